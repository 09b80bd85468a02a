using System;
using System.Diagnostics;
using System.IO;
using Microsoft.Xna.Framework;
using Wallguard.Automation.Monkey;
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

    /// <summary>Another copy of the game runs on the same data folder.</summary>
    public const int ExitFolderInUse = 5;

    /// <summary>The saved progress is there but may not be read.</summary>
    public const int ExitSaveUnreadable = 6;

    public static int Main(string[] args)
    {
        var sinceMain = Stopwatch.StartNew();
        if (!DesktopOptions.TryParse(args, out var options, out string error))
        {
            Tell(error + "\n" + DesktopOptions.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (!DataFolder.TryPrepare(options.DataDirectory, out string dataFolder, out error))
        {
            Tell(error);
            return ExitUsage;
        }

        // Taken before the log opens: a second copy must not start the first one's log afresh.
        if (!FolderLock.TryAcquire(dataFolder, out var folderLock, out error))
        {
            Tell(error);
            return ExitFolderInUse;
        }

        using var heldLock = folderLock;
        using var log = LogFile.Attach(dataFolder);
        try
        {
            // A broken table stops the program before any window opens, with one line naming the file, the record and the rule.
            ConfigCheck.Run();
        }
        catch (ConfigCheckException e)
        {
            Tell(e.Message);
            return ExitBrokenTables;
        }

        if (!PrefsFileAccess.TryCheckReadable(dataFolder, out error))
        {
            Tell(error);
            return ExitSaveUnreadable;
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

        if (options.Tester.Monkey)
        {
            var summary = new MonkeyRun(start, options.Frames, options.Seed ?? 1).Run();
            summary.WriteJson(Console.Out);
            return summary.Passed ? 0 : 1;
        }

        if (options.Headless)
        {
            return new HeadlessRun(start, options.Frames, options.Tester, options.Stages) { Sound = options.Sound }.Run(Console.Out);
        }

        Point? window = options.WindowSizeGiven ? new Point(options.WindowWidth, options.WindowHeight) : null;
        return WindowRun.Run(start, window, options.ScreenshotFile, options.Frames, options.Tester, options.Seconds, sinceMain);
    }

    /// <summary>One line on stderr, unless stderr is closed or full: the exit code says it all then.</summary>
    private static void Tell(string line)
    {
        try
        {
            Console.Error.WriteLine("wallguard: " + line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to tell it.
        }
    }
}
