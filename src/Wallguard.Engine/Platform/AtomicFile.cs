using System;
using System.Globalization;
using System.IO;

namespace Wallguard.Engine.Platform;

/// <summary>
/// Files replaced whole: the new bytes go to a temp file beside the old one under a name no other process
/// uses, are flushed to the disk and then renamed over it, so a reader (another copy of the game starting,
/// the next start after a power cut) finds the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. Throws what the file system throws
    /// (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>), with the old file left as it was
    /// and no temp file behind.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        string temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            WriteAndFlush(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>Writes the bytes to <paramref name="path"/> and flushes them to the disk (a plain flush stops at the system's cache).</summary>
    public static void WriteAndFlush(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Deletes a temp file, saying nothing when it cannot: a stray temp file is harmless.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the owner's next clean-up (the preferences store clears its own at start-up).
        }
    }
}
