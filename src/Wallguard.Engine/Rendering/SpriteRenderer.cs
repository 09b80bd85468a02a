using System.Numerics;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Rendering;

/// <summary>Draws a sprite at its object's position, its pivot on the object's origin.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>The drawn size in world units (before the object's scale); the sprite's native size when not set.</summary>
    public Vector2? DrawSize { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The size this renderer draws at, before the object's scale.</summary>
    public Vector2 Size => DrawSize ?? Sprite?.WorldSize ?? Vector2.Zero;

    protected override void CopyFrom(Component source)
    {
        base.CopyFrom(source);
        var other = (SpriteRenderer)source;
        Sprite = other.Sprite;
        DrawSize = other.DrawSize;
        FlipX = other.FlipX;
        FlipY = other.FlipY;
    }
}
