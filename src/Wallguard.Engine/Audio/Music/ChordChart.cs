using System;
using System.Collections.Generic;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>
/// A piece's harmony, one or two chords a bar ("D | Bm | Em A | D/F#"), from which the accompaniment is
/// written: arpeggios, held chords and bass lines, by chord degree. Degree 0 is the root, 1 the third, 2
/// the fifth (3 the seventh of a seventh chord), and on up the octaves; a slash chord's bass replaces the root
/// of its bass line. Chords are m (minor), 7 (dominant seventh), m7, or major.
/// </summary>
public sealed class ChordChart
{
    private readonly List<(int Step, int Length, int[] Tones, int Bass)> spans = new();

    public ChordChart(string chart, int stepsPerBar)
    {
        string[] bars = chart.Split('|');
        for (int b = 0; b < bars.Length; b++)
        {
            string[] chords = bars[b].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (chords.Length == 0 || stepsPerBar % chords.Length != 0)
            {
                throw new FormatException("chart bar " + (b + 1) + " (\"" + bars[b].Trim() + "\") must hold one or two chords");
            }

            int length = stepsPerBar / chords.Length;
            for (int c = 0; c < chords.Length; c++)
            {
                var (tones, bass) = ParseChord(chords[c]);
                spans.Add(((b * stepsPerBar) + (c * length), length, tones, bass));
            }
        }

        Bars = bars.Length;
    }

    public int Bars { get; }

    /// <summary>
    /// The chords broken into a repeating figure of degrees ("0:2 2:2 4:2 2:2", lengths in steps), restarted at
    /// every chord; roots are placed at or above <paramref name="floor"/> (a note name).
    /// </summary>
    public List<NoteEvent> Arpeggio(string figure, string floor, float velocity, bool accentFirst = true)
    {
        return Walk(figure, floor, velocity, accentFirst ? 0.15f : 0f, slashBass: false);
    }

    /// <summary>Each chord held for its whole span, on the given degrees.</summary>
    public List<NoteEvent> Held(int[] degrees, string floor, float velocity)
    {
        int bottom = Pitch.Parse(floor);
        var notes = new List<NoteEvent>();
        foreach (var span in spans)
        {
            for (int d = 0; d < degrees.Length; d++)
            {
                notes.Add(new NoteEvent(span.Step, span.Length, Tone(span.Tones, degrees[d], bottom), velocity));
            }
        }

        return notes;
    }

    /// <summary>A bass line: the figure of degrees under every chord, its roots (or slash basses) at or above <paramref name="floor"/>.</summary>
    public List<NoteEvent> Bass(string figure, string floor, float velocity) => Walk(figure, floor, velocity, 0.1f, slashBass: true);

    /// <summary>The figure played through every chord from its start, the chord's first note <paramref name="accent"/> harder.</summary>
    private List<NoteEvent> Walk(string figure, string floor, float velocity, float accent, bool slashBass)
    {
        var (degrees, lengths) = ParseFigure(figure);
        int bottom = Pitch.Parse(floor);
        var notes = new List<NoteEvent>();
        foreach (var span in spans)
        {
            int at = 0;
            for (int i = 0; at < span.Length; i = (i + 1) % degrees.Length)
            {
                int length = Math.Min(lengths[i], span.Length - at);
                if (degrees[i] >= 0)
                {
                    int note = slashBass && degrees[i] == 0 ? Above(span.Bass, bottom) : Tone(span.Tones, degrees[i], bottom);
                    notes.Add(new NoteEvent(span.Step + at, length, note, at == 0 ? MathF.Min(1f, velocity + accent) : velocity));
                }

                at += length;
            }
        }

        return notes;
    }

    private static int Above(int pitchClass, int bottom)
    {
        int note = bottom - (((bottom % 12) + 12) % 12) + pitchClass;
        return note < bottom ? note + 12 : note;
    }

    private static int Tone(int[] tones, int degree, int bottom)
    {
        int root = Above(tones[0], bottom);
        int octave = degree / tones.Length;
        int interval = ((tones[degree % tones.Length] - tones[0]) + 12) % 12;
        return root + interval + (12 * octave);
    }

    /// <summary>Degrees with step lengths ("0:2 2:2"); '-' is a rest.</summary>
    private static (int[] Degrees, int[] Lengths) ParseFigure(string figure)
    {
        string[] tokens = figure.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var degrees = new int[tokens.Length];
        var lengths = new int[tokens.Length];
        for (int i = 0; i < tokens.Length; i++)
        {
            string[] parts = tokens[i].Split(':');
            degrees[i] = parts[0] == "-" ? -1 : int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            lengths[i] = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 2;
        }

        return (degrees, lengths);
    }

    /// <summary>Pitch classes of the chord's tones (root first) and of its bass.</summary>
    private static (int[] Tones, int Bass) ParseChord(string symbol)
    {
        string name = symbol;
        int bass = -1;
        int slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            bass = Pitch.Parse(name[(slash + 1)..] + "0") % 12;
            name = name[..slash];
        }

        int at = 1;
        while (at < name.Length && (name[at] == '#' || name[at] == 'b'))
        {
            at++;
        }

        int root = Pitch.Parse(name[..at] + "0") % 12;
        string quality = name[at..];
        int[] intervals = quality switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            _ => throw new FormatException("unknown chord \"" + symbol + "\""),
        };

        var tones = new int[intervals.Length];
        for (int i = 0; i < intervals.Length; i++)
        {
            tones[i] = (root + intervals[i]) % 12;
        }

        return (tones, bass < 0 ? root : bass);
    }
}
