using System.Numerics;

namespace Wallguard.Engine.Rendering;

/// <summary>
/// A picture: an SVG of the packaged resources drawn at its native pixel size, with a pivot (0..1 from the
/// left and bottom edges) and optional nine-slice borders. 100 pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;
    private static int nextId;

    public Sprite(string name, string assetPath, int width, int height, Vector2 pivot, SliceBorder border = default)
    {
        Name = name;
        AssetPath = assetPath;
        Width = width;
        Height = height;
        Pivot = pivot;
        Border = border;
        Id = System.Threading.Interlocked.Increment(ref nextId);
    }

    /// <summary>The name the game looks the sprite up by (the file name without extension).</summary>
    public string Name { get; }

    /// <summary>The resource path of the picture with its extension ("Sprite/coin.svg"); empty for a solid white sprite.</summary>
    public string AssetPath { get; }

    /// <summary>Native width in design pixels.</summary>
    public int Width { get; }

    /// <summary>Native height in design pixels.</summary>
    public int Height { get; }

    public Vector2 Pivot { get; }

    public SliceBorder Border { get; }

    /// <summary>Unique per sprite; backends key their textures by it.</summary>
    public int Id { get; }

    /// <summary>Native size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
