namespace Wallguard.Engine.Audio;

/// <summary>
/// How many voices a sound (or a group of sounds sharing the limit) may have at once, the oldest giving way
/// to a new one, and how soon after a start another may start: repeats closer than that are dropped.
/// </summary>
public sealed class SoundLimit
{
    public SoundLimit(int maxVoices, float minInterval)
    {
        MaxVoices = maxVoices < 1 ? 1 : maxVoices;
        MinInterval = minInterval < 0f ? 0f : minInterval;
    }

    public int MaxVoices { get; }

    /// <summary>Seconds of real time between two starts.</summary>
    public float MinInterval { get; }

    /// <summary>Its index in the bank, set when the first sound using it is added.</summary>
    internal int Id { get; set; } = -1;
}
