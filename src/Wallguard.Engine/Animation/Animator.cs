using System;
using System.Collections.Generic;
using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.Timing;
using Wallguard.Engine.UI;

namespace Wallguard.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: every frame it takes the first transition whose
/// conditions hold (consuming the triggers it tests), advances the current state by the frame time times
/// <see cref="Speed"/>, raises the clip events passed, and applies the clip's tracks. Deactivating the object
/// returns it to the default state with every parameter at its default.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Slack for float sums of frame times when testing exit times.</summary>
    private const float TimeTolerance = 1e-4f;

    /// <summary>A long frame over a very short looping clip raises each event at most this many times.</summary>
    private const int MaxLoopsPerFrame = 64;
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationTrack, GameObject?> targets = new();
    private AnimatorController? controller;
    private AnimatorState? current;

    /// <summary>Counts the entries into a state (a transition, a play, a reset), so an event walk knows when it is stale.</summary>
    private int entries;
    private float stateTime;

    // Where the events of the current loop have been raised up to (clip seconds), and whether those at 0 are still due.
    private float eventCursor;
    private bool eventsAtStartDue = true;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            targets.Clear();
            ResetToDefault();
        }
    }

    /// <summary>Playback speed multiplier; 0 holds the animation where it is.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the animator runs on real time (screens that play while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Whether the animator runs on screen time: stopped by the pause, not hurried by the game speed.</summary>
    public bool ScreenTime { get; set; }

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);

    public bool GetBool(string name) => values.TryGetValue(name, out int v) && v != 0;

    public void SetInteger(string name, int value) => Set(name, value);

    public int GetInteger(string name) => values.TryGetValue(name, out int v) ? v : 0;

    public void SetTrigger(string name) => Set(name, 1);

    public void ResetTrigger(string name) => Set(name, 0);

    /// <summary>The state playing now; an animator here has a single layer, so <paramref name="layer"/> is not read.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (current == null)
        {
            return new AnimatorStateInfo(string.Empty, 0f, 0f);
        }

        float length = current.Length;
        return new AnimatorStateInfo(current.Name, stateTime / length, length);
    }

    /// <summary>Jumps to the named state at <paramref name="normalizedTime"/> and applies it.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = controller?.FindState(stateName);
        if (state == null)
        {
            return;
        }

        Enter(state);
        stateTime = normalizedTime * state.Length;
        if (stateTime > 0f)
        {
            eventCursor = state.Clip is { Loop: true } ? stateTime % state.Length : stateTime;
            eventsAtStartDue = false;
        }

        Apply();
    }

    internal override void AnimationPhase()
    {
        if (controller == null || current == null)
        {
            return;
        }

        TryTransition();
        float dt = (UnscaledTime ? Time.UnscaledDeltaTime : ScreenTime ? Time.ScreenDeltaTime : Time.DeltaTime) * Speed * current.Speed;
        stateTime += dt;
        RaiseEvents(dt);
        if (current != null)
        {
            Apply();
        }
    }

    protected override void OnEnable()
    {
        if (controller != null)
        {
            Apply();
        }
    }

    protected override void OnDisable() => ResetToDefault();

    protected override void CopyFrom(Component source)
    {
        var other = (Animator)source;
        Speed = other.Speed;
        UnscaledTime = other.UnscaledTime;
        ScreenTime = other.ScreenTime;
        controller = other.controller;
        ResetToDefault();
    }

    private void Set(string name, int value)
    {
        if (controller != null && controller.Parameters.ContainsKey(name))
        {
            values[name] = value;
        }
    }

    private void ResetToDefault()
    {
        values.Clear();
        current = null;
        if (controller == null)
        {
            return;
        }

        foreach (var parameter in controller.Parameters)
        {
            values[parameter.Key] = parameter.Value.Type == ParameterType.Trigger ? 0 : parameter.Value.Default;
        }

        if (controller.States.Count > 0)
        {
            Enter(controller.DefaultState);
        }
    }

    private void Enter(AnimatorState state)
    {
        entries++;
        current = state;
        stateTime = 0f;
        eventCursor = 0f;
        eventsAtStartDue = true;
    }

    private void TryTransition()
    {
        var transitions = controller!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var transition = transitions[i];
                bool anyState = transition.From == null;
                if ((pass == 0) != anyState || (!anyState && transition.From != current) || (anyState && transition.To == current))
                {
                    continue;
                }

                if (transition.ExitTime is float exit && (stateTime / current!.Length) + TimeTolerance < exit)
                {
                    continue;
                }

                if (!ConditionsHold(transition))
                {
                    continue;
                }

                ConsumeTriggers(transition);
                Enter(transition.To);
                return;
            }
        }
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            int value = values.TryGetValue(condition.Parameter, out int v) ? v : 0;
            bool holds = condition.Mode switch
            {
                ConditionMode.If => value != 0,
                ConditionMode.IfNot => value == 0,
                ConditionMode.Equals => value == condition.Threshold,
                ConditionMode.NotEqual => value != condition.Threshold,
                ConditionMode.Greater => value > condition.Threshold,
                _ => value < condition.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            string name = conditions[i].Parameter;
            if (controller!.Parameters.TryGetValue(name, out var parameter) && parameter.Type == ParameterType.Trigger)
            {
                values[name] = 0;
            }
        }
    }

    /// <summary>Raises the events the state's clip passes in <paramref name="advanced"/> seconds: once per loop, also when a frame spans loops.</summary>
    private void RaiseEvents(float advanced)
    {
        var state = current!;
        var clip = state.Clip;
        if (clip == null || clip.Events.Count == 0 || advanced <= 0f)
        {
            return;
        }

        // An event may change the state or switch the object off (which resets the animator): from then on the
        // cursor belongs to the new entry and this walk stops.
        int entry = entries;
        float length = clip.Length;
        float remaining = advanced;
        for (int loop = 0; loop < MaxLoopsPerFrame && entries == entry; loop++)
        {
            float from = eventsAtStartDue ? float.NegativeInfinity : eventCursor;
            float end = eventCursor + remaining;
            if (!clip.Loop || end < length)
            {
                RaiseBetween(clip, from, end, entry);
                if (entries == entry)
                {
                    eventCursor = end;
                    eventsAtStartDue = false;
                }

                return;
            }

            RaiseBetween(clip, from, length, entry);
            if (entries != entry)
            {
                return;
            }

            remaining = end - length;
            eventCursor = 0f;
            eventsAtStartDue = true;
        }
    }

    /// <summary>Raises the clip events after <paramref name="from"/> up to and including <paramref name="to"/> (clip seconds).</summary>
    private void RaiseBetween(AnimationClip clip, float from, float to, int entry)
    {
        for (int i = 0; i < clip.Events.Count && entries == entry; i++)
        {
            var animationEvent = clip.Events[i];
            if (animationEvent.Time > from && animationEvent.Time <= to)
            {
                Dispatch(animationEvent);
            }
        }
    }

    private void Dispatch(AnimationEvent animationEvent)
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventReceiver receiver && components[i].IsActiveAndEnabled)
            {
                receiver.OnAnimationEvent(animationEvent.FunctionName, animationEvent.Parameter);
            }
        }
    }

    private void Apply()
    {
        var clip = current?.Clip;
        if (clip == null)
        {
            return;
        }

        float time = clip.Loop ? stateTime % clip.Length : MathF.Min(stateTime, clip.Length);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Target(track);
            if (target != null)
            {
                ApplyTrack(track, target, track.Evaluate(time));
            }
        }
    }

    private GameObject? Target(AnimationTrack track)
    {
        if (!targets.TryGetValue(track, out var target))
        {
            target = track.Path.Length == 0 ? GameObject : Transform.Find(track.Path)?.GameObject;
            targets[track] = target;
        }

        return target;
    }

    private static void ApplyTrack(AnimationTrack track, GameObject target, float value)
    {
        var transform = target.Transform;
        switch (track.Property)
        {
            case AnimatedProperty.PositionX:
                var px = transform.LocalPosition;
                transform.LocalPosition = new Vector3(value, px.Y, px.Z);
                break;
            case AnimatedProperty.PositionY:
                var py = transform.LocalPosition;
                transform.LocalPosition = new Vector3(py.X, value, py.Z);
                break;
            case AnimatedProperty.ScaleX:
                var sx = transform.LocalScale;
                transform.LocalScale = new Vector3(value, sx.Y, sx.Z);
                break;
            case AnimatedProperty.ScaleY:
                var sy = transform.LocalScale;
                transform.LocalScale = new Vector3(sy.X, value, sy.Z);
                break;
            case AnimatedProperty.Scale:
                transform.LocalScale = new Vector3(value, value, transform.LocalScale.Z);
                break;
            case AnimatedProperty.RotationZ:
                transform.LocalRotationZ = value;
                break;
            case AnimatedProperty.Alpha:
                SetAlpha(target, value);
                break;
            case AnimatedProperty.Active:
                target.SetActive(value > 0.5f);
                break;
            case AnimatedProperty.FillAmount:
                var image = target.GetComponent<Image>();
                if (image != null)
                {
                    image.FillAmount = value;
                }

                break;
            case AnimatedProperty.Custom:
                track.Custom?.Invoke(target, value);
                break;
        }
    }

    private static void SetAlpha(GameObject target, float value)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = value;
            return;
        }

        var graphic = target.GetComponent<Graphic>();
        if (graphic != null)
        {
            graphic.Color = graphic.Color.WithAlpha(value);
            return;
        }

        var renderer = target.GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.Color = renderer.Color.WithAlpha(value);
        }
    }
}
