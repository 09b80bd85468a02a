using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Wallguard.Desktop.Window;

/// <summary>What MonoGame does not offer of SDL's window: the displays' bounds, a minimum size and the window's icon.</summary>
public static class SdlWindow
{
    // SDL_PIXELFORMAT masks of bytes laid out R, G, B, A in memory on a little-endian machine.
    private const uint RedMask = 0x000000FF;
    private const uint GreenMask = 0x0000FF00;
    private const uint BlueMask = 0x00FF0000;
    private const uint AlphaMask = 0xFF000000;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumVideoDisplaysFunction();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBoundsFunction(int index, out SdlRect rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowMinimumSizeFunction(IntPtr window, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateRGBSurfaceFromFunction(IntPtr pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowIconFunction(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurfaceFunction(IntPtr surface);

    /// <summary>The bounds of every display, in the desktop's pixels; empty when SDL cannot say.</summary>
    public static IReadOnlyList<Rectangle> DisplayBounds()
    {
        var bounds = new List<Rectangle>();
        if (!SdlLibrary.TryGetExport("SDL_GetNumVideoDisplays", out var count) || !SdlLibrary.TryGetExport("SDL_GetDisplayBounds", out var get))
        {
            return bounds;
        }

        int displays = Marshal.GetDelegateForFunctionPointer<GetNumVideoDisplaysFunction>(count)();
        var getBounds = Marshal.GetDelegateForFunctionPointer<GetDisplayBoundsFunction>(get);
        for (int i = 0; i < displays; i++)
        {
            if (getBounds(i, out var rect) == 0 && rect.W > 0 && rect.H > 0)
            {
                bounds.Add(new Rectangle(rect.X, rect.Y, rect.W, rect.H));
            }
        }

        return bounds;
    }

    /// <summary>The smallest client size the player can drag the window to; false when SDL cannot be asked.</summary>
    public static bool SetMinimumSize(IntPtr window, int width, int height)
    {
        if (window == IntPtr.Zero || !SdlLibrary.TryGetExport("SDL_SetWindowMinimumSize", out var set))
        {
            return false;
        }

        Marshal.GetDelegateForFunctionPointer<SetWindowMinimumSizeFunction>(set)(window, width, height);
        return true;
    }

    /// <summary>Gives the window the picture of <paramref name="rgba"/> (straight alpha, 4 bytes a pixel, rows top down) as its icon.</summary>
    public static bool SetIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        if (window == IntPtr.Zero || rgba.Length < width * height * 4
            || !SdlLibrary.TryGetExport("SDL_CreateRGBSurfaceFrom", out var create)
            || !SdlLibrary.TryGetExport("SDL_SetWindowIcon", out var setIcon)
            || !SdlLibrary.TryGetExport("SDL_FreeSurface", out var free))
        {
            return false;
        }

        // SDL copies the pixels into the window's icon: they need to stay put only for these calls.
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var surface = Marshal.GetDelegateForFunctionPointer<CreateRGBSurfaceFromFunction>(create)(pinned.AddrOfPinnedObject(), width, height, 32, width * 4, RedMask, GreenMask, BlueMask, AlphaMask);
            if (surface == IntPtr.Zero)
            {
                return false;
            }

            Marshal.GetDelegateForFunctionPointer<SetWindowIconFunction>(setIcon)(window, surface);
            Marshal.GetDelegateForFunctionPointer<FreeSurfaceFunction>(free)(surface);
            return true;
        }
        finally
        {
            pinned.Free();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }
}
