namespace Wallguard.Engine.Audio.Synthesis;

/// <summary>Noise of three colours from one seeded generator, so a rendered sound is the same every time.</summary>
public struct NoiseSource
{
    private AudioRandom random;
    private float b0;
    private float b1;
    private float b2;
    private float brown;

    public NoiseSource(uint seed)
    {
        random = new AudioRandom(seed);
        b0 = 0f;
        b1 = 0f;
        b2 = 0f;
        brown = 0f;
    }

    /// <summary>The next sample, about -1 … 1.</summary>
    public float Next(NoiseColor color)
    {
        float white = random.NextSigned();
        switch (color)
        {
            case NoiseColor.Pink:
                // Paul Kellet's economical pink filter.
                b0 = (0.99765f * b0) + (white * 0.0990460f);
                b1 = (0.96300f * b1) + (white * 0.2965164f);
                b2 = (0.57000f * b2) + (white * 1.0526913f);
                return (b0 + b1 + b2 + (white * 0.1848f)) * 0.25f;
            case NoiseColor.Brown:
                brown = (brown * 0.995f) + (white * 0.06f);
                return brown * 2.5f;
            default:
                return white;
        }
    }
}
