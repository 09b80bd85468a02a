using System;
using System.Globalization;
using System.IO;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// Writes every log line to stderr and to "wallguard.log" in the data folder. The previous run's log is
/// kept as "wallguard.log.1" so that a crash report survives one restart. Neither a full disk nor a closed
/// stderr reaches the game: the file drops and counts what it cannot take (see <see cref="LogFileWriter"/>).
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "wallguard.log";
    private static LogFile? attached;
    private readonly object gate = new();
    private readonly LogFileWriter file;
    private readonly Action<LogType, string> sink;

    private LogFile(LogFileWriter file)
    {
        this.file = file;
        sink = Write;
    }

    /// <summary>Opens the log of <paramref name="dataFolder"/> and makes it the engine's log sink.</summary>
    public static LogFile Attach(string dataFolder)
    {
        var log = new LogFile(LogFileWriter.Create(Path.Combine(dataFolder, FileName), Console.Error));
        Log.Sink = log.sink;
        attached = log;
        return log;
    }

    /// <summary>An info line for the attached log's file alone: what another library printed, kept for a report but off the player's terminal.</summary>
    public static void WriteFileOnly(string message) => attached?.Write(LogType.Log, message, toTerminal: false);

    public void Dispose()
    {
        Log.Flush();
        if (Log.Sink == sink)
        {
            Log.Sink = null;
        }

        if (attached == this)
        {
            attached = null;
        }

        lock (gate)
        {
            file.Dispose();
        }
    }

    private void Write(LogType type, string message) => Write(type, message, toTerminal: true);

    private void Write(LogType type, string message, bool toTerminal)
    {
        string line = DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Label(type) + " " + message;
        lock (gate)
        {
            try
            {
                if (toTerminal)
                {
                    Console.Error.WriteLine(line);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // stderr closed or full: the file still has the line.
            }

            file.WriteLine(line);
        }
    }

    private static string Label(LogType type) => type switch
    {
        LogType.Error or LogType.Assert => "error",
        LogType.Exception => "exception",
        LogType.Warning => "warning",
        _ => "info",
    };
}
