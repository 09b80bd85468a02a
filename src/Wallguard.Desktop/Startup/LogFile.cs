using System;
using System.Globalization;
using System.IO;
using System.Text;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// Writes every log line to stderr and to "wallguard.log" in the data folder. The previous run's log is
/// kept as "wallguard.log.1" so that a crash report survives one restart.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "wallguard.log";
    private readonly object gate = new();
    private StreamWriter? writer;
    private readonly Action<LogType, string> sink;

    private LogFile(StreamWriter? writer)
    {
        this.writer = writer;
        sink = Write;
    }

    public string? Path { get; private init; }

    /// <summary>Opens the log of <paramref name="dataFolder"/> and makes it the engine's log sink.</summary>
    public static LogFile Attach(string dataFolder)
    {
        string path = System.IO.Path.Combine(dataFolder, FileName);
        StreamWriter? writer = null;
        string? problem = null;
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot write the log file " + path + ": " + e.Message;
        }

        var log = new LogFile(writer) { Path = writer == null ? null : path };
        Log.Sink = log.sink;
        if (problem != null)
        {
            Log.Warning(problem);
        }

        return log;
    }

    public void Dispose()
    {
        if (Log.Sink == sink)
        {
            Log.Sink = null;
        }

        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Write(LogType type, string message)
    {
        string line = DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Label(type) + " " + message;
        lock (gate)
        {
            Console.Error.WriteLine(line);
            writer?.WriteLine(line);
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
