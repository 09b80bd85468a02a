using System;

namespace Wallguard.Engine.Tweens;

/// <summary>Tweens a value from where it stands when the tween starts to an end value, through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;
    private readonly T end;
    private T start = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.interpolate = interpolate;
    }

    protected override void Begin() => start = getter();

    protected override void Apply(float progress) => setter(interpolate(start, end, Eased(progress)));
}
