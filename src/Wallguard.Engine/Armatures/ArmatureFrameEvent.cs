namespace Wallguard.Engine.Armatures;

/// <summary>A named moment of an armature animation.</summary>
public readonly struct ArmatureFrameEvent
{
    public ArmatureFrameEvent(float time, string name)
    {
        Time = time;
        Name = name;
    }

    public float Time { get; }

    public string Name { get; }
}
