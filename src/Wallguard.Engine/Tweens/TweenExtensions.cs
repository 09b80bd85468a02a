/*
 * Wraps a transform's position or local scale in getter and setter lambdas and hands them to
 * Tweening, which builds the returned tween.
 */
using System.Numerics;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Tweens;

/// <summary>Shortcut tweens on transforms.</summary>
public static class TweenExtensions
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration)
    {
        // The lambda reads Position only when invoked, so calling DOMove does not itself capture a
        // start value.
        return Tweening.To(() => transform.Position, v => transform.Position = v, endValue, duration);
    }

    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        return Tweening.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity);
    }
}
