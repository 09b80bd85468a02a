using System;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Wallguard.Engine.Input;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>
/// The player's pointer source: the mouse and the keys, read before every frame. The left button is the
/// primary pointer (screen origin at the bottom left, placed by the <see cref="PointerMapping"/>) and a click
/// that began and ended between two frames arrives as a tap; the right button is never the finger, it is read as <see cref="Key.RightButton"/>. A key
/// or a right click struck between two frames reads as down for one frame. What the keys do is the game's.
/// </summary>
public sealed class InputFeed : IPointerSource
{
    /// <summary>Set to 1, every press is logged with where the game took it (tools/pointer-storm.sh checks these lines).</summary>
    public const string LogPressesVariable = "WALLGUARD_LOG_PRESSES";

    private static readonly Keys[] KeyMap = BuildKeyMap();

    private readonly SdlEventWatch? events;
    private readonly Game game;
    private readonly PointerMapping mapping;
    private readonly IWindowGeometry geometry;
    private readonly bool[] struck = new bool[(int)Key.Count];
    private readonly bool logPresses = Environment.GetEnvironmentVariable(LogPressesVariable) == "1";
    private bool wasHeld;

    public InputFeed(SdlEventWatch? events, Game game, IWindowGeometry geometry)
    {
        this.events = events;
        this.game = game;
        this.geometry = geometry;
        mapping = new PointerMapping(geometry);
        game.Window.KeyDown += OnKeyDown;
    }

    /// <summary>Reads the mouse and keyboard (and what the watch saw) for the next frame.</summary>
    public PointerInput Next(float deltaTime)
    {
        bool windowActive = game.IsActive;
        var mouse = Mouse.GetState();
        bool held = windowActive && mouse.LeftButton == ButtonState.Pressed;
        bool tapped = events != null && events.Presses > 0 && events.Releases > 0 && !held;
        var position = tapped ? mapping.FromClient(events!.PressPosition) : mapping.FromMonoGame(new Point(mouse.X, mouse.Y));
        if (logPresses && (tapped || (held && !wasHeld)))
        {
            LogPress(tapped, position);
        }

        wasHeld = held;

        var keyboard = windowActive ? Keyboard.GetState() : default;
        long keys = 0;
        for (int i = 0; i < KeyMap.Length; i++)
        {
            if ((KeyMap[i] != Keys.None && keyboard.IsKeyDown(KeyMap[i])) || struck[i])
            {
                keys |= PointerInput.KeyBit((Key)i);
            }

            struck[i] = false;
        }

        bool rightDown = windowActive && (mouse.RightButton == ButtonState.Pressed || (events?.RightPresses ?? 0) > 0);
        if (rightDown)
        {
            keys |= PointerInput.KeyBit(Key.RightButton);
        }

        return new PointerInput(position, held, tapped, keys);
    }

    /// <summary>"press (tap|held) at screen X,Y of WxH, client WxH at X,Y": the game's screen point, the picture's size and the client area's.</summary>
    private void LogPress(bool tapped, System.Numerics.Vector2 position)
    {
        var client = geometry.Client;
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"press {(tapped ? "tap" : "held")} at screen {position.X:0},{position.Y:0} of {Screen.Width}x{Screen.Height}, client {client.Width}x{client.Height} at {client.X},{client.Y}"));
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
        map[(int)Key.Alpha1] = Keys.D1;
        map[(int)Key.Alpha2] = Keys.D2;
        map[(int)Key.Alpha3] = Keys.D3;
        map[(int)Key.Alpha4] = Keys.D4;
        map[(int)Key.Alpha5] = Keys.D5;
        map[(int)Key.Q] = Keys.Q;
        map[(int)Key.W] = Keys.W;
        map[(int)Key.E] = Keys.E;
        map[(int)Key.R] = Keys.R;
        map[(int)Key.T] = Keys.T;
        map[(int)Key.F] = Keys.F;
        map[(int)Key.Alpha0] = Keys.D0;
        map[(int)Key.Alpha6] = Keys.D6;
        map[(int)Key.Alpha7] = Keys.D7;
        map[(int)Key.Alpha8] = Keys.D8;
        map[(int)Key.Alpha9] = Keys.D9;
        map[(int)Key.Tab] = Keys.Tab;
        map[(int)Key.Backspace] = Keys.Back;
        foreach (var letter in "ABCDGHIJKLNOSUVXYZ")
        {
            map[(int)Enum.Parse<Key>(letter.ToString())] = Enum.Parse<Keys>(letter.ToString());
        }

        for (int f = 1; f <= 10; f++)
        {
            map[(int)Enum.Parse<Key>("F" + f)] = Enum.Parse<Keys>("F" + f);
        }

        // The right button is the mouse's, read in Next.
        map[(int)Key.RightButton] = Keys.None;
        return map;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (e.Key == Keys.None)
        {
            return;
        }

        for (int i = 0; i < KeyMap.Length; i++)
        {
            if (KeyMap[i] == e.Key)
            {
                struck[i] = true;
            }
        }
    }
}
