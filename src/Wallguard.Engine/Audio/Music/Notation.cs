using System;
using System.Collections.Generic;
using System.Globalization;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>
/// Reads the text the scores are written in. Notes: <c>NOTE:steps</c> (a sixteenth is a step), chords joined by
/// '+' (<c>C4+E4+G4:16</c>), a rest <c>-:4</c>; the length may be left out to repeat the last one; a trailing
/// '!' accents the note, '?' softens it. Bars are separated by '|' and each must fill the bar exactly, so a
/// miscounted bar is caught when the score is built. Drum lines are one character per step per bar:
/// 'x' a hit, 'o' a lighter one, '.' a ghost, '-' nothing.
/// </summary>
public static class Notation
{
    public const float Normal = 0.8f;
    public const float Accent = 1f;
    public const float Soft = 0.55f;

    /// <summary>The notes of <paramref name="text"/>, starting at <paramref name="firstStep"/>, in bars of <paramref name="stepsPerBar"/>.</summary>
    public static List<NoteEvent> Parse(string text, int stepsPerBar, int firstStep = 0)
    {
        var notes = new List<NoteEvent>();
        string[] bars = text.Split('|');
        int step = firstStep;
        int length = 4;
        for (int b = 0; b < bars.Length; b++)
        {
            int barStart = step;
            foreach (string token in bars[b].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                length = ParseToken(token, step, length, notes);
                step += length;
            }

            if (step - barStart != stepsPerBar)
            {
                throw new FormatException("bar " + (b + 1) + " (\"" + bars[b].Trim() + "\") holds " + (step - barStart) + " steps, not " + stepsPerBar);
            }
        }

        return notes;
    }

    /// <summary>A drum line: one pattern per bar, '|' between bars, each pattern <paramref name="stepsPerBar"/> characters.</summary>
    public static List<NoteEvent> ParseDrums(string text, int note, int stepsPerBar, int firstStep = 0)
    {
        var hits = new List<NoteEvent>();
        string[] bars = text.Split('|');
        for (int b = 0; b < bars.Length; b++)
        {
            string bar = bars[b].Trim();
            if (bar.Length != stepsPerBar)
            {
                throw new FormatException("drum bar " + (b + 1) + " (\"" + bar + "\") has " + bar.Length + " steps, not " + stepsPerBar);
            }

            for (int s = 0; s < bar.Length; s++)
            {
                float velocity = bar[s] switch
                {
                    'x' => Accent,
                    'o' => 0.7f,
                    '.' => 0.4f,
                    '-' => 0f,
                    _ => throw new FormatException("drum bar " + (b + 1) + " has '" + bar[s] + "'"),
                };
                if (velocity > 0f)
                {
                    hits.Add(new NoteEvent(firstStep + (b * stepsPerBar) + s, 1, note, velocity));
                }
            }
        }

        return hits;
    }

    private static int ParseToken(string token, int step, int lastLength, List<NoteEvent> notes)
    {
        string body = token;
        float velocity = Normal;
        if (body.EndsWith('!'))
        {
            velocity = Accent;
            body = body[..^1];
        }
        else if (body.EndsWith('?'))
        {
            velocity = Soft;
            body = body[..^1];
        }

        int length = lastLength;
        int colon = body.IndexOf(':', StringComparison.Ordinal);
        if (colon >= 0)
        {
            if (!int.TryParse(body.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out length) || length <= 0)
            {
                throw new FormatException("bad length in \"" + token + "\"");
            }

            body = body[..colon];
        }

        if (body == "-")
        {
            return length;
        }

        foreach (string name in body.Split('+'))
        {
            notes.Add(new NoteEvent(step, length, Pitch.Parse(name), velocity));
        }

        return length;
    }
}
