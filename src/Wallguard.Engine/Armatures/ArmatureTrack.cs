using Wallguard.Engine.Animation;

namespace Wallguard.Engine.Armatures;

/// <summary>The keys of one part in one animation, per property (a property without keys stays at rest).</summary>
public sealed class ArmatureTrack
{
    public ArmatureTrack(int partIndex, AnimationTrack?[] properties)
    {
        PartIndex = partIndex;
        Properties = properties;
    }

    public int PartIndex { get; }

    /// <summary>Indexed by <see cref="PartProperty"/>; none where the property is not keyed.</summary>
    public AnimationTrack?[] Properties { get; }
}
