using System.Numerics;

namespace Wallguard.Engine.Armatures;

/// <summary>One part of an armature: its sprite (or none, for an anchor), pivot, rest pose and draw order.</summary>
public sealed class ArmaturePartData
{
    public ArmaturePartData(string name, string? spritePath, Vector2 pivot, PartPose rest, int order)
    {
        Name = name;
        SpritePath = spritePath;
        Pivot = pivot;
        Rest = rest;
        Order = order;
    }

    public string Name { get; }

    public string? SpritePath { get; }

    public Vector2 Pivot { get; }

    public PartPose Rest { get; }

    /// <summary>Parts are drawn in ascending order (higher in front).</summary>
    public int Order { get; }
}
