using System;
using System.Collections.Generic;

namespace Wallguard.Engine.Audio.Music;

/// <summary>
/// A piece written as note data: its tempo, its length in bars of sixteenth steps, and its parts. A note past
/// the last bar is a mistake and is refused when the part is added; a note may ring on over the loop's seam.
/// </summary>
public sealed class Score
{
    private readonly List<ScoreTrack> tracks = new();

    public Score(string name, float tempo, int bars, int stepsPerBar = 16)
    {
        Name = name;
        Tempo = tempo;
        Bars = bars;
        StepsPerBar = stepsPerBar;
    }

    public string Name { get; }

    /// <summary>Quarter notes per minute.</summary>
    public float Tempo { get; }

    public int Bars { get; }

    public int StepsPerBar { get; }

    public int Steps => Bars * StepsPerBar;

    /// <summary>Seconds of a sixteenth.</summary>
    public double StepSeconds => 60.0 / Tempo / 4.0;

    public double LoopSeconds => Steps * StepSeconds;

    public IReadOnlyList<ScoreTrack> Tracks => tracks;

    /// <summary>Adds a part; <paramref name="layer"/> parts are heard as much as the piece's extra layer is up.</summary>
    public Score Part(string name, Instrument instrument, List<NoteEvent> notes, float gain, float pan = 0f, float reverb = 0.2f, bool layer = false)
    {
        for (int i = 0; i < notes.Count; i++)
        {
            if (notes[i].Step < 0 || notes[i].Step >= Steps)
            {
                throw new ArgumentException(name + ": a note at step " + notes[i].Step + " lies outside the " + Bars + " bars", nameof(notes));
            }
        }

        tracks.Add(new ScoreTrack(name, instrument, notes, gain, pan, reverb, layer));
        return this;
    }
}
