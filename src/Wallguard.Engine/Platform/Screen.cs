namespace Wallguard.Engine.Platform;

/// <summary>The size of the drawing surface in pixels, kept up to date by the host.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1334;

    public static int Height { get; set; } = 750;
}
