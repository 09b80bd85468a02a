using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;

namespace Wallguard.Tests.Engine;

/// <summary>Boxes on the screen (pixels, y down) around what a frame's draw list draws: the question "is this drawn over that".</summary>
internal static class DrawnBoxes
{
    /// <summary>Around every item drawn for <paramref name="root"/> or anything under it; none when nothing is drawn.</summary>
    public static Rect? Of(List<DrawItem> items, Transform root, Transform? except = null)
    {
        Rect? box = null;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Source is { } source && IsUnder(source.Transform, root) && (except == null || !IsUnder(source.Transform, except)))
            {
                box = Union(box, Quad(items[i]));
            }
        }

        return box;
    }

    /// <summary>Where the first item drawn for <paramref name="root"/> or anything under it stands in the draw order.</summary>
    public static int FirstIndexOf(List<DrawItem> items, Transform root)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Source is { } source && IsUnder(source.Transform, root))
            {
                return i;
            }
        }

        throw new InvalidOperationException(root.GameObject.Name + " is not drawn");
    }

    /// <summary>Whether the boxes share more than <paramref name="slack"/> pixels across.</summary>
    public static bool Overlap(Rect a, Rect b, float slack = 0.5f)
    {
        return a.X + slack < b.X + b.Width && b.X + slack < a.X + a.Width && a.Y + slack < b.Y + b.Height && b.Y + slack < a.Y + a.Height;
    }

    public static bool Inside(Rect box, float width, float height) => box.X >= 0f && box.Y >= 0f && box.X + box.Width <= width && box.Y + box.Height <= height;

    public static string Describe(Rect r) => "(" + r.X.ToString("F0") + ", " + r.Y.ToString("F0") + ") " + r.Width.ToString("F0") + "x" + r.Height.ToString("F0");

    public static bool IsUnder(Transform node, Transform root)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The box around an item's quad, turned about its pivot.</summary>
    private static Rect Quad(DrawItem item)
    {
        float cos = MathF.Cos(item.Rotation);
        float sin = MathF.Sin(item.Rotation);
        float minX = float.MaxValue;
        float minY = float.MaxValue;
        float maxX = float.MinValue;
        float maxY = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            float ox = ((corner & 1) - item.Pivot.X) * item.Size.X;
            float oy = ((corner >> 1) - item.Pivot.Y) * item.Size.Y;
            float x = item.Position.X + (ox * cos) - (oy * sin);
            float y = item.Position.Y + (ox * sin) + (oy * cos);
            minX = MathF.Min(minX, x);
            minY = MathF.Min(minY, y);
            maxX = MathF.Max(maxX, x);
            maxY = MathF.Max(maxY, y);
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private static Rect Union(Rect? a, Rect b)
    {
        if (a is not { } first)
        {
            return b;
        }

        float minX = MathF.Min(first.X, b.X);
        float minY = MathF.Min(first.Y, b.Y);
        float maxX = MathF.Max(first.X + first.Width, b.X + b.Width);
        float maxY = MathF.Max(first.Y + first.Height, b.Y + b.Height);
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
