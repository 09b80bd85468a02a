/*
 * Holds the data an Animator plays; Track and Event each append to a list and return the same
 * clip, so calls chain.
 */
using System.Collections.Generic;

namespace Wallguard.Engine.Animation;

/// <summary>Keyframed tracks and events over <see cref="Length"/> seconds; a looping clip starts over at its end.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        // Animator takes a looping time modulo this, and zero would give NaN: 0 or -2 becomes
        // 0.0001.
        Length = length <= 0f ? 0.0001f : length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public List<AnimationTrack> Tracks { get; } = new();

    /// <summary>
    /// Walked in list order, so events passed in one frame fire as added, not by time.
    /// </summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>
    /// Give keys in ascending time, as Evaluate stops at the first one not yet passed; no keys
    /// throws.
    /// </summary>
    public AnimationClip Track(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        Tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }

    public AnimationClip Event(float time, string functionName, string parameter = "")
    {
        Events.Add(new AnimationEvent(time, functionName, parameter));
        return this;
    }
}
