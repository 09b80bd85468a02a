namespace Wallguard;

/// <summary>The canvas the game is laid out on, in pixels: a host without a window of its own hands in this size.</summary>
public static class DesignCanvas
{
    public const int Width = 1334;

    public const int Height = 750;
}
