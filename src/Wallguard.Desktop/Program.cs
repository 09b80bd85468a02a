using System;
using System.Diagnostics;
using Wallguard.Config;
using Wallguard.Desktop.Headless;
using Wallguard.Desktop.Platform;
using Wallguard.Desktop.Startup;
using Wallguard.Desktop.Window;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop;

/// <summary>The desktop program: reads the command line, prepares the data folder and the log, then opens the window or runs headless.</summary>
public static class Program
{
    public const int ExitUsage = 2;

    /// <summary>A packaged table breaks a rule the game relies on.</summary>
    public const int ExitBrokenTables = 4;

    public static int Main(string[] args)
    {
        var sinceMain = Stopwatch.StartNew();
        if (!DesktopOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine("wallguard: " + error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (!DataFolder.TryPrepare(options.DataDirectory, out string dataFolder, out error))
        {
            Console.Error.WriteLine("wallguard: " + error);
            return ExitUsage;
        }

        using var log = LogFile.Attach(dataFolder);
        try
        {
            // A broken table stops the program before any window opens, with one line naming the file, the record and the rule.
            ConfigCheck.Run();
        }
        catch (ConfigCheckException e)
        {
            Console.Error.WriteLine("wallguard: " + e.Message);
            return ExitBrokenTables;
        }

        Application.Platform = new DesktopPlatformServices();
        Log.Info("data folder: " + dataFolder);
        var start = new GameStartOptions
        {
            DataDirectory = dataFolder,
            Seed = options.Seed,
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        };

        if (options.Headless)
        {
            return new HeadlessRun(start, options.Frames, options.Autoplay, options.Stages) { Sound = options.Sound }.Run(Console.Out);
        }

        return WindowRun.Run(start, options.WindowWidth, options.WindowHeight, options.ScreenshotFile, options.Frames, options.Autoplay, options.Seconds, sinceMain);
    }
}
