using Wallguard.Automation.Monkey;
using Wallguard.UI;

namespace Wallguard.Automation;

/// <summary>
/// The tester's --press-on-menu: taps one of the menu's buttons, found by its name, as soon as the menu first
/// takes taps with that button in reach of a finger (not under a dialog), so that a screenshot shows the
/// dialog behind it. Every other frame, and every frame after the tap, the pointer is the player's (or the bot's).
/// </summary>
public sealed class MenuPress : IPointerSource
{
    private readonly string buttonName;
    private readonly IPointerSource? player;
    private readonly TapTargetFinder finder = new();
    private Vector2 point;
    private bool pressing;
    private bool done;

    /// <param name="player">Where the pointer comes from when the press does not hold it; none keeps it up.</param>
    public MenuPress(string buttonName, IPointerSource? player)
    {
        this.buttonName = buttonName;
        this.player = player;
    }

    public PointerInput Next(float deltaTime)
    {
        var theirs = player?.Next(deltaTime) ?? new PointerInput(point, false);
        if (pressing)
        {
            // Up where it went down: the button takes the click.
            pressing = false;
            done = true;
            return new PointerInput(point, false, Keys: theirs.Keys);
        }

        if (done || !TryFindButton(out var button) || World.Current is not { } world || !finder.TryReach(world, button, out point))
        {
            return theirs;
        }

        pressing = true;
        Log.Info("tester: the menu's " + buttonName + " pressed");
        return new PointerInput(point, true, Keys: theirs.Keys);
    }

    private static GameObject? FindNamed(Transform node, string name)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Name == name)
            {
                return child.GameObject;
            }

            if (FindNamed(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private bool TryFindButton(out GameObject button)
    {
        button = null!;
        var menu = UI_Menu.Instance;
        if (menu is not { TakesTaps: true })
        {
            return false;
        }

        var found = FindNamed(menu.Transform, buttonName);
        if (found == null)
        {
            Log.Warning("tester: the menu has no button " + buttonName + " to press");
            done = true;
            return false;
        }

        button = found;
        return true;
    }
}
