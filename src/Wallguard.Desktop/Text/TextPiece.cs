using System.Numerics;
using FontStashSharp;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Desktop.Text;

/// <summary>A stretch of one run that sits on one line: drawn with one call, at its offset from the text's top-left corner.</summary>
public readonly struct TextPiece
{
    public TextPiece(string source, int start, int length, Vector2 offset, DynamicSpriteFont font, Color? runColor, float outlineWidth)
    {
        Source = source;
        Start = start;
        Length = length;
        Offset = offset;
        Font = font;
        RunColor = runColor;
        OutlineWidth = outlineWidth;
    }

    /// <summary>The run's content; the piece is <see cref="Length"/> characters of it from <see cref="Start"/>.</summary>
    public string Source { get; }

    public int Start { get; }

    public int Length { get; }

    /// <summary>Top-left corner of the piece's line box, in pixels from the text's top-left corner (y down).</summary>
    public Vector2 Offset { get; }

    public DynamicSpriteFont Font { get; }

    /// <summary>The colour a &lt;color&gt; tag gives the piece, or none for the text's own colour.</summary>
    public Color? RunColor { get; }

    /// <summary>Thickness of the outline in pixels, when the text has one.</summary>
    public float OutlineWidth { get; }
}
