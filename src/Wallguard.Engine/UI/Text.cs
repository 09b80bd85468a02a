using System.Collections.Generic;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Engine.UI;

/// <summary>
/// A line or paragraph of text in its rectangle, wrapped to its width, with optional rich-text markup
/// (&lt;color=#rrggbb&gt;, &lt;size=N&gt;). The markup is parsed once per change of the content.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = new();
    private string content = string.Empty;
    private bool richText = true;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Content
    {
        get => content;
        set
        {
            value ??= string.Empty;
            if (value == content)
            {
                return;
            }

            content = value;
            Reparse();
        }
    }

    /// <summary>Font size in UI units (design pixels).</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Whether the markup is interpreted (otherwise shown as written).</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value)
            {
                return;
            }

            richText = value;
            Reparse();
        }
    }

    /// <summary>Whether long lines break at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// Whether a text that does not wrap is drawn smaller when it is wider than its rectangle, all its runs alike,
    /// so a long number stays inside its box; it is never drawn larger than its size.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>A dark rim around the letters for readability over pictures; none when transparent.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The parsed runs of the current content.</summary>
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Changes whenever the content changes, so renderers can keep their layout until then.</summary>
    public int Version { get; private set; }

    protected override void CopyFrom(Component source)
    {
        base.CopyFrom(source);
        var other = (Text)source;
        FontSize = other.FontSize;
        Alignment = other.Alignment;
        Wrap = other.Wrap;
        ShrinkToFit = other.ShrinkToFit;
        OutlineColor = other.OutlineColor;
        richText = other.richText;
        content = other.content;
        Reparse();
    }

    private void Reparse()
    {
        UI.RichText.Parse(content, richText, runs);
        Version++;
    }
}
