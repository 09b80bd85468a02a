using System.Diagnostics;

namespace Wallguard.Bench.Measuring;

/// <summary>
/// Times the engine's update of every frame of a measured window, and counts what the thread allocated and how
/// many gen-0 collections ran from <see cref="Begin"/> to <see cref="End"/>. The sample buffer is made up
/// front, so measuring allocates nothing itself.
/// </summary>
public sealed class FrameSampler
{
    private readonly double[] samples;
    private int count;
    private long allocatedAtBegin;
    private long allocated;
    private int gen0AtBegin;
    private int gen0;
    private long wallAtBegin;
    private long wallTicks;

    public FrameSampler(int capacity)
    {
        samples = new double[capacity];
    }

    public int Count => count;

    /// <summary>Bytes the thread allocated over the window.</summary>
    public long AllocatedBytes => allocated;

    public int Gen0Collections => gen0;

    public double WallSeconds => wallTicks / (double)Stopwatch.Frequency;

    /// <summary>Starts the window: a full collection first, so garbage of the set-up is not counted against it.</summary>
    public void Begin()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        count = 0;
        gen0AtBegin = GC.CollectionCount(0);
        allocatedAtBegin = GC.GetAllocatedBytesForCurrentThread();
        wallAtBegin = Stopwatch.GetTimestamp();
    }

    /// <summary>Records one frame's update that took <paramref name="ticks"/> (<see cref="Stopwatch"/> ticks).</summary>
    public void Record(long ticks)
    {
        if (count < samples.Length)
        {
            samples[count++] = ticks * 1000.0 / Stopwatch.Frequency;
        }
    }

    public void End()
    {
        wallTicks = Stopwatch.GetTimestamp() - wallAtBegin;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtBegin;
        gen0 = GC.CollectionCount(0) - gen0AtBegin;
    }

    public double MeanMs()
    {
        double sum = 0.0;
        for (int i = 0; i < count; i++)
        {
            sum += samples[i];
        }

        return count == 0 ? 0.0 : sum / count;
    }

    /// <summary>The frame time that <paramref name="percent"/> % of the frames stay at or under (nearest rank).</summary>
    public double PercentileMs(double percent)
    {
        if (count == 0)
        {
            return 0.0;
        }

        var sorted = new double[count];
        Array.Copy(samples, sorted, count);
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }
}
