using System;
using System.Collections.Generic;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// A sound described as layers (tones, noise, FM, plucks, crackle, each with its envelope and start) and the
/// treatments of their sum (drive, filters, echo, a room). Rendering sums the layers, applies the treatments,
/// takes out any DC offset, closes both ends so the sound never clicks, and scales it to <see cref="Peak"/>;
/// a looped sound instead folds its tail over its start so it repeats without a seam. Rendering is
/// deterministic: the same recipe always gives the same samples.
/// </summary>
public sealed class SynthRecipe : ISoundRecipe
{
    /// <summary>Seconds over which a loop's tail is folded over its start.</summary>
    public const float LoopCrossfade = 0.2f;

    private const float FadeIn = 0.0005f;
    private const float FadeOut = 0.006f;
    private const float DcCutoff = 18f;

    private readonly List<SynthLayer> layers = new();
    private readonly List<PostEffect> effects = new();
    private readonly float loopLength;

    /// <summary>A one-shot sound: it lasts until its last layer (and its treatments' tails) have died.</summary>
    public SynthRecipe()
    {
    }

    private SynthRecipe(float loopLength)
    {
        this.loopLength = loopLength;
    }

    /// <summary>The loudest sample after rendering (0.89 is -1 dBFS); the sound's volume in the bank sets how loud it plays.</summary>
    public float Peak { get; init; } = 0.89f;

    public bool IsLoop => loopLength > 0f;

    public float Length
    {
        get
        {
            if (IsLoop)
            {
                return loopLength;
            }

            float end = 0f;
            for (int i = 0; i < layers.Count; i++)
            {
                end = MathF.Max(end, layers[i].End);
            }

            for (int i = 0; i < effects.Count; i++)
            {
                end += effects[i].Tail;
            }

            return end;
        }
    }

    /// <summary>A sound that repeats every <paramref name="seconds"/>; its layers should last that long and <see cref="LoopCrossfade"/> more.</summary>
    public static SynthRecipe Looped(float seconds) => new(seconds);

    public SynthRecipe Add(SynthLayer layer)
    {
        layers.Add(layer);
        return this;
    }

    public SynthRecipe Tone(Waveform wave, Curve frequency, Envelope envelope, float gain = 1f, float start = 0f)
    {
        return Add(new ToneLayer(wave, frequency, envelope, gain, start));
    }

    public SynthRecipe Noise(NoiseColor color, FilterMode filter, Curve cutoff, Envelope envelope, float gain = 1f, float start = 0f, float resonance = 0.707f, uint seed = 1)
    {
        return Add(new NoiseLayer(color, envelope, gain, start, seed) { Filter = filter, Cutoff = cutoff, Resonance = resonance });
    }

    public SynthRecipe Fm(Curve frequency, float ratio, Curve index, Envelope envelope, float gain = 1f, float start = 0f)
    {
        return Add(new FmLayer(frequency, ratio, index, envelope, gain, start));
    }

    public SynthRecipe Pluck(float frequency, float decay, float brightness, float gain = 1f, float start = 0f, uint seed = 7)
    {
        return Add(new PluckLayer(frequency, decay, brightness, Envelope.Hold(0.0005f, decay, 0.05f), gain, start, seed));
    }

    public SynthRecipe Drive(float amount) => Then(new DriveEffect(amount));

    public SynthRecipe LowPass(float cutoff, float resonance = 0.707f) => Then(new FilterEffect(FilterMode.LowPass, cutoff, resonance));

    public SynthRecipe HighPass(float cutoff, float resonance = 0.707f) => Then(new FilterEffect(FilterMode.HighPass, cutoff, resonance));

    public SynthRecipe Echo(float delay, float feedback, float mix) => Then(new EchoEffect(delay, feedback, mix));

    /// <summary>A room whose tail falls by 60 dB in <paramref name="decay"/> seconds, mixed in at <paramref name="mix"/>.</summary>
    public SynthRecipe Room(float decay, float mix, float damping = 0.4f) => Then(new RoomEffect(decay, mix, damping));

    public float[] Render(int sampleRate)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(Length * sampleRate));
        int rendered = IsLoop ? frames + (int)(LoopCrossfade * sampleRate) : frames;
        var buffer = new float[rendered];
        for (int i = 0; i < layers.Count; i++)
        {
            layers[i].RenderInto(buffer, sampleRate);
        }

        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Apply(buffer, sampleRate);
        }

        RemoveDc(buffer, sampleRate);
        if (IsLoop)
        {
            buffer = FoldLoop(buffer, frames);
        }
        else
        {
            CloseEnds(buffer, sampleRate);
        }

        Normalize(buffer, Peak);
        return buffer;
    }

    private SynthRecipe Then(PostEffect effect)
    {
        effects.Add(effect);
        return this;
    }

    private static void RemoveDc(float[] buffer, int sampleRate)
    {
        var dc = default(OnePole);
        dc.Tune(DcCutoff, sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = dc.HighPass(buffer[i]);
        }
    }

    private static void CloseEnds(float[] buffer, int sampleRate)
    {
        int fadeIn = Math.Min(buffer.Length, (int)(FadeIn * sampleRate));
        for (int i = 0; i < fadeIn; i++)
        {
            buffer[i] *= MathF.Sin(i / (float)fadeIn * MathF.PI * 0.5f);
        }

        int fadeOut = Math.Min(buffer.Length, (int)(FadeOut * sampleRate));
        for (int i = 0; i < fadeOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
        }
    }

    /// <summary>The part past the loop's length is faded over the start (equal power), so the end runs into the start.</summary>
    private static float[] FoldLoop(float[] buffer, int frames)
    {
        var loop = new float[frames];
        Array.Copy(buffer, loop, frames);
        int overlap = Math.Min(buffer.Length - frames, frames);
        for (int i = 0; i < overlap; i++)
        {
            float t = i / (float)overlap;
            float fadeIn = MathF.Sin(t * MathF.PI * 0.5f);
            float fadeOut = MathF.Cos(t * MathF.PI * 0.5f);
            loop[i] = (loop[i] * fadeIn) + (buffer[frames + i] * fadeOut);
        }

        return loop;
    }

    private static void Normalize(float[] buffer, float target)
    {
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        }

        if (peak < 1e-6f)
        {
            return;
        }

        float scale = target / peak;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= scale;
        }
    }
}
