namespace Wallguard.Engine.Animation;

/// <summary>The current state of an animator: its name and how far it has played (1 = one full play; loops keep counting).</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, float normalizedTime, float length)
    {
        Name = name;
        NormalizedTime = normalizedTime;
        Length = length;
    }

    public string Name { get; }

    public float NormalizedTime { get; }

    public float Length { get; }

    public bool IsName(string name) => Name == name;
}
