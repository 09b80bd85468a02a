using System.Globalization;

namespace Wallguard.Engine.Platform;

/// <summary>One session's log: its counters, its listeners and the line that may be repeating.</summary>
internal sealed class LogState
{
    public int ErrorCount;
    public int ExceptionCount;
    public string? LastMessage;
    public LogType LastType;
    public int Repeats;
    public long RepeatsSince;
    public LogMessageHandler? MessageReceived;

    /// <summary>The warning that sums up the repeats of the last line, if it repeated; the count starts again.</summary>
    public string? TakeRepeatSummary()
    {
        if (LastMessage == null || Repeats == 0)
        {
            return null;
        }

        string count = Repeats == 1 ? "once more" : Repeats.ToString(CultureInfo.InvariantCulture) + " more times";
        string summary = "the line before came " + count + ": " + LastMessage;
        Repeats = 0;
        return summary;
    }
}
