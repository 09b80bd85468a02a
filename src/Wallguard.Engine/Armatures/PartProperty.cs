namespace Wallguard.Engine.Armatures;

/// <summary>The values an armature track can key.</summary>
public enum PartProperty
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,
    Count,
}
