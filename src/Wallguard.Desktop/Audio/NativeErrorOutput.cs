using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Wallguard.Desktop.Audio;

/// <summary>
/// Points the process's native error output (file descriptor 2) at /dev/null for a moment: ALSA prints a
/// dozen lines of its own when a machine has no sound card, and the game says that in one line instead. It is
/// the whole process's output, so the device is opened at the very start, before the game writes its lines.
/// Does nothing where there is no such descriptor to move (Windows) or when anything fails.
/// </summary>
internal sealed class NativeErrorOutput : IDisposable
{
    private const int ErrorDescriptor = 2;
    private const int WriteOnly = 1;
    private readonly int saved = -1;

    private NativeErrorOutput()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            Console.Error.Flush();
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
