using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>A one-pole low-pass (6 dB per octave); its high-pass is what it takes away.</summary>
public struct OnePole
{
    private float state;
    private float coefficient;

    public void Tune(float cutoff, float sampleRate)
    {
        coefficient = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoff, sampleRate * 0.49f) / sampleRate);
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
