using System;
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Wallguard.Automation;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>Opens the game's window and runs it until it closes; a machine without a display or OpenGL gets one clear line.</summary>
public static class WindowRun
{
    public const int ExitNoWindow = 3;
    public const int ExitFailed = 1;

    /// <param name="window">The client size of --window, if given: it wins over the one the window was left at.</param>
    public static int Run(GameStartOptions startOptions, Point? window, string? screenshotFile, int frames, TesterOptions tester, double? closeAfterSeconds, Stopwatch sinceMain)
    {
        WallguardGame? game = null;
        try
        {
            game = new WallguardGame(startOptions, window, screenshotFile, frames, tester, sinceMain) { CloseAfterSeconds = closeAfterSeconds };
            string? driver = SdlLibrary.CurrentVideoDriver();
            if (driver is "offscreen" or "dummy")
            {
                // Without a display SDL can fall back to drawing into memory: a window nobody could ever see.
                Console.Error.WriteLine("wallguard: no display to open a window on (SDL fell back to its '" + driver + "' video driver); run it in a desktop session or under xvfb-run, or use --headless");
                return ExitNoWindow;
            }

            game.Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException && game?.FirstFramePresented != true)
        {
            Log.Info("window start-up failed: " + e.GetType().Name + ": " + e.Message);
            Console.Error.WriteLine("wallguard: cannot open an OpenGL window (no display, or no OpenGL driver): " + e.Message);
            return ExitNoWindow;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e);
            Console.Error.WriteLine("wallguard: the game stopped on an error: " + e.Message);
            return ExitFailed;
        }
        finally
        {
            game?.Dispose();
        }

        if (screenshotFile != null && !game.ScreenshotSaved)
        {
            Console.Error.WriteLine("wallguard: the screenshot was not saved (see the log)");
            return ExitFailed;
        }

        return 0;
    }
}
