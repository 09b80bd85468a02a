/*
 * Holds one part's pose as plain fields that can also be reached by PartProperty through the
 * indexer, so code that loops over keyed properties needs no switch of its own.
 */
namespace Wallguard.Engine.Armatures;

/// <summary>The animated values of a part: local position, rotation (degrees), scale and alpha.</summary>
public struct PartPose
{
    public float X;
    public float Y;
    public float Rotation;
    public float ScaleX;
    public float ScaleY;
    public float Alpha;

    /// <summary>
    /// Starts from zeros and sets only scale and alpha to 1; a default PartPose has both at 0
    /// instead.
    /// </summary>
    public static PartPose Identity => new() { ScaleX = 1f, ScaleY = 1f, Alpha = 1f };

    /// <summary>
    /// Being a struct member, the setter changes only the copy it is called on.
    /// </summary>
    public float this[PartProperty property]
    {
        readonly get => property switch
        {
            PartProperty.X => X,
            PartProperty.Y => Y,
            PartProperty.Rotation => Rotation,
            PartProperty.ScaleX => ScaleX,
            PartProperty.ScaleY => ScaleY,
            _ => Alpha,
        };
        set
        {
            switch (property)
            {
                case PartProperty.X:
                    X = value;
                    break;
                case PartProperty.Y:
                    Y = value;
                    break;
                case PartProperty.Rotation:
                    Rotation = value;
                    break;
                case PartProperty.ScaleX:
                    ScaleX = value;
                    break;
                case PartProperty.ScaleY:
                    ScaleY = value;
                    break;
                // Alpha has no case of its own, so Count or an undefined value lands here too, as
                // in the getter.
                default:
                    Alpha = value;
                    break;
            }
        }
    }
}
