using Wallguard.Bench.Measuring;

namespace Wallguard.Bench.Scenarios;

/// <summary>What one headless run of a scenario measured.</summary>
public sealed class HeadlessFigures
{
    public HeadlessFigures(FrameSampler sampler, float frameSeconds)
    {
        Frames = sampler.Count;
        MeanUpdateMs = sampler.MeanMs();
        P99UpdateMs = sampler.PercentileMs(99.0);
        BytesPerFrame = sampler.Count == 0 ? 0.0 : sampler.AllocatedBytes / (double)sampler.Count;
        Gen0Collections = sampler.Gen0Collections;
        SimulatedPerWallSecond = sampler.WallSeconds <= 0.0 ? 0.0 : sampler.Count * (double)frameSeconds / sampler.WallSeconds;
    }

    public int Frames { get; }

    /// <summary>Mean milliseconds of the engine's update per frame.</summary>
    public double MeanUpdateMs { get; }

    public double P99UpdateMs { get; }

    /// <summary>Managed bytes the thread allocated per frame over the measured window.</summary>
    public double BytesPerFrame { get; }

    public int Gen0Collections { get; }

    /// <summary>Seconds of play simulated per second of wall-clock time, the bench's own work included.</summary>
    public double SimulatedPerWallSecond { get; }

    /// <summary>The fewest enemies alive at the end of a measured frame, where the scenario keeps the field full (each frame starts full).</summary>
    public int? FewestLiveEnemies { get; init; }

    /// <summary>Enemies alive at the end of a measured frame, on average.</summary>
    public double MeanLiveEnemies { get; init; }

    /// <summary>What the offline mix of the measured frames measured, when the scenario mixes.</summary>
    public SoundFigures? Sound { get; init; }

    /// <summary>How the run ended, when it plays toward an end ("won", "lost").</summary>
    public string? Outcome { get; init; }
}
