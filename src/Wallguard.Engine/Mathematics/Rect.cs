/*
 * Stores a corner and a size, and works out the far corner, the centre and the point test from
 * them on each call.
 */
using System.Numerics;

namespace Wallguard.Engine.Mathematics;

/// <summary>An axis-aligned rectangle given by its minimum corner and its size.</summary>
public readonly struct Rect
{
    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public float X { get; }

    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>
    /// Edges count as inside on all four sides: with X 0 and Width 10, both 0 and 10 pass.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
