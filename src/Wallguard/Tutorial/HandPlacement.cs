namespace Wallguard.Tutorial;

/// <summary>
/// Where a guide's hand goes so that it points at its target from beside it: never over the target's rectangle
/// (a button with its caption and price, a skill slot, an enemy and its hit effects), inside the screen, and
/// clear of what the guide is told to keep clear (the lesson's caption, the screen's other buttons). The hand
/// can lie on eight sides of its target, turned to point at it; the first side that fits is taken, the one the
/// picture is drawn for (below and to the right) first. A guide's tap scales the hand about the point it shows,
/// so the gap is kept at the smallest scale the tap presses it to. All in UI units, y up.
/// </summary>
public static class HandPlacement
{
    /// <summary>The hand picture's size.</summary>
    public static readonly Vector2 PictureSize = new(90f, 110f);

    /// <summary>The picture's centre from its fingertip, which is 11 and 8 px from the picture's top-left corner.</summary>
    public static readonly Vector2 PictureCentreFromTip = new(34f, -47f);

    /// <summary>A hand that leaves the screen costs this much more than one over something to keep clear.</summary>
    private const float OffScreenWeight = 1000f;

    /// <summary>How far the picture keeps from the screen's edges.</summary>
    private const float ScreenMargin = 4f;

    /// <summary>
    /// The sides, as turns of the picture from the way it is drawn: below right (as drawn), below left, right,
    /// left, above right, above left, below, above.
    /// </summary>
    private static readonly float[] Turns = { 0f, -52f, 64f, -116f, 128f, 180f, -26f, 154f };

    private static readonly Side[] Sides = BuildSides();

    public static int SideCount => Sides.Length;

    /// <summary>
    /// The side the hand takes for <paramref name="target"/> shown at <paramref name="point"/>: the first that fits,
    /// else the one that leaves the screen and covers the least. A walking target moves the hand over once, when
    /// the side it had stops fitting or a better one starts to.
    /// </summary>
    public static int Choose(Rect target, Vector2 point, Rect screen, ReadOnlySpan<Rect> keepClear, float pressedScale, float gap)
    {
        int best = 0;
        float bestCost = float.MaxValue;
        for (int side = 0; side < Sides.Length; side++)
        {
            float cost = Cost(side, target, point, screen, keepClear, pressedScale, gap);
            if (cost < bestCost)
            {
                best = side;
                bestCost = cost;
                if (cost <= 0f)
                {
                    break;
                }
            }
        }

        return best;
    }

    /// <summary>The hand on <paramref name="side"/> of <paramref name="target"/>, its fingertip as near the point as the gap allows.</summary>
    public static HandPose PoseFor(int side, Rect target, Vector2 point, float pressedScale, float gap)
    {
        var s = Sides[Math.Clamp(side, 0, Sides.Length - 1)];
        float distance = ClearDistance(s, target, point, pressedScale, gap);
        return new HandPose(s.Away * distance, s.Turn);
    }

    /// <summary>The box the picture covers at its resting scale, in the space of the point it shows.</summary>
    public static Rect PictureBox(HandPose pose, Vector2 point) => BoxAt(BoxOf(pose.Rotation), point + pose.TipOffset);

    /// <summary>Where the picture's centre goes (its local position under the node that carries the fingertip's point).</summary>
    public static Vector2 PictureCentre(HandPose pose) => pose.TipOffset + Rotate(PictureCentreFromTip, pose.Rotation);

    /// <summary>The world (UI space) box of a UI rectangle that is not turned.</summary>
    public static Rect WorldRectOf(RectTransform rect)
    {
        var min = rect.WorldPointAt(Vector2.Zero);
        var max = rect.WorldPointAt(Vector2.One);
        return new Rect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
    }

