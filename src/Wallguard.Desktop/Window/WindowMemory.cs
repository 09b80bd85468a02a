using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>
/// Keeps the window's placement in the player's settings as it changes: a change is written once it has held
/// for <see cref="SettleSeconds"/> (dragging the window's edge writes once, at the end, not every frame), and
/// whatever is still waiting is written at the close.
/// </summary>
public sealed class WindowMemory
{
    public const double SettleSeconds = 0.5;

    private WindowPlacement kept;
    private WindowPlacement? waiting;
    private double waitingSince;

    /// <param name="start">The placement the window opened with: nothing is written until it changes.</param>
    public WindowMemory(WindowPlacement start)
    {
        kept = start;
    }

    /// <summary>The window is at <paramref name="now"/> at <paramref name="seconds"/> of real time.</summary>
    public void Observe(WindowPlacement now, double seconds, SettingsStore store)
    {
        if (now == kept)
        {
            waiting = null;
        }
        else if (waiting != now)
        {
            waiting = now;
            waitingSince = seconds;
        }
        else if (seconds - waitingSince >= SettleSeconds)
        {
            Write(now, store);
        }
    }

    /// <summary>Writes a change that has not settled yet (the window closes).</summary>
    public void Flush(SettingsStore store)
    {
        if (waiting is WindowPlacement last)
        {
            Write(last, store);
        }
    }

    private void Write(WindowPlacement placement, SettingsStore store)
    {
        placement.Write(store);
        kept = placement;
        waiting = null;
    }
}
