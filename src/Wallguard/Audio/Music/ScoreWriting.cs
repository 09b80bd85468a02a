using System.Linq;
using Wallguard.Engine.Audio.Music;

namespace Wallguard.Audio.Music;

/// <summary>Small helpers the pieces are written with: placing a phrase at a bar, moving it by octaves, repeating a drum bar.</summary>
public static class ScoreWriting
{
    /// <summary>The notes of <paramref name="phrase"/> (see <see cref="Notation"/>) starting at bar <paramref name="bar"/> (1 first).</summary>
    public static List<NoteEvent> At(int bar, string phrase) => Notation.Parse(phrase, 16, (bar - 1) * 16);

    /// <summary>A drum line starting at bar <paramref name="bar"/>.</summary>
    public static List<NoteEvent> Drums(int bar, int drum, string bars) => Notation.ParseDrums(bars, drum, 16, (bar - 1) * 16);

    /// <summary><paramref name="pattern"/> (one bar) repeated <paramref name="times"/> times, as a drum line's text.</summary>
    public static string Repeat(string pattern, int times) => string.Join(" | ", Enumerable.Repeat(pattern, times));

    public static List<NoteEvent> Transpose(List<NoteEvent> notes, int semitones, float velocityScale = 1f)
    {
        var moved = new List<NoteEvent>(notes.Count);
        foreach (var note in notes)
        {
            moved.Add(new NoteEvent(note.Step, note.Length, note.Note + semitones, note.Velocity * velocityScale));
        }

        return moved;
    }

    /// <summary>Only the notes from bar <paramref name="first"/> to bar <paramref name="last"/> (1 first, both included).</summary>
    public static List<NoteEvent> Bars(List<NoteEvent> notes, int first, int last)
    {
        return notes.FindAll(n => n.Step >= (first - 1) * 16 && n.Step < last * 16);
    }

    public static List<NoteEvent> Join(params List<NoteEvent>[] parts)
    {
        var all = new List<NoteEvent>();
        foreach (var part in parts)
        {
            all.AddRange(part);
        }

        return all;
    }
}
