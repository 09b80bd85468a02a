using System.Numerics;

namespace Wallguard.Engine.Input;

/// <summary>
/// The raw input of one frame as a host reports it: where the primary pointer is (pixels, origin bottom left),
/// whether it is down, whether a whole press and release came since the last frame (a click quicker than a
/// frame), and which keys are held, a bit per <see cref="Key"/>.
/// </summary>
public readonly record struct PointerInput(Vector2 Position, bool Held, bool Tapped = false, long Keys = 0)
{
    /// <summary>The bit of <paramref name="key"/> in <see cref="Keys"/>.</summary>
    public static long KeyBit(Key key) => 1L << (int)key;

    public bool IsKeyDown(Key key) => (Keys & KeyBit(key)) != 0;
}
