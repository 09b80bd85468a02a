/*
 * Keeps one reusable record per voice slot and sums the sounding ones into a buffer that the
 * caller supplies. Start fills a record, SetGain, Stop and Pause change single fields of it, and
 * MixInto later reads the result block by block, moving each record's position and gain forward.
 * Samples are added to what the buffer already holds, so clearing it is the caller's job.
 */
using System;

namespace Wallguard.Engine.Audio;

/// <summary>
/// Mixes the voices of the offline backend into a stereo block: each clip read at its pitch (linear
/// interpolation), panned as the desktop device pans, its gain ramped across the block when it changed.
/// </summary>
internal sealed class VoiceMixer
{
    private readonly Slot[] slots = new Slot[AudioSystem.VoiceCount];

    public VoiceMixer()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = new Slot();
        }
    }

    public void Start(int slot, SoundClip? clip, in VoiceStart start)
    {
        var s = slots[slot];
        s.Clip = clip;
        s.Position = 0.0;
        // The step is in clip samples per output frame, with no conversion between sample rates:
        // at pitch 1 each frame consumes one sample, at 2 every second one is skipped.
        s.Step = start.Pitch;
        // Gain and target start equal, so the first block has no ramp and the attack is not
        // softened.
        s.Gain = start.Gain;
        s.Target = start.Gain;
        s.Left = PanLaw.Left(start.Pan);
        s.Right = PanLaw.Right(start.Pan);
        s.Loop = start.Sound.Loop;
        s.Paused = false;
        // A null clip leaves the slot silent, which is what lets MixSlot read the clip without a
        // check.
        s.Playing = clip != null;
    }

    public void SetGain(int slot, float gain) => slots[slot].Target = gain;

    public void Stop(int slot) => slots[slot].Playing = false;

    public void Pause(int slot, bool paused) => slots[slot].Paused = paused;

    /// <summary>Adds every playing voice into <paramref name="stereo"/> (left, right interleaved).</summary>
    public void MixInto(Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        for (int i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            if (s.Playing && !s.Paused)
            {
                MixSlot(s, stereo, frames);
            }
        }
    }

    private static void MixSlot(Slot s, Span<float> stereo, int frames)
    {
        var samples = s.Clip!.Samples;
        int length = samples.Length;
        float gain = s.Gain;
        float gainStep = (s.Target - s.Gain) / frames;
        double position = s.Position;
        for (int f = 0; f < frames; f++)
        {
            if (position >= length)
            {
                if (!s.Loop)
                {
                    s.Playing = false;
                    break;
                }

                // Subtracting the length instead of resetting to zero keeps the fraction: with 100
                // samples, 100.25 wraps to 0.25 and the pitch stays even.
                position -= length;
            }

            int index = (int)position;
            float t = (float)(position - index);
            float next = index + 1 < length ? samples[index + 1] : (s.Loop ? samples[0] : 0f);
            float value = (samples[index] + ((next - samples[index]) * t)) * gain;
            stereo[2 * f] += value * s.Left;
            stereo[(2 * f) + 1] += value * s.Right;
            position += s.Step;
            gain += gainStep;
        }

        s.Position = position;
        // Landing exactly on the target drops the rounding error of the summed steps.
        s.Gain = s.Target;
    }

    private sealed class Slot
    {
        public SoundClip? Clip { get; set; }

        public double Position { get; set; }

        public double Step { get; set; }

        public float Gain { get; set; }

        public float Target { get; set; }

        public float Left { get; set; }

        public float Right { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public bool Playing { get; set; }
    }
}
