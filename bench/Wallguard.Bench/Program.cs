/*
 * Parses the command line, runs the chosen scenarios in a fixed order and prints a JSON line of
 * figures for each. The headless scenarios go through RunHeadless, which separates the cold run
 * from the measured ones, and then through Report, which reduces the runs to medians. The window
 * and start-up scenarios come last, behind a check for a display. Notices and errors go to the
 * error output.
 */
using System.IO;
using Wallguard.Bench.Measuring;
using Wallguard.Bench.Scenarios;
using Wallguard.Bench.Startup;
using Wallguard.Bench.Window;

namespace Wallguard.Bench;

/// <summary>
/// The benchmark program: runs the "peak" battle and a whole "stage" headless, then the window figures, each
/// several times, and prints one JSON line per scenario with the medians of its runs.
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 0 when done, 2 for a bad command line and 3 when a scenario that needs a display was
    /// asked for by name and there is none.
    /// </summary>
    public static int Main(string[] args)
    {
        if (!BenchOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine("wallguard-bench: " + error);
            Console.Error.WriteLine(BenchOptions.Usage);
            return 2;
        }

        // The game's log lines go to the error output, so the JSON lines stand alone on the standard output.
        Log.Sink = (type, message) => Console.Error.WriteLine(type + ": " + message);
        if (options.Includes("peak"))
        {
            // The lambda carries the frame count into the scenario; the stage below receives a
            // seed only, so --frames does not reach it.
            var peak = RunHeadless(options, seed => PeakScenario.Run(seed, options.Frames), PeakScenario.WarmUpRuns, out var cold);
            Report("peak", peak, cold, Console.Out);
        }

        if (options.Includes("stage"))
        {
            var stage = RunHeadless(options, StageScenario.Run, StageScenario.WarmUpRuns, out var cold);
            Report("stage", stage, cold, Console.Out);
        }

        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // Only an explicit request fails here. With no --only, the headless results are already
        // printed and the next block ends the program with 0.
        if (!display && (options.Only is "window" or "startup"))
        {
            Console.Error.WriteLine("wallguard-bench: no display for the window figures: run it under xvfb-run");
            return 3;
        }

        if (!display)
        {
            Console.Error.WriteLine("wallguard-bench: no display: the window figures are left out (run it under xvfb-run)");
            return 0;
        }

        if (options.Includes("window"))
        {
            WindowReport.Write(RunWindow(options), Console.Out);
        }

        if (options.Includes("startup"))
        {
            // The desktop program as built beside the bench: the JIT compiles its code as it first runs.
            string built = Path.Combine(AppContext.BaseDirectory, DesktopProgram);
            Report(StartupBench.Run("built", built, options.Runs, options.Seed), Console.Out);
            if (options.PublishedFolder != null)
            {
                // The folder is made absolute against the current directory, so the program's path
                // no longer depends on it.
                Report(StartupBench.Run("published", Path.Combine(Path.GetFullPath(options.PublishedFolder), DesktopProgram), options.Runs, options.Seed), Console.Out);
            }
            else
            {
                Console.Error.WriteLine("wallguard-bench: no --published DIR: the published build's start-up is left out (tools/publish.sh makes one)");
            }
        }

        return 0;
    }

    private static string DesktopProgram => OperatingSystem.IsWindows() ? "Wallguard.Desktop.exe" : "Wallguard.Desktop";

    private static void Report(StartupFigures figures, TextWriter output)
    {
        using var line = new JsonLine("startup");
        // The returning figures are lists with a value per run and are reduced to medians; the
        // first-start ones are single values and go in as they are.
        line.Add("build", figures.Build)
            .Add("runs", figures.MenuMs.Count)
            .Add("returningFirstFrameMs", Statistics.Median(figures.FirstFrameMs), 0)
            .Add("returningMenuShownMs", Statistics.Median(figures.MenuShownMs), 0)
            .Add("returningMenuMs", Statistics.Median(figures.MenuMs), 0)
            .Add("firstStartFirstFrameMs", figures.FirstStartFirstFrameMs, 0)
            .Add("firstStartMenuShownMs", figures.FirstStartMenuShownMs, 0)
            .Add("firstStartMenuMs", figures.FirstStartMenuMs, 0)
            .Add("firstStartAskedConsent", figures.FirstStartAskedConsent)
            .Add("coldStageSimulatedSecondsPerWallSecond", Statistics.Median(figures.ColdStageSpeeds), 1);
        line.WriteTo(output);
    }

    private static IReadOnlyList<WindowFigures> RunWindow(BenchOptions options)
    {
        using var game = new WindowBench(options.Seed, options.Frames, options.Runs, options.ScreenshotFile);
        game.Run();
        if (!game.Finished)
        {
            // Throwing keeps figures of an unfinished measurement out of the report.
            throw new InvalidOperationException("the window closed before its frames were measured");
        }

        // The bench is disposed as this returns, so the list has to stay readable after that.
        return game.Figures;
    }

    /// <summary>
    /// Unmeasured runs first: the JIT compiles the hot paths again, optimised, only once they have run a while,
    /// and a game that has played for a minute runs that code. The first of them, in a fresh process, is the
    /// cold figure.
    /// </summary>
    private static List<HeadlessFigures> RunHeadless(BenchOptions options, Func<int, HeadlessFigures> scenario, int warmUpRuns, out HeadlessFigures cold)
    {
        // Warm-up seeds count down from just below the base seed and measured seeds count up from
        // it: with seed 1, three warm-up runs use 0, -1 and -2, and three measured runs use 1, 2
        // and 3. Changing the warm-up count therefore leaves the measured battles' seeds alone.
        // This first run happens even for a count of 0. When "peak" and "stage" both run, the
        // stage's cold run follows the peak in the same process; --only stage gives it a fresh
        // one.
        cold = scenario(options.Seed - 1);
        for (int run = 1; run < warmUpRuns; run++)
        {
            scenario(options.Seed - 1 - run);
        }

        var runs = new List<HeadlessFigures>(options.Runs);
        for (int run = 0; run < options.Runs; run++)
        {
            runs.Add(scenario(options.Seed + run));
        }

        return runs;
    }

    private static void Report(string scenario, List<HeadlessFigures> runs, HeadlessFigures cold, TextWriter output)
    {
        using var line = new JsonLine(scenario);
        // The casts to long pick the whole-number overload and cut off a half: with two runs of 3
        // and 4 collections the median 3.5 is written as 3.
        line.Add("runs", runs.Count)
            .Add("frames", (long)Statistics.Median(runs, r => r.Frames))
            .Add("meanUpdateMs", Statistics.Median(runs, r => r.MeanUpdateMs))
            .Add("p99UpdateMs", Statistics.Median(runs, r => r.P99UpdateMs))
            .Add("bytesPerFrame", Statistics.Median(runs, r => r.BytesPerFrame), 1)
            .Add("gen0Collections", (long)Statistics.Median(runs, r => r.Gen0Collections))
            .Add("simulatedSecondsPerWallSecond", Statistics.Median(runs, r => r.SimulatedPerWallSecond), 1)
            .Add("coldMeanUpdateMs", cold.MeanUpdateMs)
            .Add("coldSimulatedSecondsPerWallSecond", cold.SimulatedPerWallSecond, 1);
        // The first run decides for all of them, as they come from the same scenario. It exists
        // because parsing accepts no run count below 1.
        if (runs[0].FewestLiveEnemies.HasValue)
        {
            line.Add("meanLiveEnemies", Statistics.Median(runs, r => r.MeanLiveEnemies), 1)
                .Add("fewestLiveEnemies", (long)Statistics.Median(runs, r => r.FewestLiveEnemies ?? 0));
        }

        // The null-forgiving reads below rely on a scenario that measures sound in its first run
        // doing so in each run.
        if (runs[0].Sound != null)
        {
            line.Add("soundPeakDbfs", Statistics.Median(runs, r => r.Sound!.PeakDbfs), 2)
                .Add("effectsRmsDbfs", Statistics.Median(runs, r => r.Sound!.EffectsRmsDbfs), 1)
                .Add("musicRmsDbfs", Statistics.Median(runs, r => r.Sound!.MusicRmsDbfs), 1)
                .Add("effectsOverMusicDb", Statistics.Median(runs, r => r.Sound!.EffectsOverMusicDb), 1)
                .Add("voiceStartsPerSecond", Statistics.Median(runs, r => r.Sound!.StartsPerSecond), 1);
        }

        // Outcomes are text and have no median, so they are joined in run order, such as
        // "won,lost,won". Runs without one are skipped, and if none has one the property is left
        // out.
        string outcomes = string.Empty;
        for (int i = 0; i < runs.Count; i++)
        {
            if (runs[i].Outcome is string outcome)
            {
                outcomes += (outcomes.Length > 0 ? "," : string.Empty) + outcome;
            }
        }

        if (outcomes.Length > 0)
        {
            line.Add("outcomes", outcomes);
        }

        line.WriteTo(output);
    }
}
