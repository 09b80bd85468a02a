using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text;

namespace Wallguard.Engine.Platform;

/// <summary>
/// Writes log lines to a file, each in one write that goes straight to the file. A write that fails (a full
/// disk) never reaches the game: the line is dropped and counted, the file closed, the first failure of a streak
/// is told once on <c>complaints</c> (stderr), and the file is opened again for appending at the first line
/// <see cref="RetrySeconds"/> after the failure; the first line written then says how many were dropped.
/// </summary>
public sealed class LogFileWriter : IDisposable
{
    public const double RetrySeconds = 10;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Func<FileMode, Stream> open;
    private readonly TextWriter complaints;
    private readonly double retrySeconds;
    private readonly string name;
    private Stream? stream;
    private int droppedInStreak;
    private long failedAt;
    private bool disposed;

    internal LogFileWriter(string name, Func<FileMode, Stream> open, TextWriter complaints, double retrySeconds)
    {
        this.name = name;
        this.open = open;
        this.complaints = complaints;
        this.retrySeconds = retrySeconds;
        TryOpen(FileMode.Create);
    }

    /// <summary>Lines dropped since start-up because the file could not take them.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>
    /// Starts the log <paramref name="path"/> afresh, keeping the previous run's as "&lt;path&gt;.1"; a file that cannot
    /// be made is told on <paramref name="complaints"/> and its lines are dropped until it can.
    /// </summary>
    public static LogFileWriter Create(string path, TextWriter complaints)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old log stays where it is and is written over: losing it must not cost this run its log.
        }

        return new LogFileWriter(path, mode => new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0), complaints, RetrySeconds);
    }

    /// <summary>Writes <paramref name="line"/> and a line end, or drops it.</summary>
    public void WriteLine(string line)
    {
        if (disposed)
        {
            return;
        }

        if (stream == null && !(Stopwatch.GetElapsedTime(failedAt).TotalSeconds >= retrySeconds && TryReopen()))
        {
            Drop();
            return;
        }

        try
        {
            Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.Message);
            Drop();
        }
    }

    public void Dispose()
    {
        disposed = true;
        CloseQuietly();
    }

    private bool TryReopen()
    {
        if (!TryOpen(FileMode.Append))
        {
            failedAt = Stopwatch.GetTimestamp();
            return false;
        }

        try
        {
            if (droppedInStreak > 0)
            {
                Write(droppedInStreak.ToString(CultureInfo.InvariantCulture) + " log lines were dropped while " + name + " could not be written");
                droppedInStreak = 0;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseQuietly();
            failedAt = Stopwatch.GetTimestamp();
            return false;
        }
    }

    private bool TryOpen(FileMode mode)
    {
        try
        {
            stream = open(mode);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.Message);
            return false;
        }
    }

    private void Write(string line)
    {
        byte[] bytes = Utf8.GetBytes(line + "\n");
        stream!.Write(bytes, 0, bytes.Length);
        stream.Flush();
    }

    private void Drop()
    {
        droppedInStreak++;
        DroppedLines++;
    }

    /// <summary>Closes the file after a failure; only the first failure of a streak is told.</summary>
    private void Fail(string reason)
    {
        CloseQuietly();
        failedAt = Stopwatch.GetTimestamp();
        if (droppedInStreak > 0)
        {
            return;
        }

        try
        {
            complaints.WriteLine("wallguard: the log file " + name + " cannot be written (" + reason + "); its lines are dropped and counted until it can");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere left to tell it.
        }
    }

    private void CloseQuietly()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Whatever the file still buffered is lost with the disk that cannot take it.
        }

        stream = null;
    }
}
