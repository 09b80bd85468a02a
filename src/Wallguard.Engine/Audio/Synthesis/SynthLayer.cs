using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// One voice of a synthesized sound: a source (tone, noise, pluck…) shaped by its envelope and gain,
/// starting <see cref="Start"/> seconds into the sound. Layers add up into the recipe's buffer. The slow
/// values (pitch and filter sweeps, the envelope) are worked out every <see cref="ControlFrames"/> samples
/// (a third of a millisecond) and the envelope is interpolated between, which is inaudible and many times
/// cheaper than every sample.
/// </summary>
public abstract class SynthLayer
{
    public const int ControlFrames = 16;

    protected SynthLayer(Envelope envelope, float gain, float start)
    {
        Envelope = envelope;
        Gain = gain;
        Start = MathF.Max(0f, start);
    }

    public Envelope Envelope { get; }

    public float Gain { get; }

    public float Start { get; }

    /// <summary>Seconds into the sound at which the layer is silent for good.</summary>
    public float End => Start + Envelope.Length;

    /// <summary>Adds the layer into <paramref name="buffer"/>.</summary>
    public void RenderInto(float[] buffer, int sampleRate)
    {
        Begin(sampleRate);
        int first = (int)(Start * sampleRate);
        int last = Math.Min(buffer.Length, (int)MathF.Ceiling(End * sampleRate));
        float step = 1f / sampleRate;
        float level = 0f;
        float levelStep = 0f;
        for (int i = first; i < last; i++)
        {
            int frame = i - first;
            if (frame % ControlFrames == 0)
            {
                float time = frame * step;
                Control(time);
                level = Envelope.At(time) * Gain;
                levelStep = ((Envelope.At(time + (ControlFrames * step)) * Gain) - level) / ControlFrames;
            }

            buffer[i] += Next() * level;
            level += levelStep;
        }
    }

    /// <summary>Resets the source's state before a render.</summary>
    protected abstract void Begin(int sampleRate);

    /// <summary>Updates the slow values (pitch, filter) for the next few samples, <paramref name="time"/> seconds after the layer's start.</summary>
    protected abstract void Control(float time);

    /// <summary>The source's next sample.</summary>
    protected abstract float Next();
}
