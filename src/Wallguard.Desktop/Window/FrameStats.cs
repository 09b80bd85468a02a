using System;
using System.Diagnostics;
using System.Globalization;

namespace Wallguard.Desktop.Window;

/// <summary>
/// Measures the window's frames: the time from one frame's start to the next, the time the game and the
/// renderer spend in a frame, and what they allocate once warm. Drawing a picture for the first time
/// (reading it from the art cache or rasterizing it) allocates its pixels; that is counted apart, so the
/// frames whose drawing allocated anything else stand out. Reported as one log line when the window closes.
/// </summary>
public sealed class FrameStats
{
    // The first frames fill the glyph atlas and run the JIT: they are not "warm".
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
    private long drawAllocated;
    private long pictureAllocated;
    private int framesAllocatingInDrawing;
    private long allocatedAfterStep;
    private long pictureBytesAtStep;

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

    /// <summary>Between the game's step and the drawing; <paramref name="pictureBytes"/> is the renderer's count so far.</summary>
    public void StepDone(long pictureBytes)
    {
        allocatedAfterStep = GC.GetAllocatedBytesForCurrentThread();
        pictureBytesAtStep = pictureBytes;
    }

    /// <summary>After the drawing; <paramref name="pictureBytes"/> is the renderer's count of bytes spent making pictures so far.</summary>
    public void EndFrame(long pictureBytes)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        frames++;
        if (frames > 1)
        {
            workSum += clock.ElapsedTicks - workStart;
        }

        if (frames > WarmUpFrames)
        {
            long drawing = allocated - allocatedAfterStep;
            long making = pictureBytes - pictureBytesAtStep;
            stepAllocated += allocatedAfterStep - allocatedAtStart;
            drawAllocated += drawing;
            pictureAllocated += making;
            if (drawing > making)
            {
                framesAllocatingInDrawing++;
            }
        }
    }

    public string Summary()
    {
        double tickMs = 1000.0 / Stopwatch.Frequency;
        int warm = Math.Max(0, frames - WarmUpFrames);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} frames: mean frame time {1:0.00} ms, mean work (step + draw) {2:0.00} ms; in {3} warm frames the game's step allocated {4} B and drawing {5} B, {6} B of it making pictures on first use; {7} frames allocated in drawing otherwise",
            frames,
            intervals > 0 ? intervalSum * tickMs / intervals : 0.0,
            frames > 1 ? workSum * tickMs / (frames - 1) : 0.0,
            warm,
            stepAllocated,
            drawAllocated,
            pictureAllocated,
            framesAllocatingInDrawing);
    }
}
