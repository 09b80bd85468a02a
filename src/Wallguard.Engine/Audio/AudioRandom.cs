namespace Wallguard.Engine.Audio;

/// <summary>
/// A small xorshift generator for the audio: noise in the synthesizer and the variation of repeated sounds.
/// It is separate from the game's random numbers, so sound never changes how a seeded run plays.
/// </summary>
public struct AudioRandom
{
    private uint state;

    public AudioRandom(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A float from 0 up to but not including 1.</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>A float from -1 up to but not including 1.</summary>
    public float NextSigned() => (NextUnit() * 2f) - 1f;

    /// <summary>An integer from 0 up to but not including <paramref name="count"/>.</summary>
    public int Next(int count) => count <= 1 ? 0 : (int)(NextUnit() * count);
}