    /// <summary>Whether two boxes share more than an edge.</summary>
    public static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static float Cost(int side, Rect target, Vector2 point, Rect screen, ReadOnlySpan<Rect> keepClear, float pressedScale, float gap)
    {
        // The side's turned box is made once, with the sides: only the fingertip moves with the target.
        var s = Sides[side];
        var box = BoxAt(s.Box, point + (s.Away * ClearDistance(s, target, point, pressedScale, gap)));
        float cost = OffScreenArea(box, screen) * OffScreenWeight;
        for (int i = 0; i < keepClear.Length; i++)
        {
            cost += OverlapArea(box, keepClear[i]);
        }

        return cost;
    }

    /// <summary>
    /// How far along the side's way out the fingertip must be for the pressed hand (scaled about the point) to
    /// clear the target by the gap on one axis.
    /// </summary>
    private static float ClearDistance(Side side, Rect target, Vector2 point, float pressedScale, float gap)
    {
        float best = float.MaxValue;
        var away = side.Away;
        if (away.X > 0.01f)
        {
            best = MathF.Min(best, ((((target.X + target.Width + gap) - point.X) / pressedScale) - side.Box.Min.X) / away.X);
        }
        else if (away.X < -0.01f)
        {
            best = MathF.Min(best, ((((target.X - gap) - point.X) / pressedScale) - side.Box.Max.X) / away.X);
        }

        if (away.Y > 0.01f)
        {
            best = MathF.Min(best, ((((target.Y + target.Height + gap) - point.Y) / pressedScale) - side.Box.Min.Y) / away.Y);
        }
        else if (away.Y < -0.01f)
        {
            best = MathF.Min(best, ((((target.Y - gap) - point.Y) / pressedScale) - side.Box.Max.Y) / away.Y);
        }

        return MathF.Max(0f, best);
    }

    /// <summary>About how much of the box hangs over the screen's edges (the margin counted as off the screen); exactly 0 inside.</summary>
    private static float OffScreenArea(Rect box, Rect screen)
    {
        float left = MathF.Max(0f, screen.X + ScreenMargin - box.X);
        float right = MathF.Max(0f, box.X + box.Width - (screen.X + screen.Width - ScreenMargin));
        float bottom = MathF.Max(0f, screen.Y + ScreenMargin - box.Y);
        float top = MathF.Max(0f, box.Y + box.Height - (screen.Y + screen.Height - ScreenMargin));
        return ((left + right) * box.Height) + ((bottom + top) * box.Width);
    }

    private static float OverlapArea(Rect a, Rect b)
    {
        float w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private static Rect BoxAt((Vector2 Min, Vector2 Max) box, Vector2 tip)
    {
        return new Rect(tip.X + box.Min.X, tip.Y + box.Min.Y, box.Max.X - box.Min.X, box.Max.Y - box.Min.Y);
    }

    /// <summary>The picture's box about its fingertip, turned by <paramref name="degrees"/>.</summary>
    private static (Vector2 Min, Vector2 Max) BoxOf(float degrees)
    {
        var centre = Rotate(PictureCentreFromTip, degrees);
        var half = PictureSize * 0.5f;
        var a = Rotate(new Vector2(half.X, half.Y), degrees);
        var b = Rotate(new Vector2(half.X, -half.Y), degrees);
        var extent = new Vector2(MathF.Max(MathF.Abs(a.X), MathF.Abs(b.X)), MathF.Max(MathF.Abs(a.Y), MathF.Abs(b.Y)));
        return (centre - extent, centre + extent);
    }

    private static Side[] BuildSides()
    {
        // The picture's finger points up and 26 degrees to the left; its hand lies the other way from the tip.
        float lean = 26f * Mathf.Deg2Rad;
        var pointing = new Vector2(-MathF.Sin(lean), MathF.Cos(lean));
        var sides = new Side[Turns.Length];
        for (int i = 0; i < Turns.Length; i++)
        {
            sides[i] = new Side(Turns[i], -Rotate(pointing, Turns[i]), BoxOf(Turns[i]));
        }

        return sides;
    }

    private readonly record struct Side(float Turn, Vector2 Away, (Vector2 Min, Vector2 Max) Box);
}
