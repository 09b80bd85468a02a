namespace Wallguard.Engine.Animation;

/// <summary>A state of an animator: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    /// <summary>Length of one play of the clip in seconds (1 for a state without clip).</summary>
    public float Length => Clip?.Length ?? 1f;
}
