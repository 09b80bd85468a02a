using System.Numerics;

namespace Wallguard.Engine.Input;

/// <summary>One session's pointer and keys: what the host reported and what the frame made of it.</summary>
internal sealed class PointerState
{
    public readonly bool[] KeysReported = new bool[(int)Key.Count];
    public readonly bool[] KeysHeld = new bool[(int)Key.Count];
    public readonly bool[] KeysPressed = new bool[(int)Key.Count];
    public bool ReportedDown;
    public bool PressLatched;
    public Vector2 Position;
    public bool Pressed;
    public bool Held;
    public bool Released;
    private bool pressCarried;
    private Vector2 carriedPosition;

    public void BeginFrame()
    {
        if (pressCarried)
        {
            pressCarried = false;
            PressLatched = true;
            Position = carriedPosition;
        }
        else if (PressLatched && Held)
        {
            // A whole click came while the last frame's click still holds the pointer down: this frame lifts
            // it and the next one presses again, so two clicks on back-to-back frames stay two clicks.
            PressLatched = false;
            pressCarried = true;
            carriedPosition = Position;
            Pressed = false;
            Released = true;
            Held = false;
            BeginKeysFrame();
            return;
        }

        bool down = ReportedDown || PressLatched;
        PressLatched = false;
        Pressed = down && !Held;
        Released = !down && Held;
        Held = down;
        BeginKeysFrame();
    }

    private void BeginKeysFrame()
    {
        for (int i = 0; i < KeysReported.Length; i++)
        {
            KeysPressed[i] = KeysReported[i] && !KeysHeld[i];
            KeysHeld[i] = KeysReported[i];
        }
    }
}
