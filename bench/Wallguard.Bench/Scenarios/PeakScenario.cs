using Wallguard.Battle;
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
        var driver = battle.Session.Driver;
        var sampler = new FrameSampler(frames);
        int fewest = int.MaxValue;
        long alive = 0;
        sampler.Begin();
        for (int i = 0; i < frames; i++)
        {
            driver.Step(PeakBattle.FrameSeconds);
            sampler.Record(driver.WorldTicks);
            int count = EnemyManager.GetEnemyNumber();
            fewest = Math.Min(fewest, count);
            alive += count;
        }

        sampler.End();
        return new HeadlessFigures(sampler, PeakBattle.FrameSeconds) 
        {
            FewestLiveEnemies = fewest,
            MeanLiveEnemies = alive / (double)frames,
        };
    }
}
