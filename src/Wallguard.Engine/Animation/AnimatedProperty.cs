namespace Wallguard.Engine.Animation;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,

    /// <summary>Both scale components at once.</summary>
    Scale,
    RotationZ,

    /// <summary>The alpha of the object's canvas group, graphic or sprite renderer (the first found, in that order).</summary>
    Alpha,

    /// <summary>The object's active flag: on above 0.5.</summary>
    Active,

    /// <summary>The fill amount of the object's image.</summary>
    FillAmount,

    /// <summary>A value handed to the track's own setter.</summary>
    Custom,
}
