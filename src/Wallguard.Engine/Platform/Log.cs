using System;
using System.Diagnostics;
using System.Globalization;
using System.Threading;

namespace Wallguard.Engine.Platform;

/// <summary>Receives every line the game logs: the text, a stack trace (errors only) and its severity.</summary>
public delegate void LogMessageHandler(string message, string stackTrace, LogType type);

/// <summary>
/// The game's plain and error log. Every line reaches <see cref="MessageReceived"/> (analytics listens there)
/// and the optional <see cref="Sink"/> (the desktop host writes it to the console and the log file).
/// A line that comes again right after itself is passed on once; its repeats are counted and summed up in one
/// warning when another line comes, when <see cref="Flush"/> is called, or every
/// <see cref="RepeatSummarySeconds"/> while they go on, so a loop that logs cannot flood the file or analytics.
/// </summary>
public static class Log
{
    /// <summary>While a line keeps repeating, its count is written at most this often.</summary>
    public const double RepeatSummarySeconds = 60;

    private static readonly object RepeatGate = new();
    private static int errorCount;
    private static int exceptionCount;
    private static string? lastMessage;
    private static LogType lastType;
    private static int repeats;
    private static long repeatsSince;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event LogMessageHandler? MessageReceived;

    /// <summary>Where lines are written besides the callback; none by default.</summary>
    public static Action<LogType, string>? Sink { get; set; }

    /// <summary>Error lines logged since start-up (or the last <see cref="ResetCounters"/>), repeats included.</summary>
    public static int ErrorCount => errorCount;

    /// <summary>Exceptions logged since start-up (or the last <see cref="ResetCounters"/>), repeats included.</summary>
    public static int ExceptionCount => exceptionCount;

    public static void Info(string message) => Write(LogType.Log, message, string.Empty);

    public static void Warning(string message) => Write(LogType.Warning, message, string.Empty);

    public static void Error(string message)
    {
        Interlocked.Increment(ref errorCount);
        if (!IsRepeat(LogType.Error, message))
        {
            Pass(LogType.Error, message, Environment.StackTrace);
        }
    }

    public static void Exception(Exception exception)
    {
        Interlocked.Increment(ref exceptionCount);
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? string.Empty);
    }

    public static void ResetCounters()
    {
        errorCount = 0;
        exceptionCount = 0;
    }

    /// <summary>Writes the count of a line still repeating (the host calls it before it closes the log).</summary>
    public static void Flush()
    {
        string? summary;
        lock (RepeatGate)
        {
            summary = TakeRepeatSummary();
        }

        PassSummary(summary);
    }

    /// <summary>
    /// Drops every subscriber of <see cref="MessageReceived"/>; used when a new world replaces the old one, which
    /// also starts the repeat count afresh.
    /// </summary>
    public static void ClearListeners()
    {
        Flush();
        lock (RepeatGate)
        {
            lastMessage = null;
        }

        MessageReceived = null;
    }

    private static void Write(LogType type, string message, string stackTrace)
    {
        if (!IsRepeat(type, message))
        {
            Pass(type, message, stackTrace);
        }
    }

    /// <summary>Counts a repeat of the last line; a new line first writes the count of the one before.</summary>
    private static bool IsRepeat(LogType type, string message)
    {
        string? summary;
        bool repeat;
        lock (RepeatGate)
        {
            repeat = type == lastType && string.Equals(message, lastMessage, StringComparison.Ordinal);
            if (repeat)
            {
                repeats++;
                if (repeats == 1)
                {
                    repeatsSince = Stopwatch.GetTimestamp();
                }

                if (Stopwatch.GetElapsedTime(repeatsSince).TotalSeconds < RepeatSummarySeconds)
                {
                    return true;
                }

                summary = TakeRepeatSummary();
            }
            else
            {
                summary = TakeRepeatSummary();
                lastMessage = message;
                lastType = type;
            }
        }

        PassSummary(summary);
        return repeat;
    }

    private static string? TakeRepeatSummary()
    {
        if (lastMessage == null || repeats == 0)
        {
            return null;
        }

        string count = repeats == 1 ? "once more" : repeats.ToString(CultureInfo.InvariantCulture) + " more times";
        string summary = "the line before came " + count + ": " + lastMessage;
        repeats = 0;
        return summary;
    }

    private static void PassSummary(string? summary)
    {
        if (summary != null)
        {
            // A warning: the first line already went out as it was, analytics need not record its count.
            Pass(LogType.Warning, summary, string.Empty);
        }
    }

    private static void Pass(LogType type, string message, string stackTrace)
    {
        Sink?.Invoke(type, message);
        var handlers = MessageReceived;
        if (handlers == null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((LogMessageHandler)handler)(message, stackTrace, type);
            }
            catch (System.Exception e)
            {
                // A broken listener must not take the log (or the game) down with it.
                Sink?.Invoke(LogType.Exception, "log listener failed: " + e.Message);
            }
        }
    }
}
