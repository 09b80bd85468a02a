using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace Wallguard.Engine.Platform;

/// <summary>
/// One program per data folder: the lock file "wallguard.lock" held open without sharing for as long as the
/// program runs. The system lets go of it when the program ends in any way, a kill included, so a lock left by
/// a crash never stands in the way of the next start.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "wallguard.lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>Takes the lock of <paramref name="folder"/>; false with one line when another program holds it or it cannot be made.</summary>
    public static bool TryAcquire(string folder, out FolderLock? folderLock, out string error)
    {
        folderLock = null;
        error = string.Empty;
        string path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // Unbuffered: the pid written below must not wait in a buffer for a close that a full disk would fail.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException) when (File.Exists(path))
        {
            error = "the data folder " + folder + " is in use by another copy of the game; close that one first, or give this one another folder with --data-dir";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "cannot make the lock file " + path + ": " + e.Message;
            return false;
        }

        // Who holds it, for a person who finds the file; the lock itself is the open handle.
        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        }
        catch (IOException)
        {
            // A full disk leaves the file empty; the lock holds all the same.
        }

        folderLock = new FolderLock(stream);
        return true;
    }

    public void Dispose() => stream.Dispose();
}
