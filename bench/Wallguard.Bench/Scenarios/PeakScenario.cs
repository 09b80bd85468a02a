using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Bench.Measuring;
using Wallguard.Engine.Audio;

namespace Wallguard.Bench.Scenarios;

/// <summary>
/// The "peak" battle headless: warmed up, then a window of frames whose engine update is timed, with the sound
/// on: every voice and the music mixed offline each frame (the headless backend), the mix measured.
/// </summary>
public static class PeakScenario
{
    public const int WarmUpFrames = 600;

    /// <summary>Whole unmeasured runs before the measured ones (see the program's warm-up).</summary>
    public const int WarmUpRuns = 1;

    public static HeadlessFigures Run(int seed, int frames)
    {
        SoundCatalog.Bank.RenderAll();
        var battle = PeakBattle.Open(seed);
        var driver = battle.Session.Driver;
        var sound = (HeadlessAudioBackend)battle.Session.World.Audio.Backend;
        sound.Mixing = true;
        battle.WarmUp(WarmUpFrames);
        var sampler = new FrameSampler(frames);
        int fewest = int.MaxValue;
        long alive = 0;
        sound.Meter.Reset();
        long playsBefore = sound.PlayCount;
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
            Sound = new SoundFigures(sound.Meter, (sound.PlayCount - playsBefore) / (frames * (double)PeakBattle.FrameSeconds)),
        };
    }
}
