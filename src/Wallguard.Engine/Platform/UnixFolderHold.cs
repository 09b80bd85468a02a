using System;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wallguard.Engine.Platform;

/// <summary>
/// An exclusive advisory lock (flock) on a folder itself, on Linux and macOS. A lock file alone holds only a
/// name there: once it is deleted or replaced, the next program makes a new file and locks that. The folder
/// cannot be swapped under the program the same way, so its lock stands as long as the program runs.
/// </summary>
internal sealed class UnixFolderHold : IDisposable
{
    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly SafeFileHandle handle;

    private UnixFolderHold(SafeFileHandle handle)
    {
        this.handle = handle;
    }

    /// <summary>Takes the folder's lock; otherwise the fault and the system's reason.</summary>
    public static UnixFolderHold? TryTake(string folder, out FolderLockFault fault, out string reason)
    {
        fault = FolderLockFault.None;
        reason = string.Empty;

        // Close-on-exec: a browser the game opens must not inherit the lock and keep it after the game ends.
        int descriptor = open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec));
        if (descriptor < 0)
        {
            fault = FolderLockFault.Unusable;
            reason = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return null;
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (flock(descriptor, Exclusive | NoWait) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            fault = error is LinuxWouldBlock or MacWouldBlock ? FolderLockFault.InUse : FolderLockFault.Unusable;
            reason = Marshal.GetPInvokeErrorMessage(error);
            return null;
        }

        return new UnixFolderHold(handle);
    }

    /// <summary>Closing the descriptor lets go of the lock; so does the end of the program, a kill included.</summary>
    public void Dispose() => handle.Dispose();

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);
}
