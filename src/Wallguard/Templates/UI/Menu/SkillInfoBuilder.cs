using Wallguard.UI;

namespace Wallguard.Templates.UI.Menu;

/// <summary>
/// The menu's skill panel ("body/obj_skillInfo") in the free band between the central panel and the side
/// buttons: the skill's tile, its name and level, the cost of a cast, and what it does. Hidden until a shelf
/// tile is tapped; the whole panel is a button that closes it.
/// </summary>
public static class SkillInfoBuilder
{
    public static readonly Vector2 Size = new(232f, 340f);

    /// <summary>From the screen's centre: right of the widest central panel, left of the side buttons. Children anchored at the top are placed by their top edge.</summary>
    private static readonly Vector2 Position = new(395f, 40f);

    public static UIItem_SkillInfo Build(Transform body)
    {
        var panel = UiFactory.Button(body, "obj_skillInfo", "panel_dark", UiFactory.Center, Position, Size, sliced: true).Transform;
        var tile = SkillTileBuilder.Tile(panel, "UIItem_skillGrid", 0.62f);
        var rect = tile.GameObject.RectTransform!;
        rect.AnchorMin = UiFactory.Top;
        rect.AnchorMax = UiFactory.Top;
        rect.AnchoredPosition = new Vector2(0f, -50f);
        var name = MenuStyle.Caption(panel, "txt_name", string.Empty, UiFactory.Top, new Vector2(0f, -106f), new Vector2(220f, 32f), 24f);
        name.Wrap = false;
        var level = MenuStyle.Caption(panel, "txt_level", string.Empty, UiFactory.Top, new Vector2(0f, -134f), new Vector2(120f, 26f), 20f);
        level.Color = MenuStyle.Gold;
        var cost = UiFactory.Label(panel, "txt_cost", string.Empty, UiFactory.Top, new Vector2(0f, -166f), new Vector2(214f, 40f), 16f, new Color(0.75f, 0.86f, 1f));
        var des = UiFactory.Label(panel, "txt_des", string.Empty, UiFactory.Top, new Vector2(0f, -206f), new Vector2(210f, 126f), 17f, MenuStyle.Light, TextAlignment.UpperCenter);
        var info = panel.GameObject.AddComponent<UIItem_SkillInfo>();
        info.Parts = new SkillInfoParts(tile, name, level, cost, des);
        panel.GameObject.SetActive(false);
        return info;
    }
}
