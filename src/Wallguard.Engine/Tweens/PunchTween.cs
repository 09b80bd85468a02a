using System;
using System.Numerics;

namespace Wallguard.Engine.Tweens;

/// <summary>
/// Pushes a vector toward start + punch and lets it spring back to the start, as if tied to it by an
/// elastic: <c>vibrato</c> oscillations, the swings past the start scaled by <c>elasticity</c> (0..1).
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override void Begin() => start = getter();

    protected override void Apply(float progress)
    {
        float t = Eased(progress);
        if (progress >= 1f)
        {
            setter(start);
            return;
        }

        float wave = MathF.Sin(t * MathF.PI * (vibrato + 1));
        if (wave < 0f)
        {
            wave *= elasticity;
        }

        setter(start + (punch * (wave * (1f - t))));
    }
}
