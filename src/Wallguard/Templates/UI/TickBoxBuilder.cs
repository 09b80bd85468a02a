namespace Wallguard.Templates.UI;

/// <summary>
/// A row that works as a tick box: a transparent button that takes the tap anywhere on it, the box with its
/// tick at the left, and the caption beside the box. The screen that holds it shows or hides the tick.
/// </summary>
public static class TickBoxBuilder
{
    private static readonly Vector2 RowSize = new(340f, 60f);
    private static readonly Vector2 BoxSize = new(52f, 52f);

    /// <summary>The row <paramref name="name"/> at the top of <paramref name="parent"/>, <paramref name="y"/> down from it: "<paramref name="name"/>/<paramref name="boxName"/>/<paramref name="markName"/>" is the tick. Returns the row's button and the tick.</summary>
    public static (Button Row, GameObject Mark) Build(Transform parent, string name, float y, string boxName, string markName, string captionName, string caption, float fontSize, float width = 340f)
    {
        var rowSize = new Vector2(width, RowSize.Y);
        var row = UiFactory.Node(parent, name, UiFactory.Top, new Vector2(0f, y), rowSize);
        row.AddComponent<Image>().Color = Color.Clear;
        var button = row.AddComponent<Button>();
        var box = UiFactory.Picture(row.Transform, boxName, "checkbox", UiFactory.Left, Vector2.Zero, BoxSize);
        var mark = UiFactory.Picture(box.Transform, markName, "checkbox_tick", UiFactory.Center, Vector2.Zero, BoxSize);
        mark.RaycastTarget = false;
        float captionX = BoxSize.X + 12f;
        UiFactory.Label(row.Transform, captionName, caption, UiFactory.Left, new Vector2(captionX, 0f), new Vector2(rowSize.X - captionX, 50f), fontSize, alignment: TextAlignment.MiddleLeft).Wrap = false;
        return (button, mark.GameObject);
    }
}
