namespace Wallguard.Engine.Platform;

/// <summary>The size of the drawing surface in pixels, kept up to date by the host, and whether it fills the display.</summary>
public static class Screen
{
    static Screen()
    {
        GlobalState.OnReset(() => FullScreen = false);
    }

    public static int Width { get; set; } = 1334;

    public static int Height { get; set; } = 750;

    /// <summary>
    /// Whether the game fills the display: the game sets it (a key, the settings dialog), the host makes the
    /// window follow, and sets it itself when it starts in fullscreen. A host without a window only keeps it.
    /// </summary>
    public static bool FullScreen { get; set; }
}
