/*
 * Checks which UI elements lie under a point and in what order they are hit. Each test starts a
 * headless host, builds a small tree of canvases and images with UiScene, and compares the names
 * from HitNames, topmost first and separated by spaces. One test moves elements and canvases
 * around to pin the order, and the other changes one thing at a time to see whether an overhanging
 * image still takes the hit.
 */
using Wallguard.Engine.UI;

namespace Wallguard.Tests.Engine;

public sealed class RaycastTests
{
    [Fact]
    public void Hits_come_topmost_first_by_canvas_order_then_children_over_parents_then_later_siblings()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        // The popup's canvas is made first but has the higher sort order, so its place on top
        // cannot come from the order of creation.
        var popupCanvas = UiScene.Canvas("popupCanvas", sortOrder: 5);
        UiScene.Image(popupCanvas, "popup", Vector2.Zero, new Vector2(60f, 60f));
        var canvas = UiScene.Canvas();
        var panel = UiScene.Image(canvas, "panel", Vector2.Zero, new Vector2(400f, 400f));
        var back = UiScene.Image(panel.Transform, "back", Vector2.Zero, new Vector2(100f, 100f));
        var front = UiScene.Image(panel.Transform, "front", Vector2.Zero, new Vector2(100f, 100f));
        UiScene.Image(front.Transform, "icon", Vector2.Zero, new Vector2(50f, 50f));

        Assert.Equal("popup icon front back panel", UiScene.HitNames(Vector2.Zero));

        // Sibling order ranks whole subtrees: as the last sibling, back passes not just front but
        // also front's child icon.
        back.Transform.SetAsLastSibling();
        Assert.Equal("popup back icon front panel", UiScene.HitNames(Vector2.Zero));

        // Below the other canvas's order, the popup falls behind even the panel at the bottom of
        // that canvas.
        popupCanvas.GameObject.GetComponent<Canvas>()!.SortOrder = -1;
        Assert.Equal("back icon front panel popup", UiScene.HitNames(Vector2.Zero));
        // At 150 the point is outside the 100-wide images, which end at 50, but inside the panel,
        // which ends at 200. At 300 it is outside them all, and the result is an empty string.
        Assert.Equal("panel", UiScene.HitNames(new Vector2(150f, 150f)));
        Assert.Equal(string.Empty, UiScene.HitNames(new Vector2(300f, 0f)));
    }

    [Theory]
    [InlineData("as built", "target panel")]
    [InlineData("inactive object", "panel")]
    [InlineData("disabled image", "panel")]
    [InlineData("not a raycast target", "panel")]
    [InlineData("text on top", "target panel")]
    [InlineData("group blocks no raycasts", "panel")]
    [InlineData("transparent group", "target panel")]
    [InlineData("masked out", "panel")]
    public void What_takes_no_hit(string change, string expected)
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var canvas = UiScene.Canvas();
        UiScene.Image(canvas, "panel", Vector2.Zero, new Vector2(400f, 400f));
        var group = UiScene.Node(canvas, "group", Vector2.Zero, new Vector2(100f, 100f));
        // The target overhangs its group, and the point lies on the overhang.
        var target = UiScene.Image(group.Transform, "target", Vector2.Zero, new Vector2(200f, 100f));
        switch (change)
        {
            case "inactive object":
                target.GameObject.SetActive(false);
                break;
            case "disabled image":
                target.Enabled = false;
                break;
            case "not a raycast target":
                target.RaycastTarget = false;
                break;
            case "text on top":
                // The label is added last and covers the point, so it would come first if text
                // took hits.
                UiScene.Node(canvas, "label", Vector2.Zero, new Vector2(200f, 100f)).AddComponent<Text>().Content = "label";
                break;
            case "group blocks no raycasts":
                group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "transparent group":
                // Full transparency hides the group but does not stop its hits, unlike
                // BlocksRaycasts.
                group.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case "masked out":
                // The mask clips hits to the group, which spans -50 to 50. The point at 60 is
                // inside the target, which reaches 100, but outside the mask.
                group.AddComponent<RectMask2D>();
                break;
        }

        Assert.Equal(expected, UiScene.HitNames(new Vector2(60f, 0f)));
    }
}
