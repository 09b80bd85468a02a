namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// Filtered noise: the stuff of impacts, whooshes, crackle and air. The filter's cut-off follows a curve (a
/// whoosh opens and closes, a thud falls); a second, high-pass cut keeps the rumble out of a band.
/// </summary>
public sealed class NoiseLayer : SynthLayer
{
    private readonly uint seed;
    private NoiseSource noise;
    private StateVariableFilter filter;
    private StateVariableFilter lowCutFilter;
    private float sampleRate;

    public NoiseLayer(NoiseColor color, Envelope envelope, float gain = 1f, float start = 0f, uint seed = 1)
        : base(envelope, gain, start)
    {
        Color = color;
        this.seed = seed;
    }

    public NoiseColor Color { get; }

    public FilterMode? Filter { get; init; }

    /// <summary>The filter's cut-off (or centre) in Hz over the layer's time.</summary>
    public Curve? Cutoff { get; init; }

    public float Resonance { get; init; } = 0.707f;

    /// <summary>A high-pass cut-off in Hz under the main filter; none keeps the lows.</summary>
    public Curve? LowCut { get; init; }

    protected override void Begin(int rate)
    {
        sampleRate = rate;
        noise = new NoiseSource(seed);
        filter = default;
        lowCutFilter = default;
    }

    protected override void Control(float time)
    {
        if (Cutoff != null)
        {
            filter.Tune(Cutoff.At(time), Resonance, sampleRate);
        }

        if (LowCut != null)
        {
            lowCutFilter.Tune(LowCut.At(time), 0.707f, sampleRate);
        }
    }

    protected override float Next()
    {
        float value = noise.Next(Color);
        if (Filter is FilterMode mode && Cutoff != null)
        {
            value = filter.Process(value, mode);
        }

        if (LowCut != null)
        {
            value = lowCutFilter.Process(value, FilterMode.HighPass);
        }

        return value;
    }
}
