using Wallguard.Engine.Mathematics;

namespace Wallguard.Engine.UI;

/// <summary>A stretch of text in one colour and size: the result of parsing the rich-text markup.</summary>
public readonly struct TextRun
{
    public TextRun(string text, Color? color, float? size)
    {
        Content = text;
        Color = color;
        Size = size;
    }

    public string Content { get; }

    /// <summary>The colour of a &lt;color&gt; tag, or none for the text's own colour.</summary>
    public Color? Color { get; }

    /// <summary>The font size of a &lt;size&gt; tag, or none for the text's own size.</summary>
    public float? Size { get; }
}
