using System;

namespace Wallguard.Engine.Tweens;

/// <summary>
/// Something that changes over time and then completes: a value tween or a <see cref="Sequence"/>.
/// A tween starts playing at the next frame after it is created, captures its start values when it first
/// runs, advances in game time (or real time after <see cref="SetUpdate"/>), and is dropped when it
/// completes or is killed; a killed tween never calls back again.
/// </summary>
public abstract class Tween
{
    internal const float Tolerance = 1e-5f;
    private Action? onComplete;
    private Action? onUpdate;
    private bool begun;

    protected Tween(float duration)
    {
        Duration = duration < 0f ? 0f : duration;
        IsActive = true;
    }

    /// <summary>Seconds from start to completion.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds played so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive { get; private set; }

    public bool IsPaused { get; private set; }

    public Ease EaseType { get; private set; } = Ease.OutQuad;

    /// <summary>Whether the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsIndependentUpdate { get; private set; }

    internal Sequence? Owner { get; set; }

    public Tween SetEase(Ease ease)
    {
        EaseType = ease;
        return this;
    }

    /// <summary>With true the tween runs on real time (it keeps playing while the game is paused).</summary>
    public Tween SetUpdate(bool isIndependentUpdate)
    {
        IsIndependentUpdate = isIndependentUpdate;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end (running what remains, callbacks included).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Goto(Duration);
            IsActive = false;
            onComplete?.Invoke();
        }

        IsActive = false;
    }

    /// <summary>Advances by <paramref name="seconds"/>; returns false once the tween is no longer active.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsActive)
        {
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        float target = Elapsed + seconds;
        bool completes = target >= Duration - Tolerance;
        Goto(completes ? Duration : target);
        if (!IsActive)
        {
            return false;
        }

        onUpdate?.Invoke();
        if (completes)
        {
            IsActive = false;
            onComplete?.Invoke();
            return false;
        }

        return true;
    }

    /// <summary>Moves the tween to <paramref name="time"/> seconds and applies the state there.</summary>
    internal void Goto(float time)
    {
        if (!begun)
        {
            begun = true;
            Begin();
        }

        Elapsed = time > Duration ? Duration : time;
        float progress = Duration <= 0f ? 1f : Elapsed / Duration;
        Apply(progress);
    }

    /// <summary>Captures the start values, the first time the tween runs.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Applies the state at <paramref name="progress"/> (0..1 of the duration, before easing).</summary>
    protected abstract void Apply(float progress);

    protected float Eased(float progress) => Easing.Evaluate(EaseType, progress);
}
