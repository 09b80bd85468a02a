using System.Numerics;

namespace Wallguard.Engine.Input;

/// <summary>
/// The primary pointer (left mouse button or first touch) and the keyboard. The host reports the raw state
/// before every frame; presses and releases are the changes between two frames. Screen positions are in
/// pixels with the origin at the bottom left.
/// </summary>
public static class Pointer
{
    private static readonly bool[] KeysReported = new bool[(int)Key.Count];
    private static readonly bool[] KeysHeld = new bool[(int)Key.Count];
    private static readonly bool[] KeysPressed = new bool[(int)Key.Count];
    private static bool reportedDown;
    private static bool pressLatched;
    private static bool pressCarried;
    private static Vector2 carriedPosition;

    /// <summary>The pointer's position on the screen in pixels (origin bottom left).</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>The pointer is down this frame (including the frame it went down).</summary>
    public static bool Held { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public static bool Released { get; private set; }

    /// <summary>Reports the raw pointer state for the next frame.</summary>
    public static void Report(Vector2 screenPosition, bool isDown)
    {
        Position = screenPosition;
        reportedDown = isDown;
    }

    /// <summary>Reports a press and release that both happened since the last frame: the next frame sees the press, the one after the release.</summary>
    public static void ReportTap(Vector2 screenPosition)
    {
        Position = screenPosition;
        pressLatched = true;
        reportedDown = false;
    }

    public static void ReportKey(Key key, bool isDown) => KeysReported[(int)key] = isDown;

    public static bool GetKey(Key key) => KeysHeld[(int)key];

    public static bool GetKeyDown(Key key) => KeysPressed[(int)key];

    internal static void BeginFrame()
    {
        if (pressCarried)
        {
            pressCarried = false;
            pressLatched = true;
            Position = carriedPosition;
        }
        else if (pressLatched && Held)
        {
            // A whole click came while the last frame's click still holds the pointer down: this frame lifts
            // it and the next one presses again, so two clicks on back-to-back frames stay two clicks.
            pressLatched = false;
            pressCarried = true;
            carriedPosition = Position;
            Pressed = false;
            Released = true;
            Held = false;
            BeginKeysFrame();
            return;
        }

        bool down = reportedDown || pressLatched;
        pressLatched = false;
        Pressed = down && !Held;
        Released = !down && Held;
        Held = down;
        BeginKeysFrame();
    }

    internal static void Reset()
    {
        reportedDown = false;
        pressLatched = false;
        pressCarried = false;
        Pressed = false;
        Held = false;
        Released = false;
        Position = Vector2.Zero;
        for (int i = 0; i < KeysReported.Length; i++)
        {
            KeysReported[i] = false;
            KeysHeld[i] = false;
            KeysPressed[i] = false;
        }
    }

    private static void BeginKeysFrame()
    {
        for (int i = 0; i < KeysReported.Length; i++)
        {
            KeysPressed[i] = KeysReported[i] && !KeysHeld[i];
            KeysHeld[i] = KeysReported[i];
        }
    }
}
