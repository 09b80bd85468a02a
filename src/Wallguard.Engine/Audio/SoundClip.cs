using System;

namespace Wallguard.Engine.Audio;

/// <summary>
/// The rendered samples of one sound (mono, <see cref="AudioFormat.SampleRate"/>) with its peak envelope: the
/// loudest sample of every block of <see cref="AudioFormat.PeakBlockFrames"/>, from which the mixer bounds
/// what a voice can add to the mix over the next moments.
/// </summary>
public sealed class SoundClip
{
    private readonly float[] blockPeaks;

    public SoundClip(float[] samples)
    {
        Samples = samples;
        int blocks = (samples.Length + AudioFormat.PeakBlockFrames - 1) / AudioFormat.PeakBlockFrames;
        blockPeaks = new float[Math.Max(1, blocks)];
        for (int i = 0; i < samples.Length; i++)
        {
            float magnitude = MathF.Abs(samples[i]);
            int block = i / AudioFormat.PeakBlockFrames;
            if (magnitude > blockPeaks[block])
            {
                blockPeaks[block] = magnitude;
            }

            if (magnitude > Peak)
            {
                Peak = magnitude;
            }
        }
    }

    public float[] Samples { get; }

    /// <summary>The largest sample magnitude.</summary>
    public float Peak { get; }

    public float Seconds => Samples.Length / (float)AudioFormat.SampleRate;

    /// <summary>
    /// The largest magnitude from sample <paramref name="from"/> over the next <paramref name="count"/> samples;
    /// with <paramref name="wrap"/> (a loop) the range goes on from the start.
    /// </summary>
    public float PeakAhead(double from, double count, bool wrap)
    {
        int length = Samples.Length;
        if (length == 0)
        {
            return 0f;
        }

        if (wrap)
        {
            from %= length;
        }

        int first = (int)(from / AudioFormat.PeakBlockFrames);
        int blocks = (int)(count / AudioFormat.PeakBlockFrames) + 2;
        float peak = 0f;
        for (int b = 0; b < blocks; b++)
        {
            int block = first + b;
            if (block >= blockPeaks.Length)
            {
                if (!wrap)
                {
                    break;
                }

                block %= blockPeaks.Length;
            }

            peak = MathF.Max(peak, blockPeaks[block]);
        }

        return peak;
    }
}
