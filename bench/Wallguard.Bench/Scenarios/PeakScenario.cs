using System.Diagnostics;
using Wallguard.Bench.Measuring;

namespace Wallguard.Bench.Scenarios;

/// <summary>The "peak" battle headless: warmed up, then a window of frames whose engine update is timed.</summary>
public static class PeakScenario
{
    public const int WarmUpFrames = 600;

    /// <summary>Whole unmeasured runs before the measured ones (see the program's warm-up).</summary>
    public const int WarmUpRuns = 1;

    public static HeadlessFigures Run(int seed, int frames)
    {
        var battle = PeakBattle.Open(seed);
        battle.WarmUp(WarmUpFrames);
        var session = battle.Session;
        var sampler = new FrameSampler(frames);
        sampler.Begin();
        for (int i = 0; i < frames; i++)
        {
            battle.BeforeFrame();
            long start = Stopwatch.GetTimestamp();
            session.Step(PeakBattle.FrameSeconds);
            sampler.Record(start);
        }

        sampler.End();
        return new HeadlessFigures(sampler, PeakBattle.FrameSeconds);
    }
}
