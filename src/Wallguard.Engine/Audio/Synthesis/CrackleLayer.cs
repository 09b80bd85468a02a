namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// Random clicks through a ringing filter: fire's crackle, electric sparks, gravel. The density (clicks per
/// second) and the filter's centre follow curves.
/// </summary>
public sealed class CrackleLayer : SynthLayer
{
    private readonly uint seed;
    private AudioRandom random;
    private StateVariableFilter filter;
    private float pulse;
    private float sampleRate;
    private float chance;

    public CrackleLayer(Curve density, Curve cutoff, Envelope envelope, float gain = 1f, float start = 0f, uint seed = 3)
        : base(envelope, gain, start)
    {
        Density = density;
        Cutoff = cutoff;
        this.seed = seed;
    }

    /// <summary>Clicks per second over the layer's time.</summary>
    public Curve Density { get; }

    /// <summary>The ringing filter's centre in Hz.</summary>
    public Curve Cutoff { get; }

    public float Resonance { get; init; } = 2f;

    /// <summary>How much of each click is left after one sample: the closer to 1, the fatter the click.</summary>
    public float Sustain { get; init; } = 0.6f;

    protected override void Begin(int rate)
    {
        sampleRate = rate;
        random = new AudioRandom(seed);
        filter = default;
        pulse = 0f;
    }

    protected override void Control(float time)
    {
        chance = Density.At(time) / sampleRate;
        filter.Tune(Cutoff.At(time), Resonance, sampleRate);
    }

    protected override float Next()
    {
        pulse *= Sustain;
        if (random.NextUnit() < chance)
        {
            float size = 0.4f + (0.6f * random.NextUnit());
            pulse += random.NextUnit() < 0.5f ? -size : size;
        }

        return filter.Process(pulse, FilterMode.BandPass);
    }
}
