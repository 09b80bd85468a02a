/*
 * Turns the argument array into the settings of one bench run. TryParse begins with an instance
 * holding the defaults and overwrites a property for each recognised option, so an option left out
 * keeps its default and one given twice keeps the last value. Parsing stops at the first argument
 * that fits no case. Includes then tells the caller, by scenario name, whether to run it.
 */
using System.Globalization;

namespace Wallguard.Bench;

/// <summary>The bench's command line.</summary>
public sealed class BenchOptions
{
    public const string Usage =
        "usage: Wallguard.Bench [--runs N] [--frames N] [--seed S] [--only peak|stage|window|startup] [--screenshot FILE]\n"
        + "                       [--published DIR]\n"
        + "  --runs N     runs of each scenario; the figures printed are their medians (default 3)\n"
        + "  --frames N   frames of the measured window of \"peak\", headless and in the window (default 1000)\n"
        + "  --seed S     seed of the runs' random numbers (default 1)\n"
        + "  --only NAME  run one scenario; without it all run, the window ones only where a display is (xvfb-run)\n"
        + "  --screenshot FILE  save the window's last measured frame of our renderer as a PNG\n"
        + "  --published DIR    \"startup\" also measures the published build unpacked in DIR (tools/publish.sh)";

    public int Runs { get; private set; } = 3;

    public int Frames { get; private set; } = 1000;

    public int Seed { get; private set; } = 1;

    /// <summary>The one scenario to run, or none for all.</summary>
    public string? Only { get; private set; }

    /// <summary>Where the window run saves a picture of the peak battle, or none.</summary>
    public string? ScreenshotFile { get; private set; }

    /// <summary>The folder of a published build whose start-up is measured too, or none.</summary>
    public string? PublishedFolder { get; private set; }

    /// <summary>Whether <paramref name="scenario"/> is to run.</summary>
    public bool Includes(string scenario) => Only == null || Only == scenario;

    /// <summary>
    /// On failure the options are still a non-null instance, filled with what was read before the
    /// bad argument, so the result must be checked before they are used.
    /// </summary>
    public static bool TryParse(string[] args, out BenchOptions options, out string error)
    {
        options = new BenchOptions();
        error = string.Empty;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Null after the last argument: a trailing "--runs" then fails its guard and is
            // reported as incomplete.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (name)
            {
                // The guard is part of the match, so "--runs 0" and "--runs abc" end in the
                // default case like an unknown name. The extra step of the index skips the value,
                // which would otherwise be read as the next option.
                case "--runs" when TryPositive(value, out int runs):
                    options.Runs = runs;
                    i++;
                    break;
                case "--frames" when TryPositive(value, out int frames):
                    options.Frames = frames;
                    i++;
                    break;
                // Zero and negative seeds are accepted, unlike the two counts.
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed):
                    options.Seed = seed;
                    i++;
                    break;
                // The names match case-sensitively and must equal those Program passes to
                // Includes; a new scenario has to be added in both places.
                case "--only" when value is "peak" or "stage" or "window" or "startup":
                    options.Only = value;
                    i++;
                    break;
                case "--published" when value != null:
                    options.PublishedFolder = value;
                    i++;
                    break;
                case "--screenshot" when value != null:
                    options.ScreenshotFile = value;
                    i++;
                    break;
                default:
                    error = "unknown or incomplete option: " + name;
                    return false;
            }
        }

        return true;
    }

    private static bool TryPositive(string? text, out int value)
    {
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;
    }
}
