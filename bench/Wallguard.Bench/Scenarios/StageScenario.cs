using Wallguard.Audio;
using Wallguard.Automation.Autoplay;
using Wallguard.Bench.Measuring;
using Wallguard.Core;

namespace Wallguard.Bench.Scenarios;

/// <summary>
/// A whole generated stage on a steady-upgrading player's save, played by the autoplay bot: it buys at the menu
/// and taps play unmeasured; from the stage's start to its result every frame's engine update is timed, and the
/// simulated seconds are set against the wall-clock seconds of the whole loop (the bot's decisions included).
/// The save lives in a data folder on disk, as the desktop program keeps it.
/// </summary>
public static class StageScenario
{
    public const int Stage = 30;

    /// <summary>Whole stages played unmeasured first: a stage runs in a fraction of a second, so it takes a few for the JIT to settle.</summary>
    public const int WarmUpRuns = 10;

    private const float FrameSeconds = 1f / 60f;

    /// <summary>A stage still running after this long is a bug of the game or the bot.</summary>
    private const int FrameLimit = 60 * 60 * 15;

    public static HeadlessFigures Run(int seed)
    {
        using var dataFolder = new SteadyPlayerFolder("wallguard-bench-" + Environment.ProcessId + "-" + seed, Stage, seed);
        return Play(seed, dataFolder.Path);
    }

    private static HeadlessFigures Play(int seed, string dataFolder)
    {
        var session = GameSession.Start(new GameStartOptions { Seed = seed, DataDirectory = dataFolder });

        // The window builds the session's music at start-up, on a worker: not a cost of the stage.
        MusicDirector.Prepare();
        var driver = session.Driver;
        driver.Source = new AutoplayBot();
        bool? result = null;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, won => result = won);
        int frames = 0;
        while (GameLoader.Instance is not { IsStageRunning: true })
        {
            if (++frames > FrameLimit)
            {
                throw new InvalidOperationException("the bot never started the stage");
            }

            driver.Step(FrameSeconds);
        }

        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        if (level != Stage)
        {
            throw new InvalidOperationException("the bot started stage " + level + ", not " + Stage);
        }

        var sampler = new FrameSampler(FrameLimit);
        sampler.Begin();
        for (int i = 0; i < FrameLimit && result == null; i++)
        {
            driver.Step(FrameSeconds);
            sampler.Record(driver.WorldTicks);
        }

        sampler.End();
        return new HeadlessFigures(sampler, FrameSeconds)
        {
            Outcome = result switch { true => "won", false => "lost", null => "unfinished" },
        };
    }
}
