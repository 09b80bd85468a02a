namespace Wallguard.Engine.Armatures;

/// <summary>What an armature tells its listeners: the event type ("frameEvent" or "complete"), the frame event's name and the animation.</summary>
public sealed class ArmatureEvent
{
    public const string FrameEvent = "frameEvent";
    public const string Complete = "complete";

    internal ArmatureEvent(Armature armature)
    {
        Armature = armature;
    }

    public Armature Armature { get; }

    public string Type { get; internal set; } = string.Empty;

    /// <summary>The frame event's name; empty for "complete".</summary>
    public string Name { get; internal set; } = string.Empty;

    public string AnimationName { get; internal set; } = string.Empty;
}
