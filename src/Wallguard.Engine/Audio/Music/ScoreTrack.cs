using System.Collections.Generic;

namespace Wallguard.Engine.Audio.Music;

/// <summary>One part of a score: its instrument, its notes in order, its level, place in the stereo field and share of the room.</summary>
public sealed class ScoreTrack
{
    internal ScoreTrack(string name, Instrument instrument, List<NoteEvent> notes, float gain, float pan, float reverb, bool isLayer)
    {
        Name = name;
        Instrument = instrument;
        notes.Sort((a, b) => a.Step.CompareTo(b.Step));
        Notes = notes.ToArray();
        Gain = gain;
        Pan = pan;
        Reverb = reverb;
        IsLayer = isLayer;
    }

    public string Name { get; }

    public Instrument Instrument { get; }

    public NoteEvent[] Notes { get; }

    public float Gain { get; }

    /// <summary>-1 left … 1 right.</summary>
    public float Pan { get; }

    /// <summary>How much of the part is sent into the room.</summary>
    public float Reverb { get; }

    /// <summary>Heard only as much as the piece's extra layer is up.</summary>
    public bool IsLayer { get; }
}
