using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// Two-operator FM: a sine carrier whose phase a sine modulator pushes. A whole-number ratio gives a rich
/// harmonic tone (brass, electric piano), a ratio like 1.4 or 3.5 a bell or a clang; the index (how hard the
/// modulator pushes) over time is the brightness, usually falling as the sound dies.
/// </summary>
public sealed class FmLayer : SynthLayer
{
    private Oscillator carrier;
    private Oscillator modulator;
    private float sampleRate;
    private float frequency;
    private float index;

    public FmLayer(Curve frequency, float ratio, Curve index, Envelope envelope, float gain = 1f, float start = 0f)
        : base(envelope, gain, start)
    {
        Frequency = frequency;
        Ratio = ratio;
        Index = index;
    }

    public Curve Frequency { get; }

    /// <summary>Modulator frequency over carrier frequency.</summary>
    public float Ratio { get; }

    /// <summary>Modulation depth in radians over the layer's time.</summary>
    public Curve Index { get; }

    protected override void Begin(int rate)
    {
        sampleRate = rate;
        carrier = default;
        modulator = default;
    }

    protected override void Control(float time)
    {
        frequency = Frequency.At(time);
        index = Index.At(time);
    }

    protected override float Next()
    {
        float push = modulator.NextSine(frequency * Ratio, sampleRate, 0f) * index / MathF.Tau;
        return carrier.NextSine(frequency, sampleRate, push);
    }
}
