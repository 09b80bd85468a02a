using System.Collections.Generic;

namespace Wallguard.Engine.Animation;

/// <summary>
/// A change of state, taken at once when every condition holds and, with an exit time, once the current
/// state's normalized time has reached it. A transition without source leaves from any state.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState? from, AnimatorState to, float? exitTime = null)
    {
        From = from;
        To = to;
        ExitTime = exitTime;
    }

    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public float? ExitTime { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public AnimatorTransition When(string parameter, ConditionMode mode, int threshold = 0)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
