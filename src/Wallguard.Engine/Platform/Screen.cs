using Wallguard.Engine.Core;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The session's drawing surface in pixels, handed in and kept up to date by the host, and whether it fills
/// the display. Until a host hands in its size the surface is one pixel square.
/// </summary>
public static class Screen
{
    private static readonly SessionLocal<Surface> Surfaces = new(static () => new Surface());

    public static int Width
    {
        get => Surfaces.Value.Width;
        set => Surfaces.Value.Width = value;
    }

    public static int Height
    {
        get => Surfaces.Value.Height;
        set => Surfaces.Value.Height = value;
    }

    /// <summary>
    /// Whether the game fills the display: the game sets it (a key, the settings dialog), the host makes the
    /// window follow, and sets it itself when it starts in fullscreen. A host without a window only keeps it.
    /// </summary>
    public static bool FullScreen
    {
        get => Surfaces.Value.FullScreen;
        set => Surfaces.Value.FullScreen = value;
    }

    /// <summary>Hands in the surface's size.</summary>
    public static void SetSize(int width, int height)
    {
        var surface = Surfaces.Value;
        surface.Width = width;
        surface.Height = height;
    }

    private sealed class Surface
    {
        public int Width = 1;
        public int Height = 1;
        public bool FullScreen;
    }
}
