using System;

namespace Wallguard.Engine.Armatures;

/// <summary>
/// The animation state of one armature: which animation plays, how far, how many times, at what speed.
/// Frame events are raised as playback passes them; "complete" after the last repetition.
/// </summary>
public sealed class ArmaturePlayback
{
    private readonly Armature owner;
    private ArmatureAnimationData? current;
    private float time;
    private int playTimes;
    private int played;

    // Counts Play calls, so a listener that restarts the same animation ends the pass that raised its event.
    private int run;

    internal ArmaturePlayback(Armature owner)
    {
        this.owner = owner;
    }

    /// <summary>The name of the animation last played; empty before any.</summary>
    public string LastAnimationName { get; private set; } = string.Empty;

    /// <summary>Whether the last played animation has finished all its repetitions.</summary>
    public bool IsCompleted { get; private set; }

    public bool IsPlaying => current != null && !IsCompleted;

    /// <summary>Speed of playback (1 normal, 0 frozen).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds into the current repetition.</summary>
    public float CurrentTime => time;

    internal ArmatureAnimationData? Current => current;

    /// <summary>Plays the named animation from its start, <paramref name="times"/> times (0 for ever; -1 the animation's own count).</summary>
    public void Play(string name, int times = -1)
    {
        var data = owner.Data?.FindAnimation(name);
        if (data == null)
        {
            return;
        }

        Start(data, times);
    }

    /// <summary>Plays the armature's first animation.</summary>
    public void PlayDefault(int times = -1)
    {
        var data = owner.Data;
        if (data != null && data.Animations.Count > 0)
        {
            Start(data.Animations[0], times);
        }
    }

    public bool HasAnimation(string name) => owner.Data?.FindAnimation(name) != null;

    /// <summary>Forgets the animation state: nothing plays and the parts return to their rest pose.</summary>
    public void Reset()
    {
        run++;
        current = null;
        time = 0f;
        played = 0;
        IsCompleted = false;
        LastAnimationName = string.Empty;
        owner.ApplyPose();
    }

    internal void Advance(float seconds)
    {
        var animation = current;
        if (animation == null || IsCompleted)
        {
            return;
        }

        int thisRun = run;
        float before = time;
        time += seconds * TimeScale;
        while (!IsCompleted)
        {
            float end = Math.Min(time, animation.Duration);
            RaiseFrameEvents(animation, before, end);
            if (run != thisRun)
            {
                return;
            }

            if (time < animation.Duration)
            {
                break;
            }

            played++;
            if (playTimes > 0 && played >= playTimes)
            {
                time = animation.Duration;
                IsCompleted = true;
                owner.ApplyPose();
                owner.Raise(ArmatureEvent.Complete, string.Empty, animation.Name);
                return;
            }

            time -= animation.Duration;
            before = -1f;
        }

        owner.ApplyPose();
    }

    private void Start(ArmatureAnimationData data, int times)
    {
        run++;
        current = data;
        playTimes = times < 0 ? data.PlayTimes : times;
        played = 0;
        time = 0f;
        IsCompleted = false;
        LastAnimationName = data.Name;
        owner.ApplyPose();
        if (data.Events.Count > 0)
        {
            // Events at the very start are raised at once.
            RaiseFrameEvents(data, -1f, 0f);
        }
    }

    private void RaiseFrameEvents(ArmatureAnimationData animation, float after, float upTo)
    {
        var events = animation.Events;
        int thisRun = run;
        for (int i = 0; i < events.Count && run == thisRun; i++)
        {
            float at = events[i].Time;
            if (at > after && at <= upTo)
            {
                owner.Raise(ArmatureEvent.FrameEvent, events[i].Name, animation.Name);
            }
        }
    }
}
