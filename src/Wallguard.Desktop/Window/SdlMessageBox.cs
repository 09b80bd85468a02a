using System;
using System.Runtime.InteropServices;

namespace Wallguard.Desktop.Window;

/// <summary>SDL's simple message box, from the SDL library the game ships: it needs no window and no SDL start-up first.</summary>
public static class SdlMessageBox
{
    private const uint ErrorIcon = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBoxFunction(
        uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        IntPtr parentWindow);

    /// <summary>Shows an error box and waits until it is closed; false when SDL is missing or could not show it.</summary>
    public static bool TryShowError(string title, string message)
    {
        if (!SdlLibrary.TryGetExport("SDL_ShowSimpleMessageBox", out var function))
        {
            return false;
        }

        var show = Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBoxFunction>(function);
        return show(ErrorIcon, title, message, IntPtr.Zero) == 0;
    }
}
