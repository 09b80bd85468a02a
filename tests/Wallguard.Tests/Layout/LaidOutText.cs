using System.IO;
using Wallguard.Desktop.Text;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;

namespace Wallguard.Tests.Layout;

/// <summary>
/// Where a drawn text's letters land on the screen: its draw item laid out by the window's own
/// <see cref="TextLayoutBuilder"/> with the shipped faces, and the box around the glyphs it draws (outline included).
/// </summary>
internal sealed class LaidOutText
{
    private const float GlyphPadding = 1f;

    private static FontFace? simplifiedFace;
    private static FontFace? traditionalFace;

    private LaidOutText(DrawItem item, Rect box, Rect ink)
    {
        Item = item;
        Box = box;
        Ink = ink;
    }

    public DrawItem Item { get; }

    /// <summary>The text's own rectangle on the screen.</summary>
    public Rect Box { get; }

    /// <summary>Around the glyphs as drawn; empty (zero size) for a text that draws no glyph.</summary>
    public Rect Ink { get; }

    public bool HasInk => Ink.Width > 0f && Ink.Height > 0f;

    /// <summary>The text laid out as the window lays it out, or none for a turned text (only upright texts are checked).</summary>
    public static LaidOutText? Of(in DrawItem item, TextLayoutBuilder builder)
    {
        var text = item.Text!;
        if (MathF.Abs(item.Rotation) > 0.001f)
        {
            return null;
        }

        var face = Face(Wallguard.Engine.UI.Fonts.UseTraditionalForms);
        var layout = new TextLayout();
        builder.Build(layout, text, item, face);
        float minX = float.MaxValue;
        float minY = float.MaxValue;
        float maxX = float.MinValue;
        float maxY = float.MinValue;
        bool outlined = text.OutlineColor.A > 0f;
        foreach (var piece in layout.Pieces)
        {
            var origin = new System.Numerics.Vector2(item.Position.X + piece.Offset.X, item.Position.Y + piece.Offset.Y);
            float rim = outlined ? piece.OutlineWidth : 0f;
            foreach (var glyph in piece.Font.GetGlyphs(piece.Source.Substring(piece.Start, piece.Length), origin))
            {
                var b = glyph.Bounds;
                if (b.Width <= 0 || b.Height <= 0)
                {
                    continue;
                }

                // The glyph's quad keeps a pixel of padding around its letter on every side.
                minX = MathF.Min(minX, b.X + GlyphPadding - rim);
                minY = MathF.Min(minY, b.Y + GlyphPadding - rim);
                maxX = MathF.Max(maxX, b.X + b.Width - GlyphPadding + rim);
                maxY = MathF.Max(maxY, b.Y + b.Height - GlyphPadding + rim);
            }
        }

        var box = new Rect(item.Position.X, item.Position.Y, item.Size.X, item.Size.Y);
        var ink = minX <= maxX ? new Rect(minX, minY, maxX - minX, maxY - minY) : new Rect(item.Position.X, item.Position.Y, 0f, 0f);
        return new LaidOutText(item, box, ink);
    }

    private static FontFace Face(bool traditional)
    {
        var face = traditional ? traditionalFace : simplifiedFace;
        if (face == null)
        {
            face = new FontFace(File.ReadAllBytes(Path.Combine(GameBoot.AssetsRoot, traditional ? FontFaces.TraditionalFile : FontFaces.SimplifiedFile)));
            if (traditional)
            {
                traditionalFace = face;
            }
            else
            {
                simplifiedFace = face;
            }
        }

        return face;
    }
}
