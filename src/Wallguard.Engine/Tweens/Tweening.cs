/*
 * Each factory method builds a tween and passes it through Register, which adds it to the current
 * world's runner and returns it to the caller. The To overloads differ in value type and in the
 * interpolation function given to ValueTween, which reads the getter when it begins and writes
 * through the setter at each step. Without a current world, creating a tween throws, while KillAll
 * does nothing.
 */
using System;
using System.Numerics;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Tweens;

/// <summary>Creates tweens; every tween made here plays on the current world's tween runner.</summary>
public static class Tweening
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + ((b - a) * t);
    /// <summary>
    /// Midpoints round to the even integer: from 0 to 5 at t = 0.5 gives 2.5, which becomes 2.
    /// </summary>
    private static readonly Func<int, int, float, int> LerpInt = static (a, b, t) => (int)MathF.Round(a + ((b - a) * t));
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = Vector3.Lerp;

    public static Sequence Sequence() => Register(new Sequence());

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        return Register(new ValueTween<float>(getter, setter, endValue, duration, LerpFloat));
    }

    /// <summary>An integer tween: the value moves linearly (with the tween's easing) and is rounded at every step.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration)
    {
        return Register(new ValueTween<int>(getter, setter, endValue, duration, LerpInt));
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        return Register(new ValueTween<Vector3>(getter, setter, endValue, duration, LerpVector));
    }

    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        return Register(new PunchTween(getter, setter, punch, duration, vibrato, elasticity));
    }

    public static void KillAll() => World.Current?.Tweens.KillAll();

    private static T Register<T>(T tween)
        where T : Tween
    {
        (World.Current ?? throw new InvalidOperationException("tweens need a world")).Tweens.Add(tween);
        return tween;
    }
}
