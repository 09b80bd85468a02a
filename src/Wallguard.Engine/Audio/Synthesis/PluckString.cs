using System;

namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of noise circulates in a delay line one period long, losing a
/// little of its top end and its level each time round, which is what a string does. Tuned exactly with a
/// fractional all-pass delay; its decay time is set in seconds whatever the pitch.
/// </summary>
public sealed class PluckString
{
    private readonly float[] line;
    private int length;
    private int index;
    private float allpass;
    private float allpassIn;
    private float allpassOut;
    private float loss;
    private float smoothing;
    private float previous;

    /// <param name="lowestFrequency">The lowest note it will play, which sets the delay line's size.</param>
    public PluckString(float lowestFrequency, int sampleRate)
    {
        line = new float[(int)(sampleRate / MathF.Max(lowestFrequency, 20f)) + 4];
    }

    /// <summary>
    /// Plucks the string at <paramref name="frequency"/>: it dies away to -60 dB over <paramref name="decaySeconds"/>;
    /// <paramref name="brightness"/> (0 … 1) goes from a soft thumb to a hard pick.
    /// </summary>
    public void Pluck(float frequency, float decaySeconds, float brightness, float strength, int sampleRate, ref NoiseSource noise)
    {
        float bright = Math.Clamp(brightness, 0f, 1f);
        smoothing = 0.5f - (0.35f * bright);
        float period = sampleRate / MathF.Max(frequency, sampleRate / (float)(line.Length - 2));
        length = Math.Max(2, (int)(period - smoothing - 0.1f));
        float fraction = period - smoothing - length;
        allpass = (1f - fraction) / (1f + fraction);
        loss = MathF.Pow(10f, -3f / (MathF.Max(decaySeconds, 0.01f) * frequency));
        allpassIn = 0f;
        allpassOut = 0f;
        previous = 0f;
        index = 0;

        // The excitation: noise softened by a one-pole whose cut-off is the pick's hardness, its mean taken out.
        var soften = default(OnePole);
        soften.Tune(600f + (11000f * bright * bright), sampleRate);
        float mean = 0f;
        for (int i = 0; i < length; i++)
        {
            line[i] = soften.LowPass(noise.Next(NoiseColor.White));
            mean += line[i];
        }

        mean /= length;
        float peak = 1e-6f;
        for (int i = 0; i < length; i++)
        {
            line[i] -= mean;
            peak = MathF.Max(peak, MathF.Abs(line[i]));
        }

        float scale = strength / peak;
        for (int i = 0; i < length; i++)
        {
            line[i] *= scale;
        }
    }

    public float Next()
    {
        float current = line[index];
        float filtered = ((1f - smoothing) * current) + (smoothing * previous);
        previous = current;
        float delayed = (allpass * filtered) + allpassIn - (allpass * allpassOut);
        allpassIn = filtered;
        allpassOut = delayed;
        line[index] = delayed * loss;
        index++;
        if (index >= length)
        {
            index = 0;
        }

        return current;
    }
}
