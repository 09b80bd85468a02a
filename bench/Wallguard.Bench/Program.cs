using System.IO;
using Wallguard.Bench.Measuring;
using Wallguard.Bench.Scenarios;

namespace Wallguard.Bench;

/// <summary>
/// The benchmark program: runs the "peak" battle and a whole "stage" headless, then the window figures, each
/// several times, and prints one JSON line per scenario with the medians of its runs.
/// </summary>
public static class Program
{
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
            Report("peak", RunHeadless(options, seed => PeakScenario.Run(seed, options.Frames)), Console.Out);
        }

        if (options.Includes("stage"))
        {
            Report("stage", RunHeadless(options, StageScenario.Run), Console.Out);
        }

        return 0;
    }

    private static List<HeadlessFigures> RunHeadless(BenchOptions options, Func<int, HeadlessFigures> scenario)
    {
        var runs = new List<HeadlessFigures>(options.Runs);
        for (int run = 0; run < options.Runs; run++)
        {
            runs.Add(scenario(options.Seed + run));
        }

        return runs;
    }

    private static void Report(string scenario, List<HeadlessFigures> runs, TextWriter output)
    {
        using var line = new JsonLine(scenario);
        line.Add("runs", runs.Count)
            .Add("frames", (long)Statistics.Median(runs, r => r.Frames))
            .Add("meanUpdateMs", Statistics.Median(runs, r => r.MeanUpdateMs))
            .Add("p99UpdateMs", Statistics.Median(runs, r => r.P99UpdateMs))
            .Add("bytesPerFrame", Statistics.Median(runs, r => r.BytesPerFrame), 1)
            .Add("gen0Collections", (long)Statistics.Median(runs, r => r.Gen0Collections))
            .Add("simulatedSecondsPerWallSecond", Statistics.Median(runs, r => r.SimulatedPerWallSecond), 1);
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
