using System;
using System.Collections.Generic;

namespace Wallguard.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks. <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> at the start of the last tween or interval added (appended or inserted),
/// <see cref="AppendInterval"/> leaves a gap, <see cref="AppendCallback"/> calls back at the current end.
/// Nested tweens are driven by the sequence; what a step passes runs in time order (ties in the order added).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> entries = new();
    private float lastStart;

    internal Sequence()
        : base(0f)
    {
        SetEase(Ease.Linear);
    }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastStart = Duration;
        Place(new SequenceEntry(lastStart, tween, null));
        Duration = lastStart + tween.Duration;
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Place(new SequenceEntry(lastStart, tween, null));
        Duration = Math.Max(Duration, lastStart + tween.Duration);
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween);
        lastStart = atSeconds;
        Place(new SequenceEntry(atSeconds, tween, null));
        Duration = Math.Max(Duration, atSeconds + tween.Duration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Place(new SequenceEntry(Duration, null, callback));
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        Place(new SequenceEntry(atSeconds, null, callback));
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    protected override void Apply(float progress)
    {
        float time = Eased(progress) * Duration;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Done || time < entry.Start - Tolerance)
            {
                continue;
            }

            if (entry.Callback != null)
            {
                entry.Done = true;
                entry.Callback();
                if (!IsActive)
                {
                    return;
                }

                continue;
            }

            var tween = entry.Tween!;
            float local = time - entry.Start;
            if (local >= tween.Duration - Tolerance)
            {
                entry.Done = true;
                tween.Kill(complete: true);
            }
            else
            {
                tween.Goto(local < 0f ? 0f : local);
            }

            if (!IsActive)
            {
                return;
            }
        }
    }

    /// <summary>Keeps the entries sorted by start time, an entry going after those that start at the same time.</summary>
    private void Place(SequenceEntry entry)
    {
        int at = entries.Count;
        while (at > 0 && entries[at - 1].Start > entry.Start)
        {
            at--;
        }

        entries.Insert(at, entry);
    }

    private void Adopt(Tween tween)
    {
        if (tween.Owner != null)
        {
            throw new InvalidOperationException("a tween can belong to one sequence only");
        }

        tween.Owner = this;
    }
}
