namespace Wallguard.Desktop.Rendering;

/// <summary>A picture to make ahead of its first draw: the sprite's SVG (a resource path) at a pixel size.</summary>
public readonly record struct PictureJob(string AssetPath, int Width, int Height);
