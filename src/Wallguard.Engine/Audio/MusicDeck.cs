namespace Wallguard.Engine.Audio;

/// <summary>One piece the music player is sounding, with its gain and the ramp that gain is on.</summary>
internal sealed class MusicDeck
{
    public IMusicStream? Stream { get; set; }

    public float Gain { get; set; }

    public float Target { get; set; }

    /// <summary>Gain change per second.</summary>
    public float Rate { get; set; }

    public bool IsSilent => Stream == null || (Gain <= 0f && Target <= 0f);

    public void RampTo(float target, float seconds)
    {
        Target = target;
        Rate = Ramp.RateOver(seconds);
    }

    /// <summary>The gain after <paramref name="seconds"/> more of the ramp.</summary>
    public float Advance(float seconds) => Gain = Ramp.Advance(Gain, Target, Rate, seconds);
}
