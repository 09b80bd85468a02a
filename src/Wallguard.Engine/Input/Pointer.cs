using System.Numerics;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Input;

/// <summary>
/// The primary pointer (left mouse button or first touch) and the keyboard. The host reports the raw state
/// before every frame (each session has its own); presses and releases are the changes between two frames. Screen positions are in
/// pixels with the origin at the bottom left.
/// </summary>
public static class Pointer
{
    private static readonly SessionLocal<PointerState> States = new(static () => new PointerState());

    /// <summary>The pointer's position on the screen in pixels (origin bottom left).</summary>
    public static Vector2 Position => States.Value.Position;

    /// <summary>The pointer went down this frame.</summary>
    public static bool Pressed => States.Value.Pressed;

    /// <summary>The pointer is down this frame (including the frame it went down).</summary>
    public static bool Held => States.Value.Held;

    /// <summary>The pointer went up this frame.</summary>
    public static bool Released => States.Value.Released;

    /// <summary>Reports the raw pointer state for the next frame.</summary>
    public static void Report(Vector2 screenPosition, bool isDown)
    {
        var state = States.Value;
        state.Position = screenPosition;
        state.ReportedDown = isDown;
    }

    /// <summary>Reports a press and release that both happened since the last frame: the next frame sees the press, the one after the release.</summary>
    public static void ReportTap(Vector2 screenPosition)
    {
        var state = States.Value;
        state.Position = screenPosition;
        state.PressLatched = true;
        state.ReportedDown = false;
    }

    public static void ReportKey(Key key, bool isDown) => States.Value.KeysReported[(int)key] = isDown;

    public static bool GetKey(Key key) => States.Value.KeysHeld[(int)key];

    public static bool GetKeyDown(Key key) => States.Value.KeysPressed[(int)key];

    internal static void BeginFrame() => States.Value.BeginFrame();
}
