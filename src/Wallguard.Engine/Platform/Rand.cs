using Wallguard.Engine.Core;

namespace Wallguard.Engine.Platform;

/// <summary>
/// The session's one source of uniform random numbers: integer ranges are half-open, float ranges closed.
/// Unseeded by default; tests and reproducible runs seed it.
/// </summary>
public static class Rand
{
    private static readonly SessionLocal<System.Random> Sources = new(static () => new System.Random());

    public static void InitState(int seed) => Sources.Value = new System.Random(seed);

    public static void Unseed() => Sources.Value = new System.Random();

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        return maxExclusive <= minInclusive ? minInclusive : Sources.Value.Next(minInclusive, maxExclusive);
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        // Next(0, int.MaxValue) yields 0 .. int.MaxValue - 1, so dividing by that maximum reaches 1 exactly.
        double unit = Sources.Value.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + ((max - min) * unit));
    }

    /// <summary>A float between 0 and 1, both included.</summary>
    public static float Value => Range(0f, 1f);
}
