using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// A two-pole state-variable filter (the trapezoidal, zero-delay-feedback form): stable however fast its
/// cut-off sweeps, so it shapes impacts and whooshes with moving filters. Low-, band- and high-pass share one state.
/// </summary>
public struct StateVariableFilter
{
    private float ic1;
    private float ic2;
    private float k;
    private float a1;
    private float a2;
    private float a3;

    /// <summary>Sets the cut-off (Hz) and resonance (0.5 gentle … 10 ringing).</summary>
    public void Tune(float cutoff, float q, float sampleRate)
    {
        float limited = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * limited / sampleRate);
        k = 1f / MathF.Max(0.1f, q);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input, FilterMode mode)
    {
        float v3 = input - ic2;
        float v1 = (a1 * ic1) + (a2 * v3);
        float v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - (k * v1) - v2,
        };
    }
}
