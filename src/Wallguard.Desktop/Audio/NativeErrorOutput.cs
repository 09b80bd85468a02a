using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Wallguard.Desktop.Audio;

/// <summary>
/// Points the process's native error output (file descriptor 2) at /dev/null for a moment: ALSA prints a
/// dozen lines of its own when a machine has no sound card, and the game says that in one line instead. The
/// game's own lines go on reaching the terminal meanwhile: before the first swap, <see cref="Console.Error"/> is
/// moved onto a copy of the descriptor, which the swap leaves alone. Does nothing where there is no such
/// descriptor to move (Windows) or when anything fails.
/// </summary>
internal sealed class NativeErrorOutput : IDisposable
{
    private const int ErrorDescriptor = 2;
    private const int WriteOnly = 1;
    private static bool managedOutputMoved;
    private readonly int saved = -1;

    private NativeErrorOutput()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MoveManagedOutput();
            int devNull = open("/dev/null", WriteOnly);
            if (devNull < 0)
            {
                return;
            }

            saved = dup(ErrorDescriptor);
            if (saved >= 0)
            {
                dup2(devNull, ErrorDescriptor);
            }

            close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            saved = -1;
        }
    }

    public static NativeErrorOutput Silenced() => new();

    /// <summary>The game's error output writes to its own copy of the descriptor from now on.</summary>
    private static void MoveManagedOutput()
    {
        if (managedOutputMoved)
        {
            return;
        }

        Console.Error.Flush();
        int copy = dup(ErrorDescriptor);
        if (copy < 0)
        {
            throw new IOException("the error output cannot be duplicated");
        }

        var stream = new FileStream(new SafeFileHandle(copy, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        Console.SetError(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        managedOutputMoved = true;
    }

    public void Dispose()
    {
        if (saved < 0)
        {
            return;
        }

        dup2(saved, ErrorDescriptor);
        close(saved);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int dup(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int dup2(int from, int to);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int close(int descriptor);
}
