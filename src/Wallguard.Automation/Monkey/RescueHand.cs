using Wallguard.UI;

namespace Wallguard.Automation.Monkey;

/// <summary>
/// Tries to get out the way a player would: taps what the shown screens offer (a closing screen offers
/// nothing), each thing the fewest times tapped
/// so far first (a player tries every button before pressing one again, also when screens come and go
/// between the taps), and gives each tap a third of a second to take effect before the next. Every
/// <see cref="BackEvery"/>th tap is the topmost dialog's way back, as a player lost in a deep dialog (the keys
/// dialog has a button for each key) presses close long before trying every key.
/// </summary>
public sealed class RescueHand
{
    /// <summary>Frames after a tap before the next one: a screen's opening or closing has mostly played by then.</summary>
    public const int SettleFrames = 20;

    /// <summary>How often a tap goes to the topmost dialog's way back instead of the least tapped thing.</summary>
    public const int BackEvery = 3;

    private readonly TapTargetFinder finder;
    private readonly GestureLog log;
    private readonly InputScript script = new();
    private readonly List<TapTarget> targets = new();
    private readonly Dictionary<GameObject, int> tapsOn = new();
    private int firstChoice;
    private int taps;

    public RescueHand(TapTargetFinder finder, GestureLog log)
    {
        this.finder = finder;
        this.log = log;
    }

    /// <summary>A rescue starts; among things tapped equally often, the choice starts at <paramref name="firstChoice"/> in the offered list.</summary>
    public void Begin(int firstChoice)
    {
        script.Clear();
        tapsOn.Clear();
        this.firstChoice = firstChoice;
        taps = 0;
    }

    public PointerInput NextFrame(World world, int frame)
    {
        if (script.IsEmpty)
        {
            finder.Find(world, targets, shownScreensOnly: true);
            if (targets.Count == 0)
            {
                script.Idle(SettleFrames / 2);
            }
            else
            {
                var target = ++taps % BackEvery == 0 && WayBack() is { } back ? back : LeastTapped();
                tapsOn[target.Object] = TapsOn(target.Object) + 1;
                script.Tap(target.Point);
                script.Idle(SettleFrames);
                log.Add(frame, "rescue: tap " + target.Name);
            }
        }

        return script.Next();
    }

    /// <summary>The topmost dialog's back button among the offered things; none when it is not offered.</summary>
    private TapTarget? WayBack()
    {
        var button = KeyShortcuts.TopBackButton();
        for (int i = 0; i < targets.Count; i++)
        {
            if (button != null && targets[i].Object == button.GameObject)
            {
                return targets[i];
            }
        }

        return null;
    }

    private TapTarget LeastTapped()
    {
        int best = firstChoice % targets.Count;
        for (int i = 1; i < targets.Count; i++)
        {
            int candidate = (firstChoice + i) % targets.Count;
            if (TapsOn(targets[candidate].Object) < TapsOn(targets[best].Object))
            {
                best = candidate;
            }
        }

        return targets[best];
    }

    private int TapsOn(GameObject target) => tapsOn.TryGetValue(target, out int taps) ? taps : 0;
}
