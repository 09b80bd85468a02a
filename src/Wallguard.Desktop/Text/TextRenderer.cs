/*
 * Turns a text draw item into FontStashSharp calls. Draw finds or creates the text's layout, has
 * the shared builder refill it when it no longer matches the item or the chosen character forms,
 * then walks its pieces, placing each one around the item's position. The layouts persist between
 * calls, while colours and rotation are worked out on each draw.
 */
using System;
using System.Runtime.CompilerServices;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Desktop.Rendering;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.UI;
using EngineText = Wallguard.Engine.UI.Text;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Wallguard.Desktop.Text;

/// <summary>
/// Draws text items with FontStashSharp: each run's pieces in the run's colour and size, with an outline when
/// the text has one. Texts are drawn as written: FontStashSharp's own markup is never used, so a '/' stays a '/'.
/// Layouts are kept per text and rebuilt only when they go stale, so a warm frame allocates nothing.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private static readonly XnaVector2[] OutlineDirections =
    {
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    };

    private readonly FontFaces? faces;
    /// <summary>
    /// Keys are held weakly and compared by reference, so a layout does not keep its text alive.
    /// </summary>
    private readonly ConditionalWeakTable<EngineText, TextLayout> layouts = new();
    private readonly TextLayoutBuilder builder = new();

    public TextRenderer(FontFaces? faces)
    {
        this.faces = faces;
    }

    public void Draw(SpriteBatch batch, in DrawItem item)
    {
        if (faces == null || item.Text == null)
        {
            return;
        }

        var text = item.Text;
        bool traditional = Fonts.UseTraditionalForms;
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(text, layout);
        }

        if (!layout.IsFor(text, item, traditional))
        {
            // The layout is marked only after Build returns, so a build that throws does not mark
            // it as current for this item.
            builder.Build(layout, text, item, traditional ? faces.Traditional : faces.Simplified);
            layout.MarkFor(text, item, traditional);
        }

        float cos = MathF.Cos(item.Rotation);
        float sin = MathF.Sin(item.Rotation);
        var outline = text.OutlineColor;
        bool outlined = outline.A > 0f;
        var outlineColor = outlined ? ColorConvert.Premultiplied(outline, item.Color.A) : default;
        var pieces = layout.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            // Turns the piece's offset about the item's position: at a quarter turn (cos 0, sin 1)
            // an offset of (10, 0) becomes (0, 10).
            var at = new XnaVector2(
                item.Position.X + (piece.Offset.X * cos) - (piece.Offset.Y * sin),
                item.Position.Y + (piece.Offset.X * sin) + (piece.Offset.Y * cos));
            var segment = new StringSegment(piece.Source, piece.Start, piece.Length);
            if (outlined)
            {
                // The eight shifted copies go down before the fill, which must cover their middle.
                // Diagonal copies lie farther out: a width of 2 shifts them by (2, 2), about 2.8
                // pixels.
                for (int d = 0; d < OutlineDirections.Length; d++)
                {
                    var shift = OutlineDirections[d] * piece.OutlineWidth;
                    var shifted = at + new XnaVector2((shift.X * cos) - (shift.Y * sin), (shift.X * sin) + (shift.Y * cos));
                    piece.Font.DrawText(batch, segment, shifted, outlineColor, item.Rotation, XnaVector2.Zero, null);
                }
            }

            // A run's colour replaces the item's colour but still takes the item's alpha; the
            // item's own colour already carries it, hence the 1.
            var color = piece.RunColor is { } runColor
                ? ColorConvert.Premultiplied(runColor, item.Color.A)
                : ColorConvert.Premultiplied(item.Color, 1f);
            piece.Font.DrawText(batch, segment, at, color, item.Rotation, XnaVector2.Zero, null);
        }
    }

    /// <summary>
    /// The renderer owns the faces it was given, so they must not be used elsewhere after this.
    /// </summary>
    public void Dispose() => faces?.Dispose();
}
