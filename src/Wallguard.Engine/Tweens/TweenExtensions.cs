/*
 * Turns a property of a transform or canvas group into a tween by wrapping it in a getter and a
 * setter lambda and handing both to Tweening. Passing a getter instead of a value lets the start
 * be read when the tween first runs, not when it is created. The lambdas hold on to the target
 * object.
 */
using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.UI;

namespace Wallguard.Engine.Tweens;

/// <summary>Shortcut tweens on transforms and canvas groups.</summary>
public static class TweenExtensions
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration)
    {
        return Tweening.To(() => transform.Position, v => transform.Position = v, endValue, duration);
    }

    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration)
    {
        return Tweening.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration);
    }

    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration)
    {
        return Tweening.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration);
    }

    /// <summary>
    /// The punch is an offset from the current scale, not a scale to end at; the value returns to
    /// where it started.
    /// </summary>
    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        return Tweening.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity);
    }

    public static Tween DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        return Tweening.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity);
    }

    /// <summary>
    /// The angle is passed as a plain number; nothing here picks the shorter way round.
    /// </summary>
    public static Tween DOLocalRotateZ(this Transform transform, float endDegrees, float duration)
    {
        return Tweening.To(() => transform.LocalRotationZ, v => transform.LocalRotationZ = v, endDegrees, duration);
    }

    public static Tween DOAnchorPos(this RectTransform transform, Vector2 endValue, float duration)
    {
        // Widened to a Vector3 with Z at 0 to go through a Vector3 tween; the setter drops Z
        // again.
        return Tweening.To(
            () => new Vector3(transform.AnchoredPosition, 0f),
            v => transform.AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(endValue, 0f),
            duration);
    }

    /// <summary>
    /// Writes Alpha and nothing else, so other changes after a fade-out are up to the caller, for
    /// instance in OnComplete.
    /// </summary>
    public static Tween DOFade(this CanvasGroup group, float endAlpha, float duration)
    {
        return Tweening.To(() => group.Alpha, v => group.Alpha = v, endAlpha, duration);
    }
}
