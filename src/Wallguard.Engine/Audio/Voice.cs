namespace Wallguard.Engine.Audio;

/// <summary>One playing sound, as the audio system keeps track of it (the backend holds the real one in the same slot).</summary>
internal sealed class Voice
{
    public Voice(int slot)
    {
        Slot = slot;
    }

    public int Slot { get; }

    public int Serial { get; set; }

    public bool Active { get; set; }

    /// <summary>The backend has been told to play it.</summary>
    public bool Started { get; set; }

    public SoundDefinition Sound { get; set; } = null!;

    public int Variant { get; set; }

    /// <summary>The level asked for: the sound's volume, its random variation and the caller's volume.</summary>
    public float Level { get; set; }

    public float Pitch { get; set; }

    public float Pan { get; set; }

    public double StartClock { get; set; }

    /// <summary>Seconds of the clip heard so far.</summary>
    public double Elapsed { get; set; }

    /// <summary>Seconds until a one-shot has played out.</summary>
    public double Duration { get; set; }

    /// <summary>A gain from 0 to 1 that ramps toward <see cref="FadeTarget"/>: how a voice ends or pauses without a click.</summary>
    public float Fade { get; set; }

    public float FadeTarget { get; set; }

    /// <summary>Fade change per second.</summary>
    public float FadeRate { get; set; }

    /// <summary>Fading out to its end; it no longer counts toward its limit.</summary>
    public bool Stopping { get; set; }

    /// <summary>Fading out to a pause (an effect while game time stands still).</summary>
    public bool Pausing { get; set; }

    public bool BackendPaused { get; set; }

    /// <summary>The gain last sent to the backend.</summary>
    public float AppliedGain { get; set; }

    public bool Loop => Sound.Loop;

    public AudioBus Bus => Sound.Bus;

    /// <summary>Counts toward its limit: playing and not on its way out.</summary>
    public bool Counts => Active && !Stopping;

    public void FadeTo(float target, float seconds)
    {
        FadeTarget = target;
        FadeRate = Ramp.RateOver(seconds);
    }
}
