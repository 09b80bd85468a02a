using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.RegularExpressions;
using Wallguard.Bench.Scenarios;

namespace Wallguard.Bench.Startup;

/// <summary>
/// Measures how a build of the desktop program starts, each time in a fresh process of it: in a 1334 × 750
/// window with <c>WALLGUARD_STARTUP_PROBE</c> set, the time from the process start to the first frame on the
/// screen, to the first frame with the menu on it (fading in) and to the first frame after which the menu's
/// play button would take a click (the screen-fitting second and the menu's fade included): once on an empty data folder and art cache (a first start, whose privacy question is
/// agreed to at once), then the given number of times on them again (a returning player, warm cache). Then,
/// headless, the first stage of a fresh process on the save of a stage-30 player, from its start to its result.
/// </summary>
public static partial class StartupBench
{
    private const int ProcessTimeoutMs = 60000;

    public static StartupFigures Run(string build, string program, int runs, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wallguard-bench-startup-" + Environment.ProcessId);
        string data = Path.Combine(folder, "data");
        string cache = Path.Combine(folder, "cache");
        try
        {
            Directory.CreateDirectory(data);
            var figures = new StartupFigures { Build = build };
            var first = Window(program, data, cache);
            figures.FirstStartFirstFrameMs = first.FirstFrameMs;
            figures.FirstStartMenuShownMs = first.MenuShownMs;
            figures.FirstStartMenuMs = first.MenuMs;
            figures.FirstStartAskedConsent = first.Consent;
            for (int i = 0; i < runs; i++)
            {
                var returning = Window(program, data, cache);
                figures.FirstFrameMs.Add(returning.FirstFrameMs);
                figures.MenuShownMs.Add(returning.MenuShownMs);
                figures.MenuMs.Add(returning.MenuMs);
            }

            for (int i = 0; i < runs; i++)
            {
                figures.ColdStageSpeeds.Add(ColdStage(program, Path.Combine(folder, "stage-" + i), seed + i));
            }

            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double FirstFrameMs, double MenuShownMs, double MenuMs, bool Consent) Window(string program, string data, string cache)
    {
        string log = RunProcess(program, cache, probe: true, "--data-dir", data).Errors;
        var frame = FirstFrameLine().Match(log);
        var shown = MenuShownLine().Match(log);
        var menu = MenuLine().Match(log);
        if (!frame.Success || !shown.Success || !menu.Success)
        {
            throw new InvalidOperationException("the start-up probe logged no first frame or no menu taking a click: " + log.Trim());
        }

        return (Number(frame.Groups[1].Value), Number(shown.Groups[1].Value), Number(menu.Groups[1].Value), menu.Groups[2].Success);
    }

    private static double ColdStage(string program, string data, int seed)
    {
        SteadyPlayerSave.Write(data, StageScenario.Stage, seed);
        string seedText = seed.ToString(CultureInfo.InvariantCulture);
        string summary = RunProcess(program, Path.Combine(data, "cache"), probe: false, "--headless", "--autoplay", "--stages", "1", "--seed", seedText, "--data-dir", data).Output;
        using var json = JsonDocument.Parse(summary);
        var root = json.RootElement;
        if (!root.TryGetProperty("firstStageFrames", out var frames) || !root.TryGetProperty("firstStageWallSeconds", out var wall) || wall.GetDouble() <= 0.0)
        {
            throw new InvalidOperationException("the headless run did not time its first stage: " + summary);
        }

        return frames.GetInt32() / 60.0 / wall.GetDouble();
    }

    private static (string Output, string Errors) RunProcess(string program, string cache, bool probe, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["WALLGUARD_CACHE_DIR"] = cache;
        if (probe)
        {
            start.Environment["WALLGUARD_STARTUP_PROBE"] = "1";
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the desktop program did not start: " + program);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(ProcessTimeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the desktop program did not finish within a minute: " + program);
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException("the desktop program failed (" + process.ExitCode + "): " + errors.Result.Trim());
        }

        return (output.Result.Trim(), errors.Result);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"first frame drawn (\d+) ms after the program started")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"menu on the screen (\d+) ms after the program started")]
    private static partial Regex MenuShownLine();

    [GeneratedRegex(@"menu takes a click (\d+) ms after the program started \(\d+ ms after Main\)( \(privacy question agreed to\))?")]
    private static partial Regex MenuLine();
}
