/*
 * Parse scans from left to right, gathering characters in a buffer and keeping open colours and
 * sizes on two separate stacks. TryTag decides whether a '<' starts a tag that counts, without
 * changing the stacks; ApplyTag then changes them. The buffer is flushed before each change, so a
 * run carries the style in force while its characters were read.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Engine.UI;

/// <summary>
/// Splits a text with the markup &lt;color=#rrggbb&gt;…&lt;/color&gt; and &lt;size=N&gt;…&lt;/size&gt; (nestable) into runs.
/// Anything else, unknown tags and stray closings included, is kept as written.
/// </summary>
public static class RichText
{
    public static void Parse(string text, bool markup, List<TextRun> runs)
    {
        runs.Clear();
        if (!markup || text.IndexOf('<', StringComparison.Ordinal) < 0)
        {
            if (text.Length > 0)
            {
                runs.Add(new TextRun(text, null, null));
            }

            return;
        }

        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var current = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, colors, sizes, out int tagEnd, out bool changesStyle))
            {
                if (changesStyle)
                {
                    Flush(current, runs, colors, sizes);
                    ApplyTag(text.AsSpan(i + 1, tagEnd - i - 1), colors, sizes);
                }

                i = tagEnd + 1;
                continue;
            }

            // A '<' that starts no valid tag is kept alone and the scan resumes right after it, so
            // in "<<size=20>" the first '<' is text and the tag still applies.
            current.Append(text[i]);
            i++;
        }

        // Emits the text after the last tag; a tag left open styles it to the end.
        Flush(current, runs, colors, sizes);
    }

    /// <summary>
    /// A closing tag counts only while its own stack has an entry, so colours and sizes may close
    /// in either order.
    /// </summary>
    private static bool TryTag(string text, int start, Stack<Color> colors, Stack<float> sizes, out int end, out bool changesStyle)
    {
        end = text.IndexOf('>', start);
        changesStyle = false;
        if (end < 0)
        {
            return false;
        }

        var tag = text.AsSpan(start + 1, end - start - 1);
        if (tag.SequenceEqual("/color"))
        {
            changesStyle = colors.Count > 0;
            return changesStyle;
        }

        if (tag.SequenceEqual("/size"))
        {
            changesStyle = sizes.Count > 0;
            return changesStyle;
        }

        if (tag.StartsWith("color=") && Color.TryParseHex(tag[6..].Trim('"'), out _))
        {
            changesStyle = true;
            return true;
        }

        // Quotes around the value are optional, and the invariant culture makes "1.5" parse alike
        // under every locale.
        if (tag.StartsWith("size=") && float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            changesStyle = true;
            return true;
        }

        return false;
    }

    /// <summary>
    /// The tag must have passed TryTag against the same stacks: that is what guarantees an entry to
    /// pop and a size that parses.
    /// </summary>
    private static void ApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes)
    {
        if (tag.SequenceEqual("/color"))
        {
            colors.Pop();
        }
        else if (tag.SequenceEqual("/size"))
        {
            sizes.Pop();
        }
        else if (tag.StartsWith("color="))
        {
            Color.TryParseHex(tag[6..].Trim('"'), out var color);
            colors.Push(color);
        }
        else
        {
            sizes.Push(float.Parse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// An empty buffer adds no run, so adjacent tags leave no empty ones. The innermost open tag
    /// wins, and null means none is open.
    /// </summary>
    private static void Flush(StringBuilder current, List<TextRun> runs, Stack<Color> colors, Stack<float> sizes)
    {
        if (current.Length == 0)
        {
            return;
        }

        runs.Add(new TextRun(
            current.ToString(),
            colors.Count > 0 ? colors.Peek() : null,
            sizes.Count > 0 ? sizes.Peek() : null));
        current.Clear();
    }
}
