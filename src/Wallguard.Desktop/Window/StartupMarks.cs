using System;
using System.Diagnostics;
using System.Globalization;
using Wallguard.Automation.Autoplay;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>
/// Logs how long the start took: when the first frame reached the screen and, with <see cref="ProbeVariable"/>
/// set, when the menu was first on the screen with its play button on top (still fading in) and when that
/// button would first take a click, after which the window closes (the start-up figures of the bench run the
/// program so). The probe agrees to the privacy question of a first start at once.
/// </summary>
public sealed class StartupMarks
{
    public const string ProbeVariable = "WALLGUARD_STARTUP_PROBE";
    private readonly Stopwatch sinceMain;
    private MenuReadiness? readiness;
    private bool menuOnScreenLogged;

    public StartupMarks(Stopwatch sinceMain)
    {
        this.sinceMain = sinceMain;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ProbeVariable)))
        {
            readiness = new MenuReadiness();
        }
    }

    public bool FirstFramePresented { get; private set; }

    /// <summary>After a frame was presented; true when the probe is done and the window is to close.</summary>
    public bool FramePresented(GameSession session)
    {
        if (!FirstFramePresented)
        {
            FirstFramePresented = true;
            Log.Info(Mark("first frame drawn"));
        }

        if (readiness == null)
        {
            return false;
        }

        bool takes = readiness.MenuTakesAClick(session.World.EventSystem);
        if (readiness.MenuOnScreen && !menuOnScreenLogged)
        {
            menuOnScreenLogged = true;
            Log.Info(Mark("menu on the screen"));
        }

        if (!takes)
        {
            return false;
        }

        Log.Info(Mark("menu takes a click") + (readiness.ConsentAnswered ? " (privacy question agreed to)" : string.Empty));
        readiness = null;
        return true;
    }

    private string Mark(string what)
    {
        double sinceProcess = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1:0} ms after the program started ({2:0} ms after Main)",
            what,
            sinceProcess,
            sinceMain.Elapsed.TotalMilliseconds);
    }
}
