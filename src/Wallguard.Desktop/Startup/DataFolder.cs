using System;
using System.Globalization;
using System.IO;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// Where the save, preferences and log live: the folder given on the command line, or "Wallguard" in the
/// per-user application data folder ($XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows,
/// ~/Library/Application Support on macOS). The folder is created when missing, must take a new file, and is
/// held by one copy of the game at a time. Each fault is told in one line of the game's own.
/// </summary>
public static class DataFolder
{
    public const string FolderName = "Wallguard";

    /// <summary>The lock file a running copy holds in its data folder.</summary>
    public const string LockFileName = "wallguard.lock";

    // EROFS on Linux and macOS, ERROR_WRITE_PROTECT on Windows.
    private const int UnixReadOnlyFileSystem = 30;
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    private const string Advice = "; name another folder with --data-dir DIR";

    /// <summary>The full path of the data folder, created and writable; false with one line when there is none to be had.</summary>
    public static bool TryPrepare(string? requested, out string folder, out string error)
    {
        folder = string.Empty;
        error = string.Empty;
        string? chosen = requested;
        if (chosen == null)
        {
            string perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrWhiteSpace(perUser))
            {
                // No home folder to speak of (a bare service account): never fall back to the working folder silently.
                error = "no per-user data folder is known on this system (is HOME set?)" + Advice;
                return false;
            }

            chosen = Path.Combine(perUser, FolderName);
        }

        if (string.IsNullOrWhiteSpace(chosen))
        {
            error = "the data folder path is empty" + Advice;
            return false;
        }

        try
        {
            folder = Path.GetFullPath(chosen);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = "the data folder " + chosen + " is not a path this system takes: " + e.Message + Advice;
            return false;
        }

        return TryCreate(folder, out error) && TryWrite(folder, out error);
    }

    /// <summary>
    /// Takes the folder for this copy of the game; null with one line when another copy holds it
    /// (<paramref name="inUse"/>) or the lock cannot be made there.
    /// </summary>
    public static FolderLock? TryLock(string folder, out bool inUse, out string error)
    {
        var folderLock = FolderLock.TryAcquire(folder, LockFileName, out var fault, out string reason);
        inUse = fault == FolderLockFault.InUse;
        error = fault switch
        {
            FolderLockFault.None => string.Empty,
            FolderLockFault.InUse => "the data folder " + folder + " is in use by another copy of the game; close that one first, or give this one another folder with --data-dir",
            _ => CannotBeWritten(folder, reason),
        };
        return folderLock;
    }

    private static bool TryCreate(string folder, out string error)
    {
        error = string.Empty;
        if (File.Exists(folder))
        {
            error = "the data folder " + folder + " is a file, not a folder" + Advice;
            return false;
        }

        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string? blocking = FileOnTheWay(folder);
            error = "the data folder " + folder + " cannot be made: " + (blocking != null ? blocking + " is a file, not a folder" : e.Message) + Advice;
            return false;
        }
    }

    /// <summary>A folder that exists may still refuse new files (read-only, or another user's): try one, and leave none behind.</summary>
    private static bool TryWrite(string folder, out string error)
    {
        error = string.Empty;
        string probe = Path.Combine(folder, ".write-test-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = CannotBeWritten(folder, WhyNoFile(e));
            return false;
        }
    }

    /// <summary>The probe's own name means nothing to the player: say what stopped it.</summary>
    private static string WhyNoFile(Exception e) => e switch
    {
        UnauthorizedAccessException => "access is denied",
        IOException { HResult: UnixReadOnlyFileSystem or WindowsWriteProtect } => "it is on a read-only file system",
        _ => e.Message,
    };

    private static string CannotBeWritten(string folder, string reason) =>
        "the data folder " + folder + " cannot be written: " + reason + "; make it writable, or name another folder with --data-dir DIR";

    /// <summary>The nearest part of <paramref name="folder"/>'s path that is a file, which no folder can be made under.</summary>
    private static string? FileOnTheWay(string folder)
    {
        for (string? part = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
            {
                return part;
            }
        }

        return null;
    }
}
