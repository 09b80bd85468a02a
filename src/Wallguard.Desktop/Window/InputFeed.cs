using Microsoft.Xna.Framework.Input;
using Wallguard.Engine.Input;

namespace Wallguard.Desktop.Window;

/// <summary>
/// Hands the mouse and the keys to the engine before every frame: the left button is the primary pointer
/// (screen origin at the bottom left), a click that began and ended between two frames arrives as a tap,
/// and Alt+Enter and F11 are asked for as fullscreen toggles (the Enter of Alt+Enter never reaches the game).
/// </summary>
public sealed class InputFeed
{
    private static readonly (Key Key, Keys Xna)[] KeyMap =
    {
        (Key.Escape, Keys.Escape), (Key.Enter, Keys.Enter), (Key.Space, Keys.Space), (Key.F11, Keys.F11),
        (Key.F12, Keys.F12), (Key.LeftAlt, Keys.LeftAlt), (Key.RightAlt, Keys.RightAlt), (Key.P, Keys.P),
    };

    private readonly SdlEventWatch? events;
    private bool enterWasDown;
    private bool f11WasDown;
    private bool swallowingEnter;

    public InputFeed(SdlEventWatch? events)
    {
        this.events = events;
    }

    /// <summary>Reads the mouse and keyboard (and the clicks the watch saw); true when the player asked to toggle fullscreen.</summary>
    public bool Feed(int screenHeight, bool windowActive)
    {
        var mouse = Mouse.GetState();
        bool down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (events != null && events.Presses > 0 && events.Releases > 0 && !down)
        {
            var at = events.PressPosition;
            Pointer.ReportTap(new System.Numerics.Vector2(at.X, screenHeight - at.Y));
        }
        else
        {
            Pointer.Report(new System.Numerics.Vector2(mouse.X, screenHeight - mouse.Y), down);
        }

        var keyboard = windowActive ? Keyboard.GetState() : default;
        bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        bool enter = keyboard.IsKeyDown(Keys.Enter);
        bool f11 = keyboard.IsKeyDown(Keys.F11);
        bool toggle = (f11 && !f11WasDown) || (alt && enter && !enterWasDown);
        if (alt && enter && !enterWasDown)
        {
            swallowingEnter = true;
        }
        else if (!enter)
        {
            swallowingEnter = false;
        }

        enterWasDown = enter;
        f11WasDown = f11;
        for (int i = 0; i < KeyMap.Length; i++)
        {
            var (key, xna) = KeyMap[i];
            bool isDown = keyboard.IsKeyDown(xna) && !(key == Key.Enter && swallowingEnter);
            Pointer.ReportKey(key, isDown);
        }

        return toggle;
    }
}
