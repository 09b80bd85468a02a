using System;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Wallguard.Desktop.Window;

/// <summary>
/// Watches the SDL events MonoGame's polled state loses: a mouse press and release that both happen between
/// two frames (a quick click, of the left or the right button), and the window being minimised or restored. SDL calls the watch on the game's
/// thread while MonoGame pumps events, before the frame's update; the update then takes what was seen.
/// </summary>
public sealed class SdlEventWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint WindowEvent = 0x200;
    private const byte LeftButton = 1;
    private const byte RightButton = 3;
    private const byte WindowMinimized = 7;
    private const byte WindowRestored = 9;

    private readonly EventFilter filter;
    private readonly DelEventWatch? remove;
    private readonly IntPtr filterPointer;

    private SdlEventWatch(DelEventWatch add, DelEventWatch remove)
    {
        // The delegate must outlive the watch: SDL holds only the function pointer.
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        this.remove = remove;
        add(filterPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DelEventWatch(IntPtr filter, IntPtr userData);

    /// <summary>Left-button presses seen since the last <see cref="BeginFrame"/>.</summary>
    public int Presses { get; private set; }

    /// <summary>Left-button releases seen since the last <see cref="BeginFrame"/>.</summary>
    public int Releases { get; private set; }

    /// <summary>Right-button presses seen since the last <see cref="BeginFrame"/>.</summary>
    public int RightPresses { get; private set; }

    /// <summary>Where the first press since the last frame happened, in window pixels (y down).</summary>
    public Point PressPosition { get; private set; }

    /// <summary>True after a minimise, false after a restore, none when neither happened since the last frame.</summary>
    public bool? Minimized { get; private set; }

    /// <summary>Installs the watch on the SDL library MonoGame runs on; none when that library cannot be found.</summary>
    public static SdlEventWatch? TryInstall()
    {
        if (!SdlLibrary.TryGetExport("SDL_AddEventWatch", out var add) || !SdlLibrary.TryGetExport("SDL_DelEventWatch", out var del))
        {
            return null;
        }

        return new SdlEventWatch(
            Marshal.GetDelegateForFunctionPointer<DelEventWatch>(add),
            Marshal.GetDelegateForFunctionPointer<DelEventWatch>(del));
    }

    /// <summary>Forgets what was seen: call after the frame took it.</summary>
    public void BeginFrame()
    {
        Presses = 0;
        Releases = 0;
        RightPresses = 0;
        Minimized = null;
    }

    public void Dispose() => remove?.Invoke(filterPointer, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        // SDL_WindowEvent: type, timestamp, windowID, then the window event's kind in one byte.
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type == MouseButtonDown || type == MouseButtonUp)
        {
            byte button = Marshal.ReadByte(sdlEvent, 16);
            if (button == RightButton && type == MouseButtonDown)
            {
                RightPresses++;
            }

            if (button != LeftButton)
            {
                return 1;
            }

            if (type == MouseButtonDown)
            {
                if (Presses == 0)
                {
                    PressPosition = new Point(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
                }

                Presses++;
            }
            else
            {
                Releases++;
            }
        }
        else if (type == WindowEvent)
        {
            byte kind = Marshal.ReadByte(sdlEvent, 12);
            if (kind == WindowMinimized)
            {
                Minimized = true;
            }
            else if (kind == WindowRestored)
            {
                Minimized = false;
            }
        }

        return 1;
    }
}
