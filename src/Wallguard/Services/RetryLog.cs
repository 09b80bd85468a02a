using System.Globalization;

namespace Wallguard.Services;

/// <summary>
/// The log of a step tried again on a timer (an SDK start, a consent refresh, an ad load) for as long as the
/// game runs. Offline such a step fails every few seconds for hours, so only the first failure of a streak is
/// written in full, then one summary a minute while it goes on, and one line when it finally works.
/// </summary>
public sealed class RetryLog
{
    /// <summary>At most one summary line in this many seconds of failing.</summary>
    public const float SummarySeconds = 60f;

    private readonly string what;
    private readonly float retrySeconds;
    private readonly int summaryEvery;

    /// <param name="what">The step, as the log names it ("WORLD_ADInterface: the ad SDK start").</param>
    /// <param name="retrySeconds">Seconds between two attempts.</param>
    public RetryLog(string what, float retrySeconds)
    {
        this.what = what;
        this.retrySeconds = retrySeconds;
        summaryEvery = Math.Max(1, (int)MathF.Round(SummarySeconds / retrySeconds));
    }

    /// <summary>Failed attempts since the step last worked (or since the start).</summary>
    public int Failures { get; private set; }

    /// <summary>An attempt failed: the first of a streak is written with its reason, then every minute's worth a summary.</summary>
    public void Failed(string reason)
    {
        Failures++;
        if (Failures == 1)
        {
            Log.Warning(what + " failed: " + reason + "; trying again every " + Seconds(retrySeconds) + " s");
        }
        else if ((Failures - 1) % summaryEvery == 0)
        {
            Log.Warning(what + " failed " + Failures.ToString(CultureInfo.InvariantCulture) + " times in a row, the last: " + reason + "; still trying");
        }
    }

    /// <summary>An attempt worked: after a streak of failures that is worth a line; the next failure starts a new streak.</summary>
    public void Succeeded()
    {
        if (Failures > 0)
        {
            Log.Info(what + " worked after " + Failures.ToString(CultureInfo.InvariantCulture) + (Failures == 1 ? " failure" : " failures"));
        }

        Failures = 0;
    }

    private static string Seconds(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);
}
