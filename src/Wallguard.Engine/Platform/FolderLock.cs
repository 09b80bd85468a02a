using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace Wallguard.Engine.Platform;

/// <summary>
/// One program per data folder, for as long as it runs. On Linux and macOS the folder itself is locked
/// (<see cref="UnixFolderHold"/>), so deleting or replacing the lock file lets no second program in; the lock
/// file, named by the caller, is held open without sharing as well, which is the whole lock on Windows (a file
/// open there without delete sharing cannot be deleted or replaced) and keeps out earlier builds that lock only
/// the file. The system lets go of both when the program ends in any way, a kill included, so a lock left by a
/// crash never stands in the way of the next start.
/// </summary>
public sealed class FolderLock : IDisposable
{
    // What the system answers when another handle holds the file: EWOULDBLOCK on Linux and macOS,
    // ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly UnixFolderHold? folderHold;
    private readonly FileStream stream;

    private FolderLock(UnixFolderHold? folderHold, FileStream stream)
    {
        this.folderHold = folderHold;
        this.stream = stream;
    }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> with the lock file <paramref name="lockFileName"/> in it; null
    /// when another program holds it (<see cref="FolderLockFault.InUse"/>) or the folder cannot be locked or its
    /// lock file cannot be made (<see cref="FolderLockFault.Unusable"/>, with the system's reason).
    /// </summary>
    public static FolderLock? TryAcquire(string folder, string lockFileName, out FolderLockFault fault, out string reason)
    {
        UnixFolderHold? folderHold = null;
        if (!OperatingSystem.IsWindows())
        {
            folderHold = UnixFolderHold.TryTake(folder, out fault, out reason);
            if (folderHold == null)
            {
                return null;
            }
        }

        string path = Path.Combine(folder, lockFileName);
        FileStream? stream = OpenLockFile(path, out fault, out reason);
        if (stream == null)
        {
            folderHold?.Dispose();
            return null;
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

        return new FolderLock(folderHold, stream);
    }

    public void Dispose()
    {
        stream.Dispose();
        folderHold?.Dispose();
    }

    private static FileStream? OpenLockFile(string path, out FolderLockFault fault, out string reason)
    {
        fault = FolderLockFault.None;
        reason = string.Empty;
        try
        {
            // Unbuffered: the pid written after must not wait in a buffer for a close that a full disk would fail.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (e.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            fault = FolderLockFault.InUse;
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = FolderLockFault.Unusable;
            reason = e.Message;
        }

        return null;
    }
}
