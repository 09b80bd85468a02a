using System.Numerics;
using Wallguard.Engine.Core;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot
/// (the fraction of its own rectangle that sits at its position), an anchored position (the pivot's offset
/// from the anchor point) and a size delta (its size beyond the anchors' span). UI units are design pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private float anchoredZ;

    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            MarkDirty();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            MarkDirty();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            MarkDirty();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            MarkDirty();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, anchoredZ);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            anchoredZ = value.Z;
            MarkDirty();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in this object's own space (its pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height of the rectangle.</summary>
    public Vector2 Size => (ParentRect.Size * (anchorMax - anchorMin)) + sizeDelta;

    public override Vector3 LocalPosition
    {
        get => ComputedLocalPosition;
        set
        {
            Vector2 reference = AnchorReference;
            anchoredPosition = new Vector2(value.X - reference.X, value.Y - reference.Y);
            anchoredZ = value.Z;
            MarkDirty();
        }
    }

    /// <summary>Makes the rectangle fill its parent's (anchors at the corners, no offsets).</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        anchoredZ = 0f;
        sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>Sets anchors and pivot to the same point of the parent (0..1 each) in one go.</summary>
    public void SetAnchor(Vector2 anchorAndPivot)
    {
        anchorMin = anchorAndPivot;
        anchorMax = anchorAndPivot;
        pivot = anchorAndPivot;
        MarkDirty();
    }

    /// <summary>Whether a world (UI space) point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = InverseTransformPoint(new Vector3(point, 0f));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A point of the rectangle given as fractions of its size (0,0 bottom left .. 1,1 top right), in world (UI) space.</summary>
    public Vector3 WorldPointAt(Vector2 fraction)
    {
        var rect = Rect;
        return TransformPoint(new Vector3(rect.X + (rect.Width * fraction.X), rect.Y + (rect.Height * fraction.Y), 0f));
    }

    protected override Vector3 ComputedLocalPosition
    {
        get
        {
            Vector2 reference = AnchorReference;
            return new Vector3(reference + anchoredPosition, anchoredZ);
        }
    }

    internal override void CopyLocalFrom(Transform source)
    {
        if (source is RectTransform other)
        {
            anchorMin = other.anchorMin;
            anchorMax = other.anchorMax;
            pivot = other.pivot;
            anchoredPosition = other.anchoredPosition;
            anchoredZ = other.anchoredZ;
            sizeDelta = other.sizeDelta;
        }

        LocalRotationZ = source.LocalRotationZ;
        LocalScale = source.LocalScale;
        MarkDirty();
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            Vector2 anchor = anchorMin + ((anchorMax - anchorMin) * pivot);
            return parent.Min + (parent.Size * anchor);
        }
    }
}
