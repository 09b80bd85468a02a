using System;

namespace Wallguard.Engine.Audio.Music;

/// <summary>One sounding note of an instrument: started, held for its length, then released until silent.</summary>
public abstract class InstrumentVoice
{
    private int framesHeld;

    public bool IsActive { get; private set; }

    /// <summary>The order it was started in, to steal the oldest when every voice is busy.</summary>
    public long Serial { get; private set; }

    public void Start(int note, float velocity, int lengthFrames, long serial)
    {
        IsActive = true;
        Serial = serial;
        framesHeld = Math.Max(1, lengthFrames);
        Begin(note, velocity);
    }

    /// <summary>Adds the next <c>mono.Length</c> samples into <paramref name="mono"/>; the note is let go when its length is up.</summary>
    public void RenderInto(Span<float> mono)
    {
        int held = Math.Min(framesHeld, mono.Length);
        bool alive = true;
        if (held > 0)
        {
            alive = Render(mono[..held]);
            framesHeld -= held;
            if (framesHeld == 0)
            {
                Release();
            }
        }

        if (alive && held < mono.Length)
        {
            alive = Render(mono[held..]);
        }

        IsActive = alive;
    }

    public void Silence() => IsActive = false;

    protected abstract void Begin(int note, float velocity);

    /// <summary>The note's length is up: from here it fades as the instrument lets a note go.</summary>
    protected abstract void Release();

    /// <summary>Adds samples; false once the voice has fallen silent for good.</summary>
    protected abstract bool Render(Span<float> mono);
}
