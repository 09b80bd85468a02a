using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.UI;

namespace Wallguard.Engine.Rendering;

/// <summary>
/// One thing to draw, already placed on the screen: pixels with the origin at the top left and y down,
/// rotation in radians clockwise. A sprite item draws the region <see cref="Uv"/> of the sprite's picture
/// (u right, v down, 0..1) at <see cref="Size"/> pixels, its point <see cref="Pivot"/> (fractions of the
/// region, v down) at <see cref="Position"/>. A flipped item mirrors the picture inside its quad; its pivot is
/// given on the quad as drawn, so a flipped sprite keeps its own pivot point on its object. A text item lays
/// out <see cref="Text"/> in a rectangle of <see cref="Size"/> whose top-left corner is <see cref="Position"/>,
/// at <see cref="Scale"/> pixels per UI unit, its lines broken as at <see cref="LayoutScale"/>.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>What the item draws (a renderer, an image or a text), for tools and tests that ask what is drawn where.</summary>
    public Component? Source;
    public Sprite? Sprite;
    public Text? Text;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Vector4 Uv;
    public Color Color;

    /// <summary>The renderer's flash: its silhouette drawn over the sprite in this colour (none when transparent).</summary>
    public Color Flash;
    public bool FlipX;
    public bool FlipY;
    public bool Gray;
    public float Scale;

    /// <summary>
    /// Pixels per UI unit of a text's canvas, before the text's own scale: lines are broken at this size, so a
    /// label swelling in with its screen keeps the lines it has at rest.
    /// </summary>
    public float LayoutScale;

    /// <summary>Whether <see cref="Clip"/> limits the item (a scissor rectangle in screen pixels).</summary>
    public bool Clipped;
    public Vector4 Clip;
}
