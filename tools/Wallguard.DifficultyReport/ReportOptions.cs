/*
 * Turns the command line into the settings that the rest of the report reads. Parse walks the
 * arguments once, and ReadNumber takes the value behind an option by moving the index they share.
 * Checks that involve two options wait until the loop is over, because options may come in any
 * order. A failure comes back as null with a message, which Program prints above the usage text
 * before it exits with 2.
 */
using System.Globalization;

namespace Wallguard.DifficultyReport;

/// <summary>What the report is asked for on its command line.</summary>
public sealed class ReportOptions
{
    /// <summary>
    /// The defaults named in this text are typed by hand and must match the initial values of
    /// Seeds, LastStage and Seed.
    /// </summary>
    public const string Usage =
        "usage: Wallguard.DifficultyReport [--atk A --magic M | --steady] [--seeds N] [--last-stage S] [--skills] [--play [--seed S]]\n"
        + "  --atk A --magic M  a player who keeps attack level A and magic level M\n"
        + "  --steady           a player who buys every upgrade the stage rewards pay for (the default)\n"
        + "  --seeds N          plans generated per stage for the averages (default 200)\n"
        + "  --last-stage S     last stage of the table (default 60)\n"
        + "  --skills           also print what each skill does at its three levels\n"
        + "  --play             instead, play the real game headless with the autoplay bot up to the last stage\n"
        + "  --seed S           the seed of that run (default 1)";

    /// <summary>Fixed attack level, or none for the steady-upgrading player.</summary>
    public int? AttackLevel { get; private set; }

    /// <summary>Fixed magic level, or none for the steady-upgrading player.</summary>
    public int? MagicLevel { get; private set; }

    public int Seeds { get; private set; } = 200;

    public int LastStage { get; private set; } = 60;

    public bool PrintSkills { get; private set; }

    public bool Play { get; private set; }

    public int Seed { get; private set; } = 1;

    /// <summary>
    /// Looking at one level is enough because Parse rejects one without the other; code that finds
    /// this false reads both levels without a null check.
    /// </summary>
    public bool Steady => AttackLevel == null;

    /// <summary>The options of <paramref name="args"/>; null with <paramref name="error"/> set when they do not make sense.</summary>
    public static ReportOptions? Parse(string[] args, out string error)
    {
        var options = new ReportOptions();
        error = string.Empty;
        // Steady play is already what happens without levels, so this flag only serves to detect a
        // clash with --atk and --magic.
        bool steady = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--atk":
                    options.AttackLevel = ReadNumber(args, ref i, 1, ref error);
                    break;
                case "--magic":
                    options.MagicLevel = ReadNumber(args, ref i, 1, ref error);
                    break;
                case "--seeds":
                    // After a bad value the fallback only keeps the assignment valid: the error
                    // just set ends the parse below. If an option is repeated, the last value
                    // wins.
                    options.Seeds = ReadNumber(args, ref i, 1, ref error) ?? options.Seeds;
                    break;
                case "--last-stage":
                    // The minimum is 2 because the table prints no row for stage 1.
                    options.LastStage = ReadNumber(args, ref i, 2, ref error) ?? options.LastStage;
                    break;
                case "--steady":
                    steady = true;
                    break;
                case "--skills":
                    options.PrintSkills = true;
                    break;
                case "--play":
                    options.Play = true;
                    break;
                case "--seed":
                    options.Seed = ReadNumber(args, ref i, 0, ref error) ?? options.Seed;
                    break;
                default:
                    error = "unknown option " + args[i];
                    break;
            }

            // Checked after each argument, so the first mistake is the one reported and a later
            // one can't overwrite it.
            if (error.Length > 0)
            {
                return null;
            }
        }

        // True when exactly one is missing: "--atk 5" alone compares false with true and is
        // refused.
        if ((options.AttackLevel == null) != (options.MagicLevel == null))
        {
            error = "--atk and --magic go together";
            return null;
        }

        if (steady && options.AttackLevel != null)
        {
            error = "--steady derives the levels itself: leave out --atk and --magic";
            return null;
        }

        return options;
    }

    private static int? ReadNumber(string[] args, ref int i, int minimum, ref string error)
    {
        string name = args[i];
        // NumberStyles.None admits digits only, so "-3", "+3" and " 3" fail, as does a number too
        // large for an int. A missing value is caught first, before args[i + 1] is read.
        if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < minimum)
        {
            error = name + " needs a whole number of at least " + minimum;
            return null;
        }

        // Steps onto the value, and the caller's loop then steps past it: in "--seeds 50 --skills"
        // the index goes 0, 1, 2. Without this the 50 would be reported as an unknown option.
        i++;
        return value;
    }
}
