using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Wallguard.Bench.Startup;

/// <summary>
/// Measures the start-up in fresh processes of this program (<see cref="StartupProbe"/>): once on an empty data
/// folder (a first start, with the privacy question), then the given number of times on that same folder (a
/// returning player, whose pictures are rasterized anew on every start).
/// </summary>
public static class StartupBench
{
    public static StartupFigures Run(int returningStarts)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wallguard-bench-startup-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(folder);
            string first = Probe(folder);
            var figures = new StartupFigures
            {
                FirstStartMs = Milliseconds(first),
                FirstStartAskedConsent = first.EndsWith(StartupProbe.ConsentMark, StringComparison.Ordinal),
            };
            for (int i = 0; i < returningStarts; i++)
            {
                figures.ReturningMs.Add(Milliseconds(Probe(folder)));
            }

            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Milliseconds(string line)
    {
        int space = line.IndexOf(' ', StringComparison.Ordinal);
        return double.Parse(space < 0 ? line : line[..space], CultureInfo.InvariantCulture);
    }

    /// <summary>One start in a new process of this program; its one output line.</summary>
    private static string Probe(string folder)
    {
        string program = Environment.ProcessPath ?? throw new InvalidOperationException("no path of this program");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        }

        start.ArgumentList.Add(StartupProbe.Option);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the start-up probe did not start");
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        if (process.ExitCode != 0 || output.Length == 0)
        {
            throw new InvalidOperationException("the start-up probe failed (" + process.ExitCode + "): " + errors.Result.Trim());
        }

        return output;
    }
}
