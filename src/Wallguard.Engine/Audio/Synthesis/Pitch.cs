using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>Note names and numbers to frequencies: MIDI numbering, A4 = 69 = 440 Hz, middle C = C4 = 60.</summary>
public static class Pitch
{
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>The frequency of a note name such as "A4", "F#3", "Bb5".</summary>
    public static float Hz(string name) => Hz(Parse(name));

    /// <summary>
    /// The MIDI number of a note name: a letter A–G, any number of '#' or 'b', then the octave (-1 … 9).
    /// Throws <see cref="FormatException"/> naming the text for anything else.
    /// </summary>
    public static int Parse(ReadOnlySpan<char> name)
    {
        if (name.Length < 2)
        {
            throw new FormatException("not a note: \"" + name.ToString() + "\"");
        }

        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException("not a note: \"" + name.ToString() + "\""),
        };

        int at = 1;
        while (at < name.Length && (name[at] == '#' || name[at] == 'b'))
        {
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }

        if (!int.TryParse(name[at..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave) || octave < -1 || octave > 9)
        {
            throw new FormatException("not a note: \"" + name.ToString() + "\"");
        }

        return ((octave + 1) * 12) + semitone;
    }
}
