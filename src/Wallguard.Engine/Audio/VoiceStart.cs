namespace Wallguard.Engine.Audio;

/// <summary>What a backend is told when a voice starts.</summary>
public readonly struct VoiceStart
{
    public VoiceStart(SoundDefinition sound, int variant, float gain, float requestedGain, float pitch, float pan)
    {
        Sound = sound;
        Variant = variant;
        Gain = gain;
        RequestedGain = requestedGain;
        Pitch = pitch;
        Pan = pan;
    }

    public SoundDefinition Sound { get; }

    public int Variant { get; }

    /// <summary>The gain to play at: the level asked for, the bus volume and mute, and the headroom the mix has left.</summary>
    public float Gain { get; }

    /// <summary>The gain before the headroom control: the sound's level with its variation, the caller's volume, the bus volume and mute.</summary>
    public float RequestedGain { get; }

    /// <summary>Playback speed: 2 is an octave up.</summary>
    public float Pitch { get; }

    /// <summary>-1 left … 1 right.</summary>
    public float Pan { get; }
}
