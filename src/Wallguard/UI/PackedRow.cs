namespace Wallguard.UI;

/// <summary>
/// Lines up the shown children of its object side by side from one end of its rectangle, so a skill bar whose
/// slots come and go keeps them together in its corner (hidden slots leave no gap).
/// </summary>
public sealed class PackedRow : Component
{
    /// <summary>Gap between two children, in UI units.</summary>
    public float Spacing { get; internal set; }

    /// <summary>Packs against the right end (the first shown child then sits farthest from it).</summary>
    public bool FromRight { get; internal set; }

    /// <summary>Places the children now; it also runs every frame after the updates.</summary>
    public void Arrange()
    {
        if (GameObject.RectTransform is not { } own)
        {
            return;
        }

        var rect = own.Rect;
        float total = 0f;
        int shown = 0;
        for (int i = 0; i < own.ChildCount; i++)
        {
            if (own.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
            {
                total += child.Size.X;
                shown++;
            }
        }

        if (shown == 0)
        {
            return;
        }

        total += Spacing * (shown - 1);
        float x = FromRight ? rect.X + rect.Width - total : rect.X;
        float y = rect.Center.Y;
        for (int i = 0; i < own.ChildCount; i++)
        {
            if (own.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf)
            {
                continue;
            }

            var size = child.Size;
            var local = new Vector2(x + (size.X * child.Pivot.X), y + ((child.Pivot.Y - 0.5f) * size.Y));
            var current = child.LocalPosition;
            if (current.X != local.X || current.Y != local.Y)
            {
                child.LocalPosition = new Vector3(local, current.Z);
            }

            x += size.X + Spacing;
        }
    }

    protected override void LateUpdate() => Arrange();

    protected override void CopyFrom(Component source)
    {
        var other = (PackedRow)source;
        Spacing = other.Spacing;
        FromRight = other.FromRight;
    }
}
