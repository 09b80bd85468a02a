using System;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Wallguard.Automation.Monkey;
using Wallguard.Config;
using Wallguard.Core;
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

    /// <summary>The data folder is a file, cannot be made or written, or there is no per-user folder for it.</summary>
    public const int ExitDataFolder = 7;

    public static int Main(string[] args) => Run(args, new DesktopConsoleHost());

    /// <summary>The program on <paramref name="consoleHost"/>'s console and message box (the tests hand in their own).</summary>
    public static int Run(string[] args, IConsoleHost consoleHost)
    {
        var sinceMain = Stopwatch.StartNew();
        var output = new PlayerOutput(consoleHost);
        UnhandledExceptionEventHandler crashed = (_, e) => output.Crashed(e.ExceptionObject);
        AppDomain.CurrentDomain.UnhandledException += crashed;
        try
        {
            return Run(args, output, sinceMain);
        }
        catch (Exception e) when (Told(output, e))
        {
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= crashed;
        }
    }

    /// <summary>Tells an exception leaving the main thread while it is still in flight, then lets it go on to the runtime.</summary>
    private static bool Told(PlayerOutput output, Exception e)
    {
        output.Crashed(e);
        return false;
    }

    private static int Run(string[] args, PlayerOutput output, Stopwatch sinceMain)
    {
        if (!DesktopOptions.TryParse(args, out var options, out string error))
        {
            output.Fail(error, printedAfter: DesktopOptions.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            PlayerOutput.Print(DesktopOptions.Usage);
            return 0;
        }

        if (!DataFolder.TryPrepare(options.DataDirectory, out string dataFolder, out error))
        {
            output.Fail(error);
            return ExitDataFolder;
        }

        // Taken before the log opens: a second copy must not start the first one's log afresh.
        var folderLock = DataFolder.TryLock(dataFolder, out bool inUse, out error);
        if (folderLock == null)
        {
            output.Fail(error);
            return inUse ? ExitFolderInUse : ExitDataFolder;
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
            output.Fail(e.Message);
            return ExitBrokenTables;
        }

        if (!PrefsFileAccess.TryCheckReadable(dataFolder, out error))
        {
            output.Fail(error);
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
            BeforeScene = options.Tester.ShootWithoutHolding ? () => PlayOptions.Current.SetShootWithoutHolding(true) : null,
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
        return WindowRun.Run(start, window, options.ScreenshotFile, options.Frames, options.Tester, options.Seconds, sinceMain, output);
    }
}
