namespace Wallguard.Automation.Monkey;

/// <summary>
/// The exerciser's own random numbers (SplitMix64): the same seed gives the same input on every machine and
/// every .NET version, and the game's random numbers are never drawn from.
/// </summary>
public sealed class MonkeyRandom
{
    private ulong state;

    public MonkeyRandom(int seed)
    {
        // The seed is scrambled: SplitMix's states step by a constant, so unscrambled neighbouring seeds would
        // give the same numbers one draw apart.
        state = Mix(0xD1B54A32D192ED03UL ^ (ulong)(uint)seed);
    }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="maxExclusive"/> - 1.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        return min + (int)(NextULong() % (ulong)(maxExclusive - min));
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>True with probability <paramref name="probability"/>.</summary>
    public bool Chance(float probability) => NextFloat() < probability;

    /// <summary>A float from 0 (inclusive) to 1 (exclusive).</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1 << 24);

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private ulong NextULong() => Mix(state += 0x9E3779B97F4A7C15UL);
}
