using System;
using System.Threading;

namespace Wallguard.Engine.Platform;

/// <summary>Receives every line the game logs: the text, a stack trace (errors only) and its severity.</summary>
public delegate void LogMessageHandler(string message, string stackTrace, LogType type);

/// <summary>
/// The game's plain and error log. Every line reaches <see cref="MessageReceived"/> (analytics listens there)
/// and the optional <see cref="Sink"/> (the desktop host writes it to the console and the log file).
/// </summary>
public static class Log
{
    private static int errorCount;
    private static int exceptionCount;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event LogMessageHandler? MessageReceived;

    /// <summary>Where lines are written besides the callback; none by default.</summary>
    public static Action<LogType, string>? Sink { get; set; }

    /// <summary>Error lines logged since start-up (or the last <see cref="ResetCounters"/>).</summary>
    public static int ErrorCount => errorCount;

    /// <summary>Exceptions logged since start-up (or the last <see cref="ResetCounters"/>).</summary>
    public static int ExceptionCount => exceptionCount;

    public static void Info(string message) => Write(LogType.Log, message, string.Empty);

    public static void Warning(string message) => Write(LogType.Warning, message, string.Empty);

    public static void Error(string message)
    {
        Interlocked.Increment(ref errorCount);
        Write(LogType.Error, message, Environment.StackTrace);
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

    /// <summary>Drops every subscriber of <see cref="MessageReceived"/>; used when a new world replaces the old one.</summary>
    public static void ClearListeners() => MessageReceived = null;

    private static void Write(LogType type, string message, string stackTrace)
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
