using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;

namespace Wallguard.Engine.UI;

/// <summary>A picture on the UI: simple, nine-sliced or filled (a bar showing a fraction); no sprite draws a plain colour.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown fraction of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Resizes the rectangle to the sprite's native size in design pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
        }
    }

    protected override void CopyFrom(Component source)
    {
        base.CopyFrom(source);
        var other = (Image)source;
        Sprite = other.Sprite;
        Type = other.Type;
        FillMethod = other.FillMethod;
        FillOrigin = other.FillOrigin;
        fillAmount = other.fillAmount;
        PreserveAspect = other.PreserveAspect;
    }
}
