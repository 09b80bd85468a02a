using System.Collections.Generic;
using System.Numerics;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.UI;
using EngineText = Wallguard.Engine.UI.Text;

namespace Wallguard.Desktop.Text;

/// <summary>
/// The laid-out pieces of one text, kept until the text's content or anything its layout depends on changes
/// (font size, alignment, wrapping, the rectangle, the screen's scale, the Traditional face).
/// </summary>
public sealed class TextLayout
{
    private int version = -1;
    private float fontSize;
    private TextAlignment alignment;
    private bool wrap;
    private bool traditional;
    private float scale;
    private Vector2 size;

    public List<TextPiece> Pieces { get; } = new();

    public bool IsFor(EngineText text, in DrawItem item, bool traditionalForms)
    {
        return version == text.Version
            && fontSize == text.FontSize
            && alignment == text.Alignment
            && wrap == text.Wrap
            && traditional == traditionalForms
            && scale == item.Scale
            && size == item.Size;
    }

    public void MarkFor(EngineText text, in DrawItem item, bool traditionalForms)
    {
        version = text.Version;
        fontSize = text.FontSize;
        alignment = text.Alignment;
        wrap = text.Wrap;
        traditional = traditionalForms;
        scale = item.Scale;
        size = item.Size;
    }
}
