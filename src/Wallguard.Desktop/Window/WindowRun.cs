using System;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Wallguard.Automation;
using Wallguard.Desktop.Audio;
using Wallguard.Desktop.Startup;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>Opens the game's window and runs it until it closes; a machine without a display or OpenGL gets one clear line.</summary>
public static class WindowRun
{
    public const int ExitNoWindow = 3;
    public const int ExitFailed = 1;

    /// <param name="window">The client size of --window, if given: it wins over the one the window was left at.</param>
    public static int Run(GameStartOptions startOptions, Point? window, string? screenshotFile, int frames, TesterOptions tester, double? closeAfterSeconds, Stopwatch sinceMain, PlayerOutput output)
    {
        WallguardGame? game = null;
        try
        {
            game = Open(startOptions, window, screenshotFile, frames, tester, closeAfterSeconds, sinceMain, out string? driver);
            if (driver is "offscreen" or "dummy")
            {
                // Without a display SDL can fall back to drawing into memory: a window nobody could ever see.
                output.Fail("no display to open a window on (SDL fell back to its '" + driver + "' video driver); run it in a desktop session or under xvfb-run, or use --headless");
                return ExitNoWindow;
            }

            game.Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException && game?.FirstFramePresented != true)
        {
            Log.Info("window start-up failed: " + e.GetType().Name + ": " + e.Message);
            output.Fail("cannot open an OpenGL window (no display, or no OpenGL driver): " + e.Message);
            return ExitNoWindow;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e);
            output.Fail(PlayerOutput.StoppedOnError(e));
            return ExitFailed;
        }
        finally
        {
            game?.Dispose();
        }

        if (screenshotFile != null && !game.ScreenshotSaved)
        {
            output.Fail("the screenshot was not saved (see the log)");
            return ExitFailed;
        }

        return 0;
    }

    /// <summary>
    /// Starts SDL and asks which video driver it took. What SDL and the display libraries print meanwhile ("XDG_RUNTIME_DIR is
    /// invalid or not set", when there is no display) goes to the log: the player gets the game's one line about it instead.
    /// </summary>
    private static WallguardGame Open(GameStartOptions startOptions, Point? window, string? screenshotFile, int frames, TesterOptions tester, double? closeAfterSeconds, Stopwatch sinceMain, out string? driver)
    {
        var nativeOutput = NativeErrorOutput.Captured();
        try
        {
            var game = new WallguardGame(startOptions, window, screenshotFile, frames, tester, sinceMain) { CloseAfterSeconds = closeAfterSeconds };
            driver = SdlLibrary.CurrentVideoDriver();
            return game;
        }
        finally
        {
            nativeOutput.Dispose();
            foreach (string line in nativeOutput.CapturedText.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                LogFile.WriteFileOnly("SDL said while the window opened: " + line);
            }
        }
    }
}
