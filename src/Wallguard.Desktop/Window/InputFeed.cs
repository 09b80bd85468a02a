using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Wallguard.Engine.Input;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>
/// The player's pointer source: the mouse and the keys, read before every frame. The left button is the
/// primary pointer (screen origin at the bottom left), a click that began and ended between two frames arrives
/// as a tap, and so does a key struck between two frames (it reads as down for one frame). Alt+Enter and F11
/// are asked for as fullscreen toggles; the Enter of Alt+Enter never reaches the game.
/// </summary>
public sealed class InputFeed : IPointerSource
{
    private static readonly Keys[] KeyMap = BuildKeyMap();

    private readonly SdlEventWatch? events;
    private readonly Game game;
    private readonly bool[] struck = new bool[(int)Key.Count];
    private readonly bool[] wasDown = new bool[(int)Key.Count];
    private readonly bool[] down = new bool[(int)Key.Count];
    private bool swallowingEnter;

    public InputFeed(SdlEventWatch? events, Game game)
    {
        this.events = events;
        this.game = game;
        game.Window.KeyDown += OnKeyDown;
    }

    /// <summary>The last frame's keys asked to toggle fullscreen.</summary>
    public bool FullscreenAsked { get; private set; }

    /// <summary>Reads the mouse and keyboard (and what the watch saw) for the next frame.</summary>
    public PointerInput Next(float deltaTime)
    {
        bool windowActive = game.IsActive;
        int screenHeight = Screen.Height;
        var mouse = Mouse.GetState();
        bool held = windowActive && mouse.LeftButton == ButtonState.Pressed;
        bool tapped = events != null && events.Presses > 0 && events.Releases > 0 && !held;
        var at = tapped ? events!.PressPosition : new Point(mouse.X, mouse.Y);
        var position = new System.Numerics.Vector2(at.X, screenHeight - at.Y);

        var keyboard = windowActive ? Keyboard.GetState() : default;
        for (int i = 0; i < KeyMap.Length; i++)
        {
            down[i] = keyboard.IsKeyDown(KeyMap[i]) || struck[i];
            struck[i] = false;
        }

        bool alt = down[(int)Key.LeftAlt] || down[(int)Key.RightAlt];
        bool enterStruck = down[(int)Key.Enter] && !wasDown[(int)Key.Enter];
        bool toggle = (down[(int)Key.F11] && !wasDown[(int)Key.F11]) || (alt && enterStruck);
        if (alt && enterStruck)
        {
            swallowingEnter = true;
        }
        else if (!down[(int)Key.Enter])
        {
            swallowingEnter = false;
        }

        int keys = 0;
        for (int i = 0; i < KeyMap.Length; i++)
        {
            wasDown[i] = down[i];
            if (down[i] && !(i == (int)Key.Enter && swallowingEnter))
            {
                keys |= PointerInput.KeyBit((Key)i);
            }
        }

        FullscreenAsked = toggle;
        return new PointerInput(position, held, tapped, keys);
    }

    private static Keys[] BuildKeyMap()
    {
        var map = new Keys[(int)Key.Count];
        map[(int)Key.Escape] = Keys.Escape;
        map[(int)Key.Enter] = Keys.Enter;
        map[(int)Key.Space] = Keys.Space;
        map[(int)Key.F11] = Keys.F11;
        map[(int)Key.F12] = Keys.F12;
        map[(int)Key.LeftAlt] = Keys.LeftAlt;
        map[(int)Key.RightAlt] = Keys.RightAlt;
        map[(int)Key.P] = Keys.P;
        map[(int)Key.M] = Keys.M;
        return map;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        for (int i = 0; i < KeyMap.Length; i++)
        {
            if (KeyMap[i] == e.Key)
            {
                struck[i] = true;
            }
        }
    }
}
