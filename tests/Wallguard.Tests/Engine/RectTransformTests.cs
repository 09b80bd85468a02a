
/*
 * Checks how a RectTransform gets its rectangle from its parent's size and its own anchors, pivot,
 * position and size. The tests build a parent of 400 by 200 centred on the origin, set up one
 * child and compare corners or positions in world space. They also cover a parent resized
 * afterwards and a position set directly instead of through the anchors.
 */
namespace Wallguard.Tests.Engine;

public sealed class RectTransformTests
{
    /// <summary>A child of a 400 × 200 rectangle centred on the origin: where its corners land for anchors, pivot, position and size.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 50f, 25f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, -90f, -30f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 50f, 140f, 40f, 190f, 90f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, -190f, -90f, 190f, 90f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 5f, 0f, 30f, -200f, 5f, 200f, 35f)]
    [InlineData(0f, 0f, 0.5f, 1f, 0f, 1f, 20f, 0f, -40f, 0f, -180f, -100f, -20f, 100f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float left, float bottom, float right, float top)
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var parent = new GameObject("parent", null, isUI: true).RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = new GameObject("child", parent, isUI: true).RectTransform!;
        // Where the anchors differ, the size is added to the span between them. In the last row
        // they span 0 to 0.5 of 400, so the width is 200 - 40 = 160. The left edge lies 20 right
        // of the parent's edge at -200, which gives -180 to -20.
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        // WorldPointAt takes a fraction of the rectangle: zero is the lower left corner and one
        // the upper right.
        AssertClose(new Vector2(left, bottom), child.WorldPointAt(Vector2.Zero));
        AssertClose(new Vector2(right, top), child.WorldPointAt(Vector2.One));
        AssertClose(new Vector2(right - left, top - bottom), child.Size);
        Assert.True(child.ContainsWorldPoint(new Vector2((left + right) / 2f, (top + bottom) / 2f)));
        // One unit past the right edge is outside.
        Assert.False(child.ContainsWorldPoint(new Vector2(right + 1f, top)));
    }

    [Fact]
    public void A_child_anchored_to_a_corner_follows_its_parent_when_the_parent_is_resized()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var parent = new GameObject("parent", null, isUI: true).RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = new GameObject("child", parent, isUI: true).RectTransform!;
        // The child's upper right corner meets the parent's at (200, 100) when the pivot sits in
        // that corner too. A centred pivot with no offset would put it at (210, 110).
        child.SetAnchor(Vector2.One);
        child.SizeDelta = new Vector2(20f, 20f);
        AssertClose(new Vector2(200f, 100f), child.WorldPointAt(Vector2.One));

        // Nothing on the child is set again, so its place has to follow from the parent's new
        // size: half of 600 by 300 is (300, 150).
        parent.SizeDelta = new Vector2(600f, 300f);

        AssertClose(new Vector2(300f, 150f), child.WorldPointAt(Vector2.One));
    }

    [Fact]
    public void Setting_the_local_position_moves_the_pivot_there_whatever_the_anchors()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var parent = new GameObject("parent", null, isUI: true).RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = new GameObject("child", parent, isUI: true).RectTransform!;
        child.AnchorMin = new Vector2(0f, 0f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0f, 0.5f);

        // The anchors lie on the parent's left edge, at x = -200, so a local x of -150 must become
        // an anchored x of 50. Vertically the pivot's reference point is the centre, and 30 stays
        // 30.
        child.LocalPosition = new Vector3(-150f, 30f, 0f);

        AssertClose(new Vector2(-150f, 30f), child.Position);
        AssertClose(new Vector2(50f, 30f), child.AnchoredPosition);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // The small tolerance absorbs float rounding, which an exact comparison would report as a
        // failure.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);
    }

    private static void AssertClose(Vector2 expected, Vector3 actual) => AssertClose(expected, new Vector2(actual.X, actual.Y));
}
