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
        Rate = seconds <= 0f ? float.MaxValue : 1f / seconds;
    }

    /// <summary>The gain after <paramref name="seconds"/> more of the ramp.</summary>
    public float Advance(float seconds)
    {
        if (Gain != Target)
        {
            float step = Rate == float.MaxValue ? 1f : Rate * seconds;
            Gain = Gain < Target ? System.MathF.Min(Target, Gain + step) : System.MathF.Max(Target, Gain - step);
        }

        return Gain;
    }
}
