using System;

namespace Wallguard.Engine.Tweens;

/// <summary>One item of a sequence's timeline: a nested tween or a callback, at its start time.</summary>
internal sealed class SequenceEntry
{
    public SequenceEntry(float start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public float Start { get; }

    public Tween? Tween { get; }

    public Action? Callback { get; }

    public bool Done { get; set; }
}
