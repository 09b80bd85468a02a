namespace Wallguard.Engine.Rendering;

/// <summary>Nine-slice borders of a sprite in pixels: the edges that keep their size when the sprite is stretched.</summary>
public readonly struct SliceBorder
{
    public SliceBorder(float left, float top, float right, float bottom)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    public float Left { get; }

    public float Top { get; }

    public float Right { get; }

    public float Bottom { get; }

    public bool IsEmpty => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;
}
