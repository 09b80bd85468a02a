using System;
using System.Runtime.InteropServices;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// The Windows program is a GUI program: started from cmd or PowerShell it gets no console of its own, and its
/// lines go nowhere unless it attaches to the console of the shell that started it.
/// </summary>
internal static class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardErrorHandle = -12;

    /// <summary>True when stderr leads somewhere: handed over by the parent (a pipe, a file), or the parent's console attached.</summary>
    public static bool Connect()
    {
        IntPtr error = GetStdHandle(StandardErrorHandle);
        if (error != IntPtr.Zero && error != new IntPtr(-1))
        {
            return true;
        }

        // .NET opens its console streams on first use, so writes after this reach the attached console.
        return AttachConsole(AttachParentProcess);
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(int processId);

    [DllImport("kernel32.dll", SetLastError = true)]
    private static extern IntPtr GetStdHandle(int which);
}
