namespace Wallguard.Engine.Audio.Music;

/// <summary>One note of a score: when (in steps of a sixteenth), how long, which (MIDI number) and how hard.</summary>
public readonly struct NoteEvent
{
    public NoteEvent(int step, int length, int note, float velocity)
    {
        Step = step;
        Length = length;
        Note = note;
        Velocity = velocity;
    }

    public int Step { get; }

    public int Length { get; }

    public int Note { get; }

    /// <summary>0 … 1.</summary>
    public float Velocity { get; }
}
