using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// A pitched tone: an oscillator whose frequency follows a curve, with an optional vibrato, a chorus of
/// detuned copies (unison) for width, and an optional filter whose cut-off moves too (a brass swell, a zap).
/// </summary>
public sealed class ToneLayer : SynthLayer
{
    private readonly Oscillator[] oscillators = new Oscillator[5];
    private readonly float[] detuneRatios = new float[5];
    private StateVariableFilter filter;
    private float sampleRate;
    private float frequency;
    private int copies;

    public ToneLayer(Waveform wave, Curve frequency, Envelope envelope, float gain = 1f, float start = 0f)
        : base(envelope, gain, start)
    {
        Wave = wave;
        Frequency = frequency;
    }

    public Waveform Wave { get; }

    /// <summary>Hz over the layer's time.</summary>
    public Curve Frequency { get; }

    /// <summary>Vibrato cycles per second.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones (either way).</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Oscillators sounding together, 1 … 5, spread over <see cref="Detune"/>.</summary>
    public int Unison { get; init; } = 1;

    /// <summary>Cents between the lowest and the highest unison copy.</summary>
    public float Detune { get; init; } = 12f;

    public FilterMode? Filter { get; init; }

    /// <summary>The filter's cut-off in Hz over the layer's time.</summary>
    public Curve? Cutoff { get; init; }

    public float Resonance { get; init; } = 0.707f;

    protected override void Begin(int rate)
    {
        sampleRate = rate;
        filter = default;
        copies = Math.Clamp(Unison, 1, oscillators.Length);
        for (int i = 0; i < oscillators.Length; i++)
        {
            // Unison copies start apart, so they do not add up into one loud spike at the start.
            oscillators[i] = new Oscillator(i * 0.37);
            float cents = copies == 1 ? 0f : Detune * ((i / (float)(copies - 1)) - 0.5f);
            detuneRatios[i] = MathF.Pow(2f, cents / 1200f);
        }
    }

    protected override void Control(float time)
    {
        frequency = Frequency.At(time);
        if (VibratoDepth > 0f)
        {
            frequency *= MathF.Pow(2f, VibratoDepth * MathF.Sin(MathF.Tau * VibratoRate * time) / 12f);
        }

        if (Filter != null && Cutoff != null)
        {
            filter.Tune(Cutoff.At(time), Resonance, sampleRate);
        }
    }

    protected override float Next()
    {
        float value = 0f;
        for (int i = 0; i < copies; i++)
        {
            value += oscillators[i].Next(Wave, frequency * detuneRatios[i], sampleRate);
        }

        value /= MathF.Sqrt(copies);
        if (Filter is FilterMode mode && Cutoff != null)
        {
            value = filter.Process(value, mode);
        }

        return value;
    }
}
