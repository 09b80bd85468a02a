using System;
using System.Diagnostics;
using System.Globalization;

namespace Wallguard.Desktop.Window;

/// <summary>
/// Measures the window's frames: the time from one frame's start to the next, the time the game and the
/// renderer spend in a frame, and what they allocate once warm. Reported as one log line when the window closes.
/// </summary>
public sealed class FrameStats
{
    // The first frames rasterize pictures, fill the glyph atlas and run the JIT: they are not "warm".
    private const int WarmUpFrames = 10;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frameStart = -1;
    private long workStart;
    private long allocatedAtStart;
    private double intervalSum;
    private int intervals;
    private double workSum;
    private int frames;
    private long stepAllocated;
    private long renderAllocated;
    private long allocatedAfterStep;

    public int Frames => frames;

    public void BeginFrame()
    {
        long now = clock.ElapsedTicks;
        if (frameStart >= 0 && frames > 1)
        {
            intervalSum += now - frameStart;
            intervals++;
        }

        frameStart = now;
        workStart = now;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Between the game's step and the drawing.</summary>
    public void StepDone() => allocatedAfterStep = GC.GetAllocatedBytesForCurrentThread();

    public void EndFrame()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        frames++;
        if (frames > 1)
        {
            workSum += clock.ElapsedTicks - workStart;
        }

        if (frames > WarmUpFrames)
        {
            stepAllocated += allocatedAfterStep - allocatedAtStart;
            renderAllocated += allocated - allocatedAfterStep;
        }
    }

    public string Summary()
    {
        double tickMs = 1000.0 / Stopwatch.Frequency;
        var invariant = CultureInfo.InvariantCulture;
        int warm = Math.Max(0, frames - WarmUpFrames);
        return string.Format(
            invariant,
            "{0} frames: mean frame time {1:0.00} ms, mean work (step + draw) {2:0.00} ms; {3} warm frames allocated {4} B in the game's step, {5} B in drawing",
            frames,
            intervals > 0 ? intervalSum * tickMs / intervals : 0.0,
            frames > 1 ? workSum * tickMs / (frames - 1) : 0.0,
            warm,
            stepAllocated,
            renderAllocated);
    }
}
