namespace Wallguard.Engine.Animation;

/// <summary>A call made by a clip when playback passes <see cref="Time"/>: the named method of the receivers on the animator's object.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, string parameter = "")
    {
        Time = time;
        FunctionName = functionName;
        Parameter = parameter;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public string Parameter { get; }
}
