/*
 * Turns the argument array into a DesktopOptions, or into a one-line error. TryParse walks the
 * array once from left to right, and the value readers move its index by reference onto the value
 * they consume, so the loop then steps to the next option. Names the switch does not know are
 * offered to TesterOptions, which reads on with the same index. Rules about combinations are
 * checked only after the loop, so the order of options does not matter to them. The options object
 * is filled along the way, so its contents count only when TryParse returns true.
 */
using System;
using System.Globalization;
using Wallguard.Automation;

namespace Wallguard.Desktop.Startup;

/// <summary>The command line of the desktop program.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// The limits and defaults in this text (160x90, 8192, 30, 600, 10000) are typed by hand and
    /// must be changed together with the constants below. Being a const, it can only join other
    /// consts, so TesterOptions.Usage has to stay one too.
    /// </summary>
    public const string Usage =
        "usage: Wallguard.Desktop [--data-dir DIR] [--seed S] [--window WIDTHxHEIGHT] [--press-on-menu BTN]\n" +
        "                         [--autoplay [--bot-skill NAME]] [--screenshot FILE [--frames N]]\n" +
        "                         [--seconds T] [--headless [--frames N] [--stages K] [--sound]]\n" +
        "                         [--headless --monkey --data-dir DIR [--frames N] [--seed S]] [--help]\n" +
        "  --data-dir DIR        folder of the save, preferences and log (default: the per-user data folder)\n" +
        "  --seed S              seed the game's random numbers (an integer) for a reproducible run\n" +
        "  --window WxH          start the window at this client size instead of the one it was left at\n" +
        "                        (first 1334x750); each side from 160x90 up to 8192\n" +
        "  --screenshot FILE     render N frames (default 30), save the picture as PNG and exit\n" +
        "  --headless            no window: step the game N frames (default 600) of 1/60 s as fast as\n" +
        "                        possible and print a one-line JSON summary\n" +
        "  --frames N            how many frames --screenshot or --headless runs\n" +
        "  --seconds T           close the window after T seconds of real time (a timed run, say to record its sound)\n" +
        "  --stages K            with --headless --autoplay: play K stages (1 to 10000), then print the\n" +
        "                        summary\n" +
        "  --sound               with --headless: open the sound device too (faster than real time: a test of the\n" +
        "                        device's path, not for listening)\n" +
        TesterOptions.Usage +
        "  --help                show this text\n" +
        "  keys: Esc back / pause, P or Space pause, 1-5 and Q W E R T the skill slots, M mute, F speed,\n" +
        "        F11 or Alt+Enter fullscreen (see the README).\n" +
        "exit codes: 1 the run failed, 2 a wrong option, 3 no window could open, 4 a broken packaged table,\n" +
        "            5 another copy runs on the data folder, 6 the saved progress may not be read,\n" +
        "            7 the data folder is a file or cannot be made or written";

    /// <summary>
    /// The most stages one headless run plays. A run's frame budget is 54 000 frames a stage in a 32-bit count,
    /// which would overflow past 39 768 stages; ten thousand is far more than a soak needs and stays clear of it.
    /// </summary>
    public const int MaxStages = 10000;

    /// <summary>The smallest window the game's layout still fits.</summary>
    public const int MinWindowWidth = 160;

    public const int MinWindowHeight = 90;

    /// <summary>
    /// The longest window side: the texture size desktop OpenGL drivers commonly guarantee (the picture is
    /// drawn into a render target of the window's size, and a screenshot reads it back whole).
    /// </summary>
    public const int MaxWindowSide = 8192;

    /// <summary>
    /// These three defaults apply only when --frames is absent; the end of TryParse picks one by
    /// the kind of run.
    /// </summary>
    public const int DefaultScreenshotFrames = 30;
    public const int DefaultHeadlessFrames = 600;
    public const int DefaultMonkeyFrames = 20000;

    /// <summary>
    /// Null when the option is absent, which DataFolder.TryPrepare takes as the per-user folder. A
    /// given path is kept as typed, untrimmed.
    /// </summary>
    public string? DataDirectory { get; private set; }

    /// <summary>
    /// Zero and negative seeds are valid, so only null can mean that none was given.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>
    /// A name here is what marks a screenshot run; after a successful parse it never goes together
    /// with Headless.
    /// </summary>
    public string? ScreenshotFile { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>Frames of a screenshot or headless run.</summary>
    public int Frames { get; private set; }

    /// <summary>The window's size when neither the command line nor the player's settings give one: the design's.</summary>
    public const int DefaultWindowWidth = 1334;

    public const int DefaultWindowHeight = 750;

    /// <summary>
    /// Starts at the default, so the value alone cannot tell an explicit 1334x750 from no option;
    /// WindowSizeGiven does that.
    /// </summary>
    public int WindowWidth { get; private set; } = DefaultWindowWidth;

    public int WindowHeight { get; private set; } = DefaultWindowHeight;

    /// <summary>The size came from --window: it wins over the size the window was left at.</summary>
    public bool WindowSizeGiven { get; private set; }

    /// <summary>
    /// Setting this does not end the parse: a wrong option after --help still makes TryParse return
    /// false.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Who plays instead of the mouse, and what they do.</summary>
    public TesterOptions Tester { get; } = new();

    /// <summary>Seconds of real time after which the window closes by itself; none to run until it is closed.</summary>
    public double? Seconds { get; private set; }

    /// <summary>A headless run opens the sound device as the window does.</summary>
    public bool Sound { get; private set; }

    /// <summary>Stages a headless autoplay run plays before it stops; none to run a number of frames.</summary>
    public int? Stages { get; private set; }

    /// <summary>Reads <paramref name="args"/>; on a mistake returns false with one line that says what is wrong.</summary>
    public static bool TryParse(string[] args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = string.Empty;
        // Stays null until --frames is read, so the checks after the loop can tell a given count
        // from a default one.
        int? frames = null;
        // With "--seed 5 --headless", TryInt moves i from 0 to 1 and the loop's own step goes on
        // to 2. An option given twice keeps its last value.
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            switch (name)
            {
                case "--help":
                case "-h":
                    options.ShowHelp = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--stages":
                    if (!TryInt(args, ref i, 1, MaxStages, out int stages, out error))
                    {
                        return false;
                    }

                    options.Stages = stages;
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out string dir, out error))
                    {
                        return false;
                    }

                    // Only the test trims: a path of nothing but spaces is refused, while other
                    // paths keep their spaces.
                    if (dir.Trim().Length == 0)
                    {
                        error = "--data-dir needs a folder path, not an empty one";
                        return false;
                    }

                    options.DataDirectory = dir;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out string file, out error))
                    {
                        return false;
                    }

                    if (file.Trim().Length == 0)
                    {
                        error = "--screenshot needs a file name, not an empty one";
                        return false;
                    }

                    options.ScreenshotFile = file;
                    break;
                case "--frames":
                    if (!TryInt(args, ref i, 1, int.MaxValue, out int count, out error))
                    {
                        return false;
                    }

                    frames = count;
                    break;
                case "--seconds":
                    // Whole seconds up to 86400 (24 hours); "1.5" is refused although the property
                    // is a double.
                    if (!TryInt(args, ref i, 1, 86400, out int seconds, out error))
                    {
                        return false;
                    }

                    options.Seconds = seconds;
                    break;
                case "--sound":
                    options.Sound = true;
                    break;
                case "--seed":
                    // The full int range leaves no limits to tell, so Range adds nothing and the
                    // error reads "--seed needs a whole number, not 'abc'".
                    if (!TryInt(args, ref i, int.MinValue, int.MaxValue, out int seed, out error))
                    {
                        return false;
                    }

                    options.Seed = seed;
                    break;
                case "--window":
                    // TrySize runs only once a value was read, and error comes from whichever of
                    // the two failed.
                    if (!TryValue(args, ref i, out string size, out error) || !TrySize(size, out int width, out int height, out error))
                    {
                        return false;
                    }

                    options.WindowWidth = width;
                    options.WindowHeight = height;
                    options.WindowSizeGiven = true;
                    break;
                default:
                    // Reached only by names without a case above, so a case added there takes
                    // precedence over a tester option of the same name.
                    if (!TesterOptions.Owns(name))
                    {
                        error = "unknown option '" + name + "'";
                        return false;
                    }

                    if (!options.Tester.TryRead(args, ref i, out error))
                    {
                        return false;
                    }

                    break;
            }
        }

        // From here on the first broken rule gives the message: --headless with both --screenshot
        // and --seconds is told about --screenshot.
        if (options.Headless && options.ScreenshotFile != null)
        {
            error = "--screenshot needs the window; it cannot be combined with --headless";
            return false;
        }

        if (!options.Tester.Check(out error))
        {
            return false;
        }

        if (options.Seconds.HasValue && (options.Headless || options.ScreenshotFile != null))
        {
            error = "--seconds times a window run; --headless and --screenshot count frames instead";
            return false;
        }

        if (options.Sound && !options.Headless)
        {
            error = "--sound is for --headless runs; the window always plays its sound";
            return false;
        }

        if (options.Stages.HasValue && !(options.Headless && options.Tester.Autoplay))
        {
            error = "--stages counts the stages of a --headless --autoplay run";
            return false;
        }

        if (options.Tester.Monkey && !CheckMonkey(options, out error))
        {
            return false;
        }

        if (frames.HasValue && !options.Headless && options.ScreenshotFile == null)
        {
            error = "--frames only counts for --screenshot or --headless";
            return false;
        }

        // Monkey is asked before Headless because CheckMonkey has made sure a monkey run is
        // headless too; the other way round it would get 600 frames instead of 20000. A plain
        // window run ends up with 30 as well, so Frames alone does not show that a run is limited.
        options.Frames = frames ?? (options.Tester.Monkey ? DefaultMonkeyFrames : options.Headless ? DefaultHeadlessFrames : DefaultScreenshotFrames);
        return true;
    }

    /// <summary>The exerciser runs headless, alone, and never on the player's own save (it spends coins and stages at random).</summary>
    private static bool CheckMonkey(DesktopOptions options, out string error)
    {
        // The first unmet rule wins: --monkey alone is told to add --headless, and only then to
        // add --data-dir. An empty string means that all three hold.
        error = !options.Headless ? "--monkey runs without a window: add --headless"
            : options.Tester.Autoplay ? "--monkey and --autoplay both drive the pointer: choose one"
            : options.DataDirectory == null ? "--monkey plays on the save in a folder of its own: add --data-dir DIR"
            : string.Empty;
        return error.Length == 0;
    }

    /// <summary>
    /// Expects i at the option's name and leaves it at the value; on failure i stays put. The next
    /// argument is taken whatever it looks like, a leading dash included, which is what lets
    /// "--seed -5" through.
    /// </summary>
    private static bool TryValue(string[] args, ref int i, out string value, out string error)
    {
        if (i + 1 >= args.Length)
        {
            value = string.Empty;
            error = args[i] + " needs a value";
            return false;
        }

        i++;
        value = args[i];
        error = string.Empty;
        return true;
    }

    private static bool TryInt(string[] args, ref int i, int minimum, int maximum, out int value, out string error)
    {
        // Kept before TryValue moves i, after which args[i] is the value and no longer the option
        // to name in the error.
        string name = args[i];
        value = 0;
        if (!TryValue(args, ref i, out string text, out error))
        {
            return false;
        }

        // A number too large for an int fails to parse and gets the same message as one out of
        // range. Both limits are inclusive. The invariant culture makes the result independent of
        // the system's language.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || value < minimum || value > maximum)
        {
            error = name + " needs a whole number" + Range(minimum, maximum) + ", not '" + text + "'";
            return false;
        }

        return true;
    }

    /// <summary>
    /// The wording of the limits, with a leading space because it is glued into a sentence: 1 to
    /// 10000 gives " from 1 to 10000", 1 to int.MaxValue gives " of at least 1", and the full range
    /// gives nothing.
    /// </summary>
    private static string Range(int minimum, int maximum)
    {
        if (maximum < int.MaxValue)
        {
            return " from " + minimum.ToString(CultureInfo.InvariantCulture) + " to " + maximum.ToString(CultureInfo.InvariantCulture);
        }

        return minimum > int.MinValue ? " of at least " + minimum.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    private static bool TrySize(string text, out int width, out int height, out string error)
    {
        width = 0;
        height = 0;
        // Set ahead for the malformed sizes below; a size out of range replaces it. The text has
        // meaning only when the result is false.
        error = "--window needs a size like 1600x900, not '" + text + "'";
        // For "1600x900" x is 4, which splits it into 1600 and 900. An x of -1 (no separator) or 0
        // (no width) is refused. NumberStyles.None takes digits only, so "1600x", "-1600x900",
        // "1600 x 900" and "1600x900x2" all fail.
        int x = text.IndexOfAny(new[] { 'x', 'X' });
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            return false;
        }

        // The limits themselves pass: 160x90 and 8192x8192 are accepted, 159x90 and 8193x900 are
        // not.
        if (width < MinWindowWidth || height < MinWindowHeight || width > MaxWindowSide || height > MaxWindowSide)
        {
            error = "--window needs a size from " + MinWindowWidth.ToString(CultureInfo.InvariantCulture) + "x" + MinWindowHeight.ToString(CultureInfo.InvariantCulture)
                + " to " + MaxWindowSide.ToString(CultureInfo.InvariantCulture) + "x" + MaxWindowSide.ToString(CultureInfo.InvariantCulture) + ", not '" + text + "'";
            return false;
        }

        return true;
    }
}
