namespace Wallguard.Automation.Monkey;

/// <summary>
/// The frames of input still to play, written a gesture at a time: a tap is one frame down and one up at the
/// same point; a hold stays down; a drag moves while down; keys are held for whole frames. Between gestures
/// the pointer rests up where it was last, or moves up to a new place.
/// </summary>
public sealed class InputScript
{
    private readonly Queue<PointerInput> frames = new();
    private Vector2 resting;

    public bool IsEmpty => frames.Count == 0;

    /// <summary>The next frame's input; the resting pointer when nothing is queued.</summary>
    public PointerInput Next() => frames.Count > 0 ? frames.Dequeue() : new PointerInput(resting, false);

    public void Clear() => frames.Clear();

    public void Idle(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Add(resting, false, 0);
        }
    }

    public void Tap(Vector2 point)
    {
        Add(point, true, 0);
        Add(point, false, 0);
    }

    /// <summary>Two taps whose presses are <paramref name="gap"/> frames apart (at least 2).</summary>
    public void DoubleTap(Vector2 first, Vector2 second, int gap)
    {
        Tap(first);
        Idle(Math.Max(0, gap - 2));
        Tap(second);
    }

    /// <summary>Down at <paramref name="point"/> for <paramref name="count"/> frames, then up there.</summary>
    public void Hold(Vector2 point, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Add(point, true, 0);
        }

        Add(point, false, 0);
    }

    /// <summary>Down at <paramref name="from"/>, moved in a straight line to <paramref name="to"/> over <paramref name="count"/> frames, up there.</summary>
    public void Drag(Vector2 from, Vector2 to, int count)
    {
        Add(from, true, 0);
        for (int i = 1; i <= count; i++)
        {
            Add(Vector2.Lerp(from, to, i / (float)count), true, 0);
        }

        Add(to, false, 0);
    }

    /// <summary>The pointer moved up (no button held) in a straight line to <paramref name="to"/> over <paramref name="count"/> frames.</summary>
    public void Move(Vector2 to, int count)
    {
        var from = resting;
        for (int i = 1; i <= count; i++)
        {
            Add(Vector2.Lerp(from, to, i / (float)count), false, 0);
        }
    }

    /// <summary>Keys (a bit per <see cref="Key"/>) held down for <paramref name="count"/> frames, then one frame with none.</summary>
    public void Keys(long keys, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Add(resting, false, keys);
        }

        Add(resting, false, 0);
    }

    private void Add(Vector2 point, bool held, long keys)
    {
        frames.Enqueue(new PointerInput(point, held, Keys: keys));
        resting = point;
    }
}
