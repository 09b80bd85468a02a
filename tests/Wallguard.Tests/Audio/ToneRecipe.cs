using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

/// <summary>A test sound: a steady sine of a set amplitude and length, so levels in the mix can be read off exactly.</summary>
internal sealed class ToneRecipe : ISoundRecipe
{
    private readonly float amplitude;
    private readonly float frequency;

    public ToneRecipe(float length, float amplitude = 0.5f, float frequency = 440f)
    {
        Length = length;
        this.amplitude = amplitude;
        this.frequency = frequency;
    }

    public float Length { get; }

    public float[] Render(int sampleRate)
    {
        var samples = new float[(int)(Length * sampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(MathF.Tau * frequency * i / sampleRate);
        }

        return samples;
    }
}
