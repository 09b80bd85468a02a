using System;
using System.Globalization;
using System.IO;

namespace Wallguard.Engine.Platform;

/// <summary>
/// What the preferences and the settings stores accept as their file: a regular file (or a link to one) of 1 byte
/// up to <see cref="MaxBytes"/>, read in one bounded read. Anything else is judged from the file system's
/// description alone, never opened: opening a pipe waits for a writer that never comes, and a device such as
/// /dev/zero reads without end. Pipes, devices and sockets all report a size of 0, so an empty file is refused
/// with them.
/// </summary>
public static class StoreFile
{
    /// <summary>The largest file a store reads: a real save is a few kilobytes.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Why <paramref name="path"/> (which exists) cannot be a store's file, in words for a log line ("is a link to
    /// /dev/zero, which is empty or not a regular file …"); none when it can.
    /// </summary>
    public static string? Unfit(string path)
    {
        var info = new FileInfo(path);
        FileSystemInfo? target = info;
        string link = string.Empty;
        if (info.LinkTarget != null)
        {
            try
            {
                target = info.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "is a link that cannot be followed (" + e.Message + ")";
            }

            link = "is a link to " + (target?.FullName ?? info.LinkTarget) + ", which ";
        }

        if (target == null || !target.Exists)
        {
            return link + "is not there";
        }

        if ((target.Attributes & FileAttributes.Directory) != 0)
        {
            return link + "is a folder";
        }

        long length = new FileInfo(target.FullName).Length;
        if (length == 0)
        {
            return link + "is empty or not a regular file: a pipe, a device or a socket";
        }

        return length > MaxBytes ? link + TooLarge(length) : null;
    }

    /// <summary>
    /// The bytes of a file that <see cref="Unfit"/> accepted; none, with the reason, when it turns out larger than
    /// <see cref="MaxBytes"/> after all (it grew). Never holds more than one byte past the limit in memory.
    /// Throws what the file system throws.
    /// </summary>
    public static byte[]? ReadBounded(string path, out string tooLarge)
    {
        tooLarge = string.Empty;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        long reported = new FileInfo(path).Length;
        var buffer = new byte[(int)Math.Clamp(reported + 1, 1, MaxBytes + 1L)];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > MaxBytes)
                {
                    tooLarge = "has grown to more than " + MaxBytes.ToString(CultureInfo.InvariantCulture) + " bytes, the most a file of the game may have";
                    return null;
                }

                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, MaxBytes + 1L));
            }

            int read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                break;
            }

            filled += read;
        }

        Array.Resize(ref buffer, filled);
        return buffer;
    }

    private static string TooLarge(long length)
    {
        return "is " + length.ToString(CultureInfo.InvariantCulture) + " bytes, more than the "
            + MaxBytes.ToString(CultureInfo.InvariantCulture) + " a file of the game may have";
    }
}
