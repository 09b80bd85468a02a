using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. The saw and square are band-limited with PolyBLEP, so sweeps up the
/// spectrum do not alias into whistles; the frequency may change every sample.
/// </summary>
public struct Oscillator
{
    private double phase;

    /// <summary>Starts at <paramref name="phase"/> (0 … 1 of a cycle).</summary>
    public Oscillator(double phase)
    {
        this.phase = phase - Math.Floor(phase);
    }

    /// <summary>The next sample (-1 … 1) of <paramref name="wave"/> at <paramref name="frequency"/> Hz.</summary>
    public float Next(Waveform wave, float frequency, float sampleRate)
    {
        float dt = MathF.Abs(frequency) / sampleRate;
        if (dt > 0.5f)
        {
            dt = 0.5f;
        }

        float p = (float)phase;
        float value = wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
            Waveform.Saw => (2f * p) - 1f - PolyBlep(p, dt),
            _ => (p < 0.5f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(Wrap(p + 0.5f), dt),
        };

        phase += dt;
        if (phase >= 1.0)
        {
            phase -= 1.0;
        }

        return value;
    }

    /// <summary>The next sine sample with its phase pushed by <paramref name="modulation"/> cycles: the carrier of FM synthesis.</summary>
    public float NextSine(float frequency, float sampleRate, float modulation)
    {
        float value = MathF.Sin(((float)phase + modulation) * MathF.Tau);
        phase += frequency / sampleRate;
        phase -= Math.Floor(phase);
        return value;
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    /// <summary>The correction that rounds off a unit step at phase 0 over one sample on either side.</summary>
    private static float PolyBlep(float p, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (p < dt)
        {
            float t = p / dt;
            return t + t - (t * t) - 1f;
        }

        if (p > 1f - dt)
        {
            float t = (p - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
