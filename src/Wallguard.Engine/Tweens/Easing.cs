/*
 * Maps a tween's linear progress to eased progress with pure functions; Tween.Eased passes in its
 * ease type and progress. The input is not clamped, so callers keep it in 0..1, while the back and
 * elastic curves leave that range on the way.
 */
using System;

namespace Wallguard.Engine.Tweens;

/// <summary>The easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot: OutBack peaks at about 1.1 near t = 0.58 before
    /// settling at 1.
    /// </summary>
    private const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return -t * (t - 2f);
            case Ease.InOutQuad:
                // Both halves give 0.5 at t = 0.5, so the curve has no jump there.
                return t < 0.5f ? 2f * t * t : -1f + ((4f - (2f * t)) * t);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                float c = t - 1f;
                return (c * c * c) + 1f;
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : ((t - 1f) * ((2f * t) - 2f) * ((2f * t) - 2f)) + 1f;
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                float q = t - 1f;
                return 1f - (q * q * q * q);
            case Ease.InOutQuart:
                return t < 0.5f ? 8f * t * t * t * t : 1f - (8f * MathF.Pow(t - 1f, 4f));
            case Ease.InBack:
                return t * t * (((Back + 1f) * t) - Back);
            case Ease.OutBack:
                float b = t - 1f;
                return (b * b * (((Back + 1f) * b) + Back)) + 1f;
            case Ease.InOutBack:
                float s = Back * 1.525f;
                // Doubled so each half spans one unit: u runs 0..1 in the first, and after
                // subtracting 2 runs -1..0 in the second. Both meet at 0.5.
                float u = t * 2f;
                if (u < 1f)
                {
                    return 0.5f * (u * u * (((s + 1f) * u) - s));
                }

                u -= 2f;
                return 0.5f * ((u * u * (((s + 1f) * u) + s)) + 2f);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.OutElastic:
                // The formula gives about 1.0005 at t = 1, so the ends are returned exactly.
                if (t <= 0f || t >= 1f)
                {
                    return t <= 0f ? 0f : 1f;
                }

                return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * (2f * MathF.PI) / 0.3f)) + 1f;
            default:
                return t;
        }
    }

    /// <summary>
    /// Joins four parabolas of equal steepness. Each later branch shifts t to the bottom of its arc
    /// and adds that arc's lowest height: t = 0.5 becomes about -0.045, giving 0.0156 + 0.75 =
    /// 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
