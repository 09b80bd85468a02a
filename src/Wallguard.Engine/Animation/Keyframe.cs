using Wallguard.Engine.Tweens;

namespace Wallguard.Engine.Animation;

/// <summary>A value at a time of a clip; the stretch from the previous key to this one follows <see cref="Ease"/>.</summary>
public readonly struct Keyframe
{
    public Keyframe(float time, float value, Ease ease = Ease.Linear)
    {
        Time = time;
        Value = value;
        Ease = ease;
    }

    public float Time { get; }

    public float Value { get; }

    public Ease Ease { get; }
}
