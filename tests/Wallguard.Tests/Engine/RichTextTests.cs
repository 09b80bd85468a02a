/*
 * Checks the parser that splits marked-up text into runs with an optional colour and size. Each
 * run is written as one short string, so a whole result can be compared at a glance. The cases
 * show that inner runs keep the outer tag's values, that an unclosed tag lasts to the end, and
 * that unknown or malformed tags stay in the text.
 */
using System.Globalization;
using Wallguard.Engine.UI;

namespace Wallguard.Tests.Engine;

public sealed class RichTextTests
{
    /// <summary>Runs written "text|colour|size" (empty where the text's own value applies), joined by " ; ".</summary>
    [Theory]
    [InlineData("plain", true, "plain||")]
    [InlineData("a<color=#ff0000>b</color>c", true, "a|| ; b|FF0000FF| ; c||")]
    [InlineData("<size=40>x<color=#00ff0080>y</color>z</size>", true, "x||40 ; y|00FF0080|40 ; z||40")]
    [InlineData("<color=#0000ff><size=20>deep</size></color>", true, "deep|0000FFFF|20")]
    [InlineData("<b>bold</b> <i>x</i>", true, "<b>bold</b> <i>x</i>||")]
    [InlineData("a</color>b</size>", true, "a</color>b</size>||")]
    [InlineData("<color=red>x</color>", true, "<color=red>x</color>||")]
    [InlineData("<size=big>x", true, "<size=big>x||")]
    [InlineData("1 < 2 and 3 > 2", true, "1 < 2 and 3 > 2||")]
    [InlineData("<color=#ff0000>open", true, "open|FF0000FF|")]
    [InlineData("<color=#ff0000>as written</color>", false, "<color=#ff0000>as written</color>||")]
    [InlineData("", true, "")]
    public void Markup_splits_a_text_into_runs_and_anything_else_is_kept_as_written(string content, bool markup, string expected)
    {
        var runs = new List<TextRun>();

        RichText.Parse(content, markup, runs);

        var written = new List<string>();
        foreach (var run in runs)
        {
            string color = run.Color is { } c ? Hex(c.R) + Hex(c.G) + Hex(c.B) + Hex(c.A) : string.Empty;
            string size = run.Size?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
            written.Add(run.Content + "|" + color + "|" + size);
        }

        // For an empty text this means no run at all, since one empty run would be written as
        // "||".
        Assert.Equal(expected, string.Join(" ; ", written));
    }

    /// <summary>
    /// Channels are fractions of 255. Hex 80 is 128, read as about 0.502, and rounding brings it
    /// back to 128 where a bare cast could cut it to 127.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
