using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using FontStashSharp;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.UI;
using EngineText = Wallguard.Engine.UI.Text;

namespace Wallguard.Desktop.Text;

/// <summary>
/// Breaks a text's runs into lines and places them in the text's rectangle. Lines break at spaces, between
/// any two CJK characters, and at explicit line breaks; closing punctuation stays with the character before
/// it and opening punctuation with the one after. Runs of different sizes on one line share a baseline.
/// Lines are broken at the text's size at rest (<see cref="DrawItem.LayoutScale"/>), so a label whose scale is
/// animated keeps its lines. Runs whenever a layout goes stale (a count that changes, an animated scale), so it allocates
/// nothing once its lists have grown: pieces are measured through one reused <see cref="StringBuilder"/>.
/// </summary>
public sealed class TextLayoutBuilder
{
    // Outline thickness as a share of the em: a rim that reads at every size without swallowing the letters.
    private const float OutlinePerEm = 0.06f;

    private readonly List<Token> tokens = new();
    private readonly List<LineBox> lines = new();
    private readonly List<TextPiece> pending = new();
    private readonly List<int> pendingLines = new();
    private readonly StringBuilder measured = new();

    private enum TokenKind
    {
        Word,
        Space,
        Break,
    }

    public void Build(TextLayout layout, EngineText text, in DrawItem item, FontFace face)
    {
        tokens.Clear();
        lines.Clear();
        pending.Clear();
        pendingLines.Clear();
        layout.Pieces.Clear();

        var runs = text.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            Tokenize(runs[r].Content, r);
        }

