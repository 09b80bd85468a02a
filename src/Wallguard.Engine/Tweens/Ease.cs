namespace Wallguard.Engine.Tweens;

/// <summary>Easing curves for tweens; tweens default to <see cref="OutQuad"/>, sequences run linearly.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}
