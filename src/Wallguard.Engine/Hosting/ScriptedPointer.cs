using System.Numerics;
using Wallguard.Engine.Input;

namespace Wallguard.Engine.Hosting;

/// <summary>
/// A test's hand on the pointer and the keys: put down, moved, lifted, or a quick tap; it reports the same
/// state every frame until told otherwise. A tap is seen pressed on the next frame and released on the one
/// after; a struck key is down for the next frame only.
/// </summary>
public sealed class ScriptedPointer : IPointerSource
{
    private Vector2 position;
    private bool down;
    private bool tapPending;
    private long struckKeys;

    /// <summary>Puts the pointer down at a screen point; it stays down (held) until <see cref="Release"/>.</summary>
    public void Press(Vector2 screenPoint)
    {
        position = screenPoint;
        down = true;
    }

    /// <summary>Moves the pointer, held or not.</summary>
    public void MoveTo(Vector2 screenPoint) => position = screenPoint;

    public void Release() => down = false;

    /// <summary>A press and release at a screen point, both before the next frame.</summary>
    public void Tap(Vector2 screenPoint)
    {
        position = screenPoint;
        down = false;
        tapPending = true;
    }

    /// <summary>A key pressed and let go: down for the next frame, up after it.</summary>
    public void Strike(Key key) => struckKeys |= PointerInput.KeyBit(key);

    public PointerInput Next(float deltaTime)
    {
        bool tapped = tapPending;
        long keys = struckKeys;
        tapPending = false;
        struckKeys = 0;
        return new PointerInput(position, down, tapped, keys);
    }
}
