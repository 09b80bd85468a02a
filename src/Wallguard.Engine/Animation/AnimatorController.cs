using System;
using System.Collections.Generic;

namespace Wallguard.Engine.Animation;

/// <summary>
/// The definition of a state machine, shared by every animator that plays it: states (the first added is the
/// default), parameters with their default values, and transitions (checked in the order they were added,
/// transitions from any state first).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState DefaultState => states.Count > 0 ? states[0] : throw new InvalidOperationException("controller " + Name + " has no state");

    public Dictionary<string, (ParameterType Type, int Default)> Parameters { get; } = new(StringComparer.Ordinal);

    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        return state;
    }

    public AnimatorController AddParameter(string name, ParameterType type, int defaultValue = 0)
    {
        Parameters[name] = (type, defaultValue);
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState? from, AnimatorState to, float? exitTime = null)
    {
        var transition = new AnimatorTransition(from, to, exitTime);
        Transitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return states[i];
            }
        }

        return null;
    }
}
