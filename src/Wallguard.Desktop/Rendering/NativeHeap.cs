using System;
using System.Runtime.InteropServices;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// The C heap under the GL driver, Skia and SDL (glibc's malloc on Linux). By default glibc keeps freed blocks
/// for reuse: textures and bitmaps freed after a resize stay in the process, and its threshold for giving large
/// blocks their own mapping rises with every large block freed, so the pictures of each earlier window size
/// pile up. A fixed threshold gives large blocks back to the system when freed, and a trim returns what is
/// left free. Elsewhere (another C library, another system) both do nothing.
/// </summary>
public static class NativeHeap
{
    // mallopt parameters of glibc's malloc.h.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks at least this large get a mapping of their own, returned to the system when freed.</summary>
    private const int OwnMappingBytes = 256 * 1024;

    // Two arenas: the picture workers' frees do not stay spread over one arena per thread.
    private const int Arenas = 2;

    /// <summary>Sets the heap's thresholds; call once, before the graphics device is made.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            mallopt(MmapThreshold, OwnMappingBytes);
            mallopt(TrimThreshold, OwnMappingBytes);
            mallopt(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own policy stands.
        }
    }

    /// <summary>Returns the heap's free pages to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            malloc_trim(UIntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int malloc_trim(UIntPtr pad);
}
