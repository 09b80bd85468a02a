using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Wallguard.Desktop.Audio;

/// <summary>
/// Points the process's native error output (file descriptor 2) at /dev/null for a moment: ALSA prints a
/// dozen lines of its own when a machine has no sound card, and the game says that in one line instead. Or
/// captures it, for the log: SDL's (and its display libraries') lines while the window opens. The
/// game's own lines go on reaching the terminal meanwhile: before the first swap, <see cref="Console.Error"/> is
/// moved onto a copy of the descriptor, which the swap leaves alone. Does nothing where there is no such
/// descriptor to move (Windows) or when anything fails.
/// </summary>
internal sealed class NativeErrorOutput : IDisposable
{
    private const int ErrorDescriptor = 2;
    private const int WriteOnly = 1;
    private static bool managedOutputMoved;
    private const int LongestCapture = 16 * 1024;
    private readonly int saved = -1;
    private SafeFileHandle? capture;

    private NativeErrorOutput(bool captured)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MoveManagedOutput();
            int target = captured ? OpenCapture() : open("/dev/null", WriteOnly);
            if (target < 0)
            {
                return;
            }

            saved = dup(ErrorDescriptor);
            if (saved >= 0)
            {
                dup2(target, ErrorDescriptor);
            }

            if (!captured)
            {
                close(target);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            saved = -1;
        }
    }

    /// <summary>What the native libraries wrote while captured, once disposed (at most 16 KB; empty where nothing is captured).</summary>
    public string CapturedText { get; private set; } = string.Empty;

    public static NativeErrorOutput Silenced() => new(captured: false);

    public static NativeErrorOutput Captured() => new(captured: true);

    /// <summary>A file of no name: unlinked at once, so not even a kill leaves it behind.</summary>
    private int OpenCapture()
    {
        string path = Path.Combine(Path.GetTempPath(), "wallguard-native-" + Guid.NewGuid().ToString("N"));
        capture = File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        File.Delete(path);
        return (int)capture.DangerousGetHandle();
    }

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
        if (saved >= 0)
        {
            dup2(saved, ErrorDescriptor);
            close(saved);
        }

        if (capture == null)
        {
            return;
        }

        using (capture)
        {
            var bytes = new byte[(int)Math.Min(RandomAccess.GetLength(capture), LongestCapture)];
            int read = RandomAccess.Read(capture, bytes, 0);
            CapturedText = Encoding.UTF8.GetString(bytes, 0, read);
        }

        capture = null;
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
