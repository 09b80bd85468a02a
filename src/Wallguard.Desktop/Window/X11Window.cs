using System;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Wallguard.Desktop.Window;

/// <summary>
/// The game window as the X server has it, beside what SDL believes. SDL takes a fullscreen request as done
/// when it asks for it; with no window manager nobody carries it out, and the window keeps its size and place
/// while SDL reports the display's. Asking the X server itself tells the truth, and without a window manager it
/// also moves and resizes the window at once. None of it exists off X11 (Wayland, Windows, macOS).
/// </summary>
public sealed class X11Window
{
    private const int SdlSysWmX11 = 2;
    private const string X11Library = "libX11.so.6";

    private readonly IntPtr display;
    private readonly IntPtr window;

    // XWindowAttributes, read every frame: one buffer for the life of the window (it opens with int x, y, width,
    // height; the whole struct is under 200 bytes).
    private readonly IntPtr attributes = Marshal.AllocHGlobal(256);

    private X11Window(IntPtr display, IntPtr window)
    {
        this.display = display;
        this.window = window;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetVersionFunction(IntPtr version);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowWmInfoFunction(IntPtr window, IntPtr info);

    /// <summary>The X11 window behind the SDL window <paramref name="sdlWindow"/>; none off X11 or when SDL cannot say.</summary>
    public static X11Window? Find(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero || !OperatingSystem.IsLinux()
            || !SdlLibrary.TryGetExport("SDL_GetVersion", out var getVersion)
            || !SdlLibrary.TryGetExport("SDL_GetWindowWMInfo", out var getInfo))
        {
            return null;
        }

        // SDL_SysWMinfo: the caller's SDL version (3 bytes), the subsystem (int at 4), then for X11 the
        // Display pointer and the Window id; the union is 64 bytes at most.
        IntPtr info = Marshal.AllocHGlobal(128);
        try
        {
            for (int i = 0; i < 128; i++)
            {
                Marshal.WriteByte(info, i, 0);
            }

            Marshal.GetDelegateForFunctionPointer<GetVersionFunction>(getVersion)(info);
            if (Marshal.GetDelegateForFunctionPointer<GetWindowWmInfoFunction>(getInfo)(sdlWindow, info) == 0
                || Marshal.ReadInt32(info, 4) != SdlSysWmX11)
            {
                return null;
            }

            var display = Marshal.ReadIntPtr(info, 8);
            var window = Marshal.ReadIntPtr(info, 8 + IntPtr.Size);
            return display == IntPtr.Zero || window == IntPtr.Zero ? null : new X11Window(display, window);
        }
        finally
        {
            Marshal.FreeHGlobal(info);
        }
    }

    /// <summary>The window's client area on the desktop (its top left and its size), as the X server has it now.</summary>
    public bool TryGetClient(out Rectangle client)
    {
        client = Rectangle.Empty;
        try
        {
            if (XGetWindowAttributes(display, window, attributes) == 0)
            {
                return false;
            }

            int width = Marshal.ReadInt32(attributes, 8);
            int height = Marshal.ReadInt32(attributes, 12);
            if (XTranslateCoordinates(display, window, XDefaultRootWindow(display), 0, 0, out int x, out int y, out _) == 0)
            {
                return false;
            }

            client = new Rectangle(x, y, width, height);
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Asks the X server to give the window <paramref name="bounds"/> (granted at once when no window manager runs).</summary>
    public void MoveResize(Rectangle bounds)
    {
        try
        {
            XMoveResizeWindow(display, window, bounds.X, bounds.Y, (uint)bounds.Width, (uint)bounds.Height);
            XFlush(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport(X11Library)]
    private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, IntPtr attributes);

    [DllImport(X11Library)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11Library)]
    private static extern int XTranslateCoordinates(IntPtr display, IntPtr source, IntPtr target, int x, int y, out int targetX, out int targetY, out IntPtr child);

    [DllImport(X11Library)]
    private static extern int XMoveResizeWindow(IntPtr display, IntPtr window, int x, int y, uint width, uint height);

    [DllImport(X11Library)]
    private static extern int XFlush(IntPtr display);
}
