using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>Soft saturation (tanh): rounds the peaks and thickens an impact; 1 is gentle, 4 is gritty.</summary>
internal sealed class DriveEffect : PostEffect
{
    private readonly float amount;

    public DriveEffect(float amount)
    {
        this.amount = MathF.Max(amount, 0.01f);
    }

    public override void Apply(float[] buffer, int sampleRate)
    {
        float peak = 1e-6f;
        for (int i = 0; i < buffer.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        }

        // The drive acts on the sound as if it peaked at 1, so its character does not depend on the layers' sum.
        float into = amount / peak;
        float outScale = peak / MathF.Tanh(amount);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(buffer[i] * into) * outScale;
        }
    }
}
