using System;
using System.Diagnostics;
using System.Globalization;
using System.Threading;
using Wallguard.Engine.Core;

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

    private static readonly SessionLocal<LogState> States = new(static () => new LogState());

    // Where the lines go is the host's: set once, it holds for every session the host begins after.
    private static readonly SessionLocal<Action<LogType, string>?> Sinks = new(carried: true);

    /// <summary>Raised for every line of the session, on the thread that logged it.</summary>
    public static event LogMessageHandler? MessageReceived
    {
        add => States.Value.MessageReceived += value;
        remove => States.Value.MessageReceived -= value;
    }

    /// <summary>Where lines are written besides the callback; none by default.</summary>
    public static Action<LogType, string>? Sink
    {
        get => Sinks.Value;
        set => Sinks.Value = value;
    }

    /// <summary>Error lines the session logged (since the last <see cref="ResetCounters"/>), repeats included.</summary>
    public static int ErrorCount => States.Value.ErrorCount;

    /// <summary>Exceptions the session logged (since the last <see cref="ResetCounters"/>), repeats included.</summary>
    public static int ExceptionCount => States.Value.ExceptionCount;

    public static void Info(string message) => Write(LogType.Log, message, string.Empty);

    public static void Warning(string message) => Write(LogType.Warning, message, string.Empty);

    public static void Error(string message)
    {
        Interlocked.Increment(ref States.Value.ErrorCount);
        if (!IsRepeat(LogType.Error, message))
        {
            Pass(LogType.Error, message, Environment.StackTrace);
        }
    }

    public static void Exception(Exception exception)
    {
        Interlocked.Increment(ref States.Value.ExceptionCount);
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? string.Empty);
    }

    public static void ResetCounters()
    {
        var state = States.Value;
        state.ErrorCount = 0;
        state.ExceptionCount = 0;
    }

    /// <summary>Writes the count of a line still repeating (the host calls it before it closes the log).</summary>
    public static void Flush()
    {
        var state = States.Value;
        string? summary;
        lock (state)
        {
            summary = state.TakeRepeatSummary();
        }

        PassSummary(summary);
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
        var state = States.Value;
        string? summary;
        bool repeat;
        lock (state)
        {
            repeat = type == state.LastType && string.Equals(message, state.LastMessage, StringComparison.Ordinal);
            if (repeat)
            {
                state.Repeats++;
                if (state.Repeats == 1)
                {
                    state.RepeatsSince = Stopwatch.GetTimestamp();
                }

                if (Stopwatch.GetElapsedTime(state.RepeatsSince).TotalSeconds < RepeatSummarySeconds)
                {
                    return true;
                }

                summary = state.TakeRepeatSummary();
            }
            else
            {
                summary = state.TakeRepeatSummary();
                state.LastMessage = message;
                state.LastType = type;
            }
        }

        PassSummary(summary);
        return repeat;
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
        var sink = Sinks.Value;
        sink?.Invoke(type, message);
        var handlers = States.Value.MessageReceived;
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
                sink?.Invoke(LogType.Exception, "log listener failed: " + e.Message);
            }
        }
    }
}
