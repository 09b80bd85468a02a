using System;
using System.Diagnostics;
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
            return new HeadlessRun(start, options.Frames).Run(Console.Out);
        }

        return WindowRun.Run(start, options.WindowWidth, options.WindowHeight, options.ScreenshotFile, options.Frames, sinceMain);
    }
}
