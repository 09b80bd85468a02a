/*
 * Arrange walks the children twice: first to total the widths of the active ones, then to set each
 * position from its pivot, moving along by width plus spacing. It runs in every animation phase,
 * so changed sizes or spacing are picked up there, and a direct call places the children at once.
 */
using System.Numerics;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.UI;

/// <summary>Lines up the active children of its object from left to right inside the padding, centred vertically.</summary>
public sealed class HorizontalLayoutGroup : Component
{
    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float Spacing { get; set; }

    /// <summary>Whether the row is centred horizontally between the paddings (otherwise it starts at the left padding).</summary>
    public bool CenterHorizontally { get; set; } = true;

    internal override void AnimationPhase() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        if (GameObject.RectTransform is not { } own)
        {
            return;
        }

        float total = 0f;
        int active = 0;
        for (int i = 0; i < own.ChildCount; i++)
        {
            if (own.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
            {
                total += child.Size.X;
                active++;
            }
        }

        if (active == 0)
        {
            return;
        }

        // There is one gap fewer than there are children.
        total += Spacing * (active - 1);
        var rect = own.Rect;
        float inner = rect.Width - PaddingLeft - PaddingRight;
        // With a rectangle from -100 to 100, paddings of 10 and two 50-wide children spaced 20
        // apart, total is 120 and inner 180, so x starts at -90 + 30 = -60. A centred row wider
        // than inner gets a negative offset and overhangs both sides equally.
        float x = rect.X + PaddingLeft + (CenterHorizontally ? (inner - total) * 0.5f : 0f);
        float y = rect.Center.Y;
        for (int i = 0; i < own.ChildCount; i++)
        {
            if (own.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf)
            {
                continue;
            }

            float width = child.Size.X;
            // Here x is the child's left edge, so the pivot's share of the width is added; a pivot
            // Y of 0.5 needs no vertical shift.
            var local = new Vector2(x + (width * child.Pivot.X), y + ((child.Pivot.Y - 0.5f) * child.Size.Y));
            var current = child.LocalPosition;
            // Setting LocalPosition marks the child dirty, so an unmoved child is left alone.
            if (current.X != local.X || current.Y != local.Y)
            {
                child.LocalPosition = new Vector3(local, current.Z);
            }

            x += width + Spacing;
        }
    }

    protected override void CopyFrom(Component source)
    {
        var other = (HorizontalLayoutGroup)source;
        PaddingLeft = other.PaddingLeft;
        PaddingRight = other.PaddingRight;
        Spacing = other.Spacing;
        CenterHorizontally = other.CenterHorizontally;
    }
}
