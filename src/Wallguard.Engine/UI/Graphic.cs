using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;

namespace Wallguard.Engine.UI;

/// <summary>A drawn UI element filling its rect transform: an image or a text. Graphics are what the UI raycast hits.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer events hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The shading; none draws the picture as it is.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void CopyFrom(Component source)
    {
        var other = (Graphic)source;
        Color = other.Color;
        RaycastTarget = other.RaycastTarget;
        Material = other.Material;
    }
}
