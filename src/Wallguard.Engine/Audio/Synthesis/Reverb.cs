using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// A small room (the Freeverb layout: eight damped combs in parallel, four all-passes in series, per
/// channel, the right one's delays a little longer for width). Its decay is set in seconds to -60 dB; its
/// buffers are made once, so it runs in real time without allocating.
/// </summary>
public sealed class Reverb
{
    // Freeverb's tunings at 44.1 kHz, scaled to the rate.
    private static readonly int[] CombTunings = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] AllpassTunings = { 556, 441, 341, 225 };
    private const int StereoSpread = 23;

    private readonly Channel left;
    private readonly Channel right;

    /// <param name="decaySeconds">Seconds for the tail to fall by 60 dB.</param>
    /// <param name="damping">0 bright … 1 dull: how fast the highs of the tail die.</param>
    public Reverb(float decaySeconds, float damping, int sampleRate)
    {
        left = new Channel(0, decaySeconds, damping, sampleRate);
        right = new Channel(StereoSpread, decaySeconds, damping, sampleRate);
    }

    /// <summary>Empties the tail (a piece starting over must not begin with the end of its last run).</summary>
    public void Clear()
    {
        left.Clear();
        right.Clear();
    }

    /// <summary>The mono room: the left channel only.</summary>
    public float Process(float input) => left.Process(input);

    /// <summary>One frame in, one stereo frame of the tail out.</summary>
    public void Process(float input, out float outLeft, out float outRight)
    {
        outLeft = left.Process(input);
        outRight = right.Process(input);
    }

    private sealed class Channel
    {
        private readonly float[][] combs = new float[CombTunings.Length][];
        private readonly float[] combFeedback = new float[CombTunings.Length];
        private readonly float[] combStore = new float[CombTunings.Length];
        private readonly int[] combIndex = new int[CombTunings.Length];
        private readonly float[][] allpasses = new float[AllpassTunings.Length][];
        private readonly int[] allpassIndex = new int[AllpassTunings.Length];
        private readonly float damping;

        public Channel(int spread, float decaySeconds, float damping, int sampleRate)
        {
            this.damping = Math.Clamp(damping, 0f, 0.95f);
            float scale = sampleRate / 44100f;
            for (int i = 0; i < combs.Length; i++)
            {
                int size = (int)((CombTunings[i] + spread) * scale);
                combs[i] = new float[size];
                combFeedback[i] = MathF.Pow(10f, -3f * size / (MathF.Max(decaySeconds, 0.05f) * sampleRate));
            }

            for (int i = 0; i < allpasses.Length; i++)
            {
                allpasses[i] = new float[(int)((AllpassTunings[i] + spread) * scale)];
            }
        }

        public void Clear()
        {
            for (int i = 0; i < combs.Length; i++)
            {
                Array.Clear(combs[i]);
                combStore[i] = 0f;
            }

            for (int i = 0; i < allpasses.Length; i++)
            {
                Array.Clear(allpasses[i]);
            }
        }

        public float Process(float input)
        {
            float feed = input * 0.06f;
            float sum = 0f;
            for (int i = 0; i < combs.Length; i++)
            {
                var buffer = combs[i];
                int at = combIndex[i];
                float output = buffer[at];
                combStore[i] = (output * (1f - damping)) + (combStore[i] * damping);
                buffer[at] = feed + (combStore[i] * combFeedback[i]);
                combIndex[i] = at + 1 < buffer.Length ? at + 1 : 0;
                sum += output;
            }

            for (int i = 0; i < allpasses.Length; i++)
            {
                var buffer = allpasses[i];
                int at = allpassIndex[i];
                float stored = buffer[at];
                float output = stored - sum;
                buffer[at] = sum + (stored * 0.5f);
                allpassIndex[i] = at + 1 < buffer.Length ? at + 1 : 0;
                sum = output;
            }

            return sum;
        }
    }
}
