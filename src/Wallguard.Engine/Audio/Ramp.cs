using System;

namespace Wallguard.Engine.Audio;

/// <summary>The linear gain ramps of the voices' fades, the music's decks and its slews: a value moved toward a target at a rate.</summary>
internal static class Ramp
{
    /// <summary>The rate that covers 0 … 1 in <paramref name="seconds"/>; none is a jump.</summary>
    public static float RateOver(float seconds) => seconds <= 0f ? float.MaxValue : 1f / seconds;

    /// <summary><paramref name="value"/> after <paramref name="seconds"/> more of a ramp at <paramref name="rate"/> (from <see cref="RateOver"/>).</summary>
    public static float Advance(float value, float target, float rate, float seconds)
    {
        return Toward(value, target, rate == float.MaxValue ? 1f : rate * seconds);
    }

    /// <summary><paramref name="value"/> moved by <paramref name="step"/> toward <paramref name="target"/>, never past it.</summary>
    public static float Toward(float value, float target, float step)
    {
        return value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
    }
}
