using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Rendering;

namespace Wallguard.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world through its own orthographic camera: the root rectangle always
/// fills the screen, so it measures 2 × camera size high and as wide as the screen's aspect allows.
/// </summary>
public sealed class Canvas : Component
{
    private Camera? camera;

    /// <summary>The camera the canvas is seen through; setting it fits the root rectangle at once.</summary>
    public Camera? Camera
    {
        get => camera;
        set
        {
            camera = value;
            Refresh();
        }
    }

    /// <summary>Canvases are drawn in ascending order, over the world.</summary>
    public int SortOrder { get; set; }

    /// <summary>UI units per screen pixel.</summary>
    public float UnitsPerPixel => Camera == null ? 1f : 1f / Camera.PixelsPerUnit;

    /// <summary>Makes the root rectangle match the screen and the camera now (it also follows them every frame).</summary>
    public void Refresh()
    {
        if (Camera == null || GameObject.RectTransform is not { } root)
        {
            return;
        }

        var size = new Vector2(Camera.HalfWidth * 2f, Camera.OrthographicSize * 2f);
        if (root.SizeDelta != size || root.AnchoredPosition != Vector2.Zero)
        {
            root.AnchorMin = new Vector2(0.5f, 0.5f);
            root.AnchorMax = new Vector2(0.5f, 0.5f);
            root.Pivot = new Vector2(0.5f, 0.5f);
            root.AnchoredPosition = Vector2.Zero;
            root.SizeDelta = size;
        }
    }

    protected override void Awake() => Refresh();

    internal override void AnimationPhase() => Refresh();
}
