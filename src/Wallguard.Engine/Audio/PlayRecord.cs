namespace Wallguard.Engine.Audio;

/// <summary>One voice the headless backend was asked to start.</summary>
public readonly struct PlayRecord
{
    public PlayRecord(string name, int variant, float gameTime, AudioBus bus, float gain, float pitch, float pan)
    {
        Name = name;
        Variant = variant;
        GameTime = gameTime;
        Bus = bus;
        Gain = gain;
        Pitch = pitch;
        Pan = pan;
    }

    public string Name { get; }

    public int Variant { get; }

    /// <summary>Game time (seconds) of the frame the voice started in.</summary>
    public float GameTime { get; }

    public AudioBus Bus { get; }

    /// <summary>The level asked for, with the bus volume and the mute (0 when muted), before the headroom control.</summary>
    public float Gain { get; }

    public float Pitch { get; }

    public float Pan { get; }

    public override string ToString() => Name + " @" + GameTime.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
}
