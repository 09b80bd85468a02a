using System;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Wallguard.Desktop.Window;

/// <summary>The SDL library MonoGame's DesktopGL runs on, for the few things MonoGame does not pass on.</summary>
public static class SdlLibrary
{
    private static IntPtr handle;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentVideoDriverFunction();

    /// <summary>The address of the SDL function <paramref name="name"/>; false when SDL or the function cannot be found.</summary>
    public static bool TryGetExport(string name, out IntPtr function)
    {
        function = IntPtr.Zero;
        if (handle == IntPtr.Zero)
        {
            foreach (string library in LibraryNames())
            {
                // MonoGame has loaded the library already: this finds the same copy, not a second one.
                if (NativeLibrary.TryLoad(library, typeof(Game).Assembly, null, out handle))
                {
                    break;
                }
            }
        }

        return handle != IntPtr.Zero && NativeLibrary.TryGetExport(handle, name, out function);
    }

    /// <summary>The video driver SDL chose ("x11", "wayland", "offscreen", ...), or none when SDL cannot say.</summary>
    public static string? CurrentVideoDriver()
    {
        if (!TryGetExport("SDL_GetCurrentVideoDriver", out var function))
        {
            return null;
        }

        var name = Marshal.GetDelegateForFunctionPointer<GetCurrentVideoDriverFunction>(function)();
        return name == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(name);
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows())
        {
            return new[] { "SDL2.dll" };
        }

        return OperatingSystem.IsMacOS()
            ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
            : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };
    }
}
