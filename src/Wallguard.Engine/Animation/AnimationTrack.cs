using System;
using Wallguard.Engine.Core;
using Wallguard.Engine.Tweens;

namespace Wallguard.Engine.Animation;

/// <summary>One animated value of a clip: the object at <see cref="Path"/> (relative to the animator's object; empty for itself), a property and its keys.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys, Action<GameObject, float>? custom = null)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        }

        Path = path;
        Property = property;
        Keys = keys;
        Custom = custom;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public Keyframe[] Keys { get; }

    public Action<GameObject, float>? Custom { get; }

    /// <summary>The track's value at <paramref name="time"/> seconds (held before the first and after the last key).</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var from = keys[i - 1];
                var to = keys[i];
                float span = to.Time - from.Time;
                float t = span <= 0f ? 1f : (time - from.Time) / span;
                return from.Value + ((to.Value - from.Value) * Easing.Evaluate(to.Ease, t));
            }
        }

        return keys[^1].Value;
    }
}
