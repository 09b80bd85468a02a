using System.Collections.Generic;

namespace Wallguard.Engine.Armatures;

/// <summary>A puppet: its parts and animations (the first animation is the default one). Shared by every armature that plays it.</summary>
public sealed class ArmatureData
{
    public ArmatureData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public List<ArmaturePartData> Parts { get; } = new();

    public List<ArmatureAnimationData> Animations { get; } = new();

    public ArmatureAnimationData? FindAnimation(string name)
    {
        for (int i = 0; i < Animations.Count; i++)
        {
            if (Animations[i].Name == name)
            {
                return Animations[i];
            }
        }

        return null;
    }

    public int PartIndex(string name)
    {
        for (int i = 0; i < Parts.Count; i++)
        {
            if (Parts[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