        // Lines break as the text stands at rest, whatever scale an opening animation gives it now.
        float layoutScale = item.LayoutScale > 0f ? item.LayoutScale : item.Scale;
        float restWidth = item.Scale > 0f ? item.Size.X * (layoutScale / item.Scale) : item.Size.X;
        float maxWidth = text.Wrap ? MathF.Max(1f, restWidth) : float.PositiveInfinity;
        float fit = text.ShrinkToFit && !text.Wrap ? FitShare(text, face, restWidth, layoutScale) : 1f;
        PlaceTokens(text, item, face, maxWidth, layoutScale, fit);
        Align(layout, text.Alignment, item.Size);
    }

    private static bool IsSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    private static bool IsCjk(char c)
    {
        return (c >= '\u2E80' && c <= '\u9FFF')
            || (c >= '\uAC00' && c <= '\uD7AF')
            || (c >= '\uF900' && c <= '\uFAFF')
            || (c >= '\uFF00' && c <= '\uFFEF');
    }

    /// <summary>Punctuation that may not start a line.</summary>
    private static bool IsClosing(char c) => "，。！？、：；）》」』】〕％…,.!?:;)%]}".IndexOf(c) >= 0;

    /// <summary>Punctuation that may not end a line.</summary>
    private static bool IsOpening(char c) => "（《「『【〔“‘([{".IndexOf(c) >= 0;

    private void Tokenize(string content, int run)
    {
        int start = -1;
        bool cjkToken = false;
        bool openerPending = false;
        for (int i = 0; i < content.Length; i++)
        {
            char c = content[i];
            if (c == '\r')
            {
                Flush(run, ref start, i);
            }
            else if (c == '\n')
            {
                Flush(run, ref start, i);
                tokens.Add(new Token(run, i, 0, TokenKind.Break));
            }
            else if (IsSpace(c))
            {
                Flush(run, ref start, i);
                tokens.Add(new Token(run, i, 1, TokenKind.Space));
                openerPending = false;
            }
            else if (IsClosing(c))
            {
                if (start < 0)
                {
                    start = i;
                    cjkToken = IsCjk(c);
                }
            }
            else if (IsOpening(c))
            {
                // Inside a Latin word an opening bracket is part of the word ("x(2)"); elsewhere it opens a new piece.
                if (!openerPending && (start < 0 || cjkToken))
                {
                    Flush(run, ref start, i);
                    start = i;
                }

                openerPending = true;
            }
            else if (IsCjk(c))
            {
                if (!openerPending)
                {
                    Flush(run, ref start, i);
                    start = i;
                }

                openerPending = false;
                cjkToken = true;
            }
            else
            {
                if (start >= 0 && cjkToken && !openerPending)
                {
                    Flush(run, ref start, i);
                }

                if (start < 0)
                {
                    start = i;
                }

                openerPending = false;
                cjkToken = false;
            }
        }

        Flush(run, ref start, content.Length);
    }

    private void Flush(int run, ref int start, int end)
    {
        if (start >= 0 && end > start)
        {
            tokens.Add(new Token(run, start, end - start, TokenKind.Word));
        }

        start = -1;
    }

    /// <summary>
    /// The share of its size a shrinking text is drawn at so its widest line fits <paramref name="width"/>: 1 when it
    /// fits already. Fonts come in whole line heights, so a first guess by proportion may still be a pixel too wide
    /// and is stepped down until it fits.
    /// </summary>
    private float FitShare(EngineText text, FontFace face, float width, float layoutScale)
    {
        const float Smallest = 0.1f;
        float fit = 1f;
        float natural = WidestLine(text, face, layoutScale);
        if (natural <= width + 0.5f || natural <= 0f)
        {
            return fit;
        }

        fit = MathF.Max(Smallest, width / natural);
        for (int step = 0; step < 8 && fit > Smallest && WidestLine(text, face, layoutScale * fit) > width + 0.5f; step++)
        {
            fit = MathF.Max(Smallest, fit * 0.95f);
        }

        return fit;
    }

    /// <summary>The width of the widest line of the tokens at <paramref name="scale"/> times the runs' sizes.</summary>
    private float WidestLine(EngineText text, FontFace face, float scale)
    {
        var runs = text.Runs;
        float widest = 0f;
        float line = 0f;
        for (int t = 0; t < tokens.Count; t++)
        {
            var token = tokens[t];
            if (token.Kind == TokenKind.Break)
            {
                line = 0f;
                continue;
            }

            var run = runs[token.Run];
            var font = face.ForEm((run.Size ?? text.FontSize) * scale, out _);
            line += Measure(font, run.Content, token.Start, token.Length);
            widest = MathF.Max(widest, line);
        }

        return widest;
    }

    /// <summary>
    /// Breaks the lines at <paramref name="layoutScale"/> (where <paramref name="maxWidth"/> is measured) and places the
    /// pieces at the item's own scale, every run at <paramref name="fit"/> of its size.
    /// </summary>
    private void PlaceTokens(EngineText text, in DrawItem item, FontFace face, float maxWidth, float layoutScale, float fit)
    {
        var runs = text.Runs;
        float lineWidth = 0f;
        bool lineHasWord = false;
        var line = new LineBox();
        for (int t = 0; t < tokens.Count; t++)
        {
            var token = tokens[t];
            var run = runs[token.Run];
            float size = (run.Size ?? text.FontSize) * fit;
            float em = size * item.Scale;
            var font = face.ForEm(em, out int lineHeight);
            var restFont = layoutScale == item.Scale ? font : face.ForEm(size * layoutScale, out _);
            if (token.Kind == TokenKind.Break)
            {
                line.Include(lineHeight, face.Metrics.AscentShare);
                lines.Add(line);
                line = new LineBox();
                lineWidth = 0f;
                lineHasWord = false;
                continue;
            }

            float width = Measure(restFont, run.Content, token.Start, token.Length);
            // Spaces never start a line: the one before a word that wraps stays at the end of the line above.
            if (token.Kind == TokenKind.Word && lineHasWord && lineWidth + width > maxWidth + 0.5f)
            {
                lines.Add(line);
                line = new LineBox();
                lineWidth = 0f;
            }

            line.Include(lineHeight, face.Metrics.AscentShare);
            AddToPending(run.Content, token, font, run.Color, em * OutlinePerEm);
            lineWidth += width;
            lineHasWord |= token.Kind == TokenKind.Word;
        }

        if (line.Height <= 0f)
        {
            // An empty text or a text ending in a line break still has the height of its own font.
            face.ForEm(text.FontSize * fit * item.Scale, out int lineHeight);
            line.Include(lineHeight, face.Metrics.AscentShare);
        }

        lines.Add(line);
    }

    private void AddToPending(string source, Token token, DynamicSpriteFont font, Engine.Mathematics.Color? color, float outline)
    {
        int lineIndex = lines.Count;
        int last = pending.Count - 1;
        if (last >= 0
            && pendingLines[last] == lineIndex
            && ReferenceEquals(pending[last].Source, source)
            && pending[last].Start + pending[last].Length == token.Start)
        {
            var previous = pending[last];
            pending[last] = new TextPiece(source, previous.Start, previous.Length + token.Length, Vector2.Zero, font, color, previous.OutlineWidth);
            return;
        }

        pending.Add(new TextPiece(source, token.Start, token.Length, Vector2.Zero, font, color, MathF.Max(1f, MathF.Round(outline))));
        pendingLines.Add(lineIndex);
    }

    private void Align(TextLayout layout, TextAlignment alignment, Vector2 box)
    {
        // Trailing spaces neither count for alignment nor need drawing.
        for (int p = 0; p < pending.Count; p++)
        {
            bool lastOnLine = p + 1 == pending.Count || pendingLines[p + 1] != pendingLines[p];
            if (!lastOnLine)
            {
                continue;
            }

            var piece = pending[p];
            int length = piece.Length;
            while (length > 0 && IsSpace(piece.Source[piece.Start + length - 1]))
            {
                length--;
            }

            pending[p] = new TextPiece(piece.Source, piece.Start, length, Vector2.Zero, piece.Font, piece.RunColor, piece.OutlineWidth);
        }

        float total = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            total += lines[i].Height;
        }

        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float y = row switch
        {
            0 => 0f,
            1 => (box.Y - total) * 0.5f,
            _ => box.Y - total,
        };

        int first = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            int end = first;
            float width = 0f;
            while (end < pending.Count && pendingLines[end] == l)
            {
                var piece = pending[end];
                width += piece.Length == 0 ? 0f : Measure(piece.Font, piece.Source, piece.Start, piece.Length);
                end++;
            }

            float x = column switch
            {
                0 => 0f,
                1 => (box.X - width) * 0.5f,
                _ => box.X - width,
            };
            var lineBox = lines[l];
            for (int p = first; p < end; p++)
            {
                var piece = pending[p];
                if (piece.Length == 0)
                {
                    continue;
                }

                float ascent = piece.Font.FontSize * lineBox.AscentShare;
                var offset = new Vector2(MathF.Round(x), MathF.Round(y + lineBox.Ascent - ascent));
                layout.Pieces.Add(new TextPiece(piece.Source, piece.Start, piece.Length, offset, piece.Font, piece.RunColor, piece.OutlineWidth));
                x += Measure(piece.Font, piece.Source, piece.Start, piece.Length);
            }

            y += lineBox.Height;
            first = end;
        }
    }

    private float Measure(DynamicSpriteFont font, string source, int start, int length)
    {
        measured.Clear().Append(source, start, length);
        return font.MeasureString(measured).X;
    }

    private readonly record struct Token(int Run, int Start, int Length, TokenKind Kind);

    /// <summary>Height and baseline of one line: those of its tallest run.</summary>
    private struct LineBox
    {
        public float Height;
        public float Ascent;
        public float AscentShare;

        public void Include(int lineHeight, float ascentShare)
        {
            AscentShare = ascentShare;
            if (lineHeight > Height)
            {
                Height = lineHeight;
                Ascent = lineHeight * ascentShare;
            }
        }
    }
}
