using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>Repeats of the sound, each quieter and duller than the one before (a canyon, a magic ring).</summary>
internal sealed class EchoEffect : PostEffect
{
    private readonly float delay;
    private readonly float feedback;
    private readonly float mix;

    public EchoEffect(float delay, float feedback, float mix)
    {
        this.delay = MathF.Max(delay, 0.005f);
        this.feedback = Math.Clamp(feedback, 0f, 0.9f);
        this.mix = mix;
    }

    /// <summary>Until the repeats have fallen by 40 dB.</summary>
    public override float Tail => feedback <= 0f ? delay : delay * MathF.Log(0.01f) / MathF.Log(feedback);

    public override void Apply(float[] buffer, int sampleRate)
    {
        int length = Math.Max(1, (int)(delay * sampleRate));
        var line = new float[length];
        var dull = default(OnePole);
        dull.Tune(3500f, sampleRate);
        int at = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float echoed = line[at];
            line[at] = dull.LowPass(buffer[i] + (echoed * feedback));
            at = at + 1 < length ? at + 1 : 0;
            buffer[i] += echoed * mix;
        }
    }
}
