using System.Globalization;
using Wallguard.UI;

namespace Wallguard.Templates.UI.Menu;

/// <summary>
/// The menu's central panel ("body/rect_info"), top to bottom: the stage plate, the MP slots, the skill shelf
/// (lines of five, room for every skill of the table from the first stage), the equip slots, the two upgrade buttons
/// and the play button. Built at the size the screen keeps, so nothing moves once it opens.
/// </summary>
public static class MenuPanelBuilder
{

    public const float ShelfTop = -104f;
    public const float ShelfLineHeight = 86f;
    public const float ShelfPadding = 6f;
    public const float SlotSize = 80f;

    /// <summary>Heights of what lies under the shelf, gaps included.</summary>
    public const float EquipGap = 8f;
    public const float EquipHeight = 100f;
    public const float UpgradeHeight = 158f;
    public const float PlayHeight = 84f;
    public const float BottomMargin = 18f;


    /// <summary>The shelf's height with <paramref name="lines"/> lines.</summary>
    public static float ShelfHeight(int lines) => (lines * ShelfLineHeight) + ShelfPadding;

    /// <summary>Where the equip row starts under a shelf of <paramref name="lines"/> lines.</summary>
    public static float EquipTop(int lines) => ShelfTop - ShelfHeight(lines) - EquipGap;

    public static float UpgradeTop(int lines) => EquipTop(lines) - EquipHeight;

    public static float PlayTop(int lines) => UpgradeTop(lines) - UpgradeHeight;

    /// <summary>The height of the panel picture behind everything.</summary>
    public static float PanelHeight(int lines) => -PlayTop(lines) + PlayHeight + BottomMargin;

    public static MenuPanelParts Build(Transform body)
    {
        var info = UiFactory.Node(body, "rect_info", UiFactory.Top, new Vector2(0f, -44f), new Vector2(UI_Menu.PanelWidth, PanelHeight(UI_Menu.FullShelfLines)));
        var rect = info.Transform;
        var bg = UiFactory.Picture(rect, "bg", "panel", UiFactory.Top, Vector2.Zero, new Vector2(0f, PanelHeight(UI_Menu.FullShelfLines)), sliced: true);
        bg.RectTransform.AnchorMin = new Vector2(0f, 1f);
        bg.RectTransform.AnchorMax = new Vector2(1f, 1f);

        MenuStyle.Decor(rect, "img_stagePlate", "stage_plate", UiFactory.Top, new Vector2(0f, 30f), new Vector2(280f, 68f), sliced: true);
        var stage = MenuStyle.Caption(rect, "txt_stage", "关卡:1", UiFactory.Top, new Vector2(0f, 30f), new Vector2(260f, 64f), 34f);

        var gems = UiFactory.Node(rect, "obj_MpGem", UiFactory.Top, new Vector2(0f, -44f), new Vector2(300f, 52f));
        UiFactory.Label(gems.Transform, "txt_mp", "魔力", UiFactory.Center, new Vector2(-124f, 0f), new Vector2(80f, 40f), 24f);
        var mpGems = new UIItem_Gem[3];
        for (int i = 0; i < mpGems.Length; i++)
        {
            mpGems[i] = SkillTileBuilder.Gem(gems.Transform, "UIItem_gem (" + (i + 1).ToString(CultureInfo.InvariantCulture) + ")", new Vector2((i - 1) * 56f, 0f));
        }

        var shelf = BuildShelf(rect);
        var equip = BuildEquip(rect);

        var upgrade = UiFactory.Node(rect, "obj_upgrade", UiFactory.Top, new Vector2(0f, UpgradeTop(UI_Menu.FullShelfLines)), new Vector2(480f, UpgradeButtonBuilder.Size.Y));
        var atk = UpgradeButtonBuilder.Build(upgrade.Transform, UIItem_UpgradeBtn.Eu_UIItem_UpgradeType.Atk, UiFactory.Left);
        var skill = UpgradeButtonBuilder.Build(upgrade.Transform, UIItem_UpgradeBtn.Eu_UIItem_UpgradeType.Skill, UiFactory.Right);

        var play = UiFactory.Button(rect, "btn_play", "btn_green", UiFactory.Top, new Vector2(0f, PlayTop(UI_Menu.FullShelfLines)), new Vector2(300f, PlayHeight), sliced: true);
        var start = MenuStyle.Caption(play.Transform, "obj_start", "开始战斗", UiFactory.Center, new Vector2(0f, 3f), new Vector2(280f, 60f), 38f);
        var teach = MenuStyle.Caption(play.Transform, "obj_teach", "新手教学", UiFactory.Center, new Vector2(0f, 3f), new Vector2(280f, 60f), 38f);
        return new MenuPanelParts(info.RectTransform!, stage, gems, mpGems, shelf, equip, upgrade, atk, skill, play, start.GameObject, teach.GameObject);
    }

    /// <summary>A slot for each skill of the table, five a line; locked ones show the stage that unlocks them.</summary>
    private static SkillGridStore[] BuildShelf(Transform rect)
    {
        int count = UI_Menu.ShelfSlots;
        var slots = new SkillGridStore[count];
        var shelf = UiFactory.Picture(rect, "bg (1)", "panel_dark", UiFactory.Top, new Vector2(0f, ShelfTop), new Vector2(480f, ShelfHeight(UI_Menu.FullShelfLines)), sliced: true).Transform;
        var group = UiFactory.Node(shelf, "SkillGridStoreGroup", UiFactory.Top, new Vector2(0f, -ShelfPadding), new Vector2(470f, UI_Menu.FullShelfLines * ShelfLineHeight));
        float step = SlotSize + 10f;
        for (int i = 0; i < count; i++)
        {
            int column = i % UI_Menu.ShelfSlotsPerLine;
            int line = i / UI_Menu.ShelfSlotsPerLine;
            var position = new Vector2((column - 2) * step, -line * ShelfLineHeight);
            slots[i] = SkillTileBuilder.ShelfSlot(group.Transform, "UIItem_SkillGridStore (" + (i + 1).ToString(CultureInfo.InvariantCulture) + ")", position, SlotSize);
        }

        return slots;
    }

    /// <summary>The three equip slots with their caption and a hint of how to use them.</summary>
    private static SkillGridEquip[] BuildEquip(Transform rect)
    {
        var slots = new SkillGridEquip[UI_Menu.EquipSlots];
        var equip = UiFactory.Node(rect, "obj_equip", UiFactory.Top, new Vector2(0f, EquipTop(UI_Menu.FullShelfLines)), new Vector2(480f, EquipHeight));
        UiFactory.Label(equip.Transform, "txt_equip", "出战技能", UiFactory.TopLeft, new Vector2(8f, 0f), new Vector2(160f, 26f), 21f, alignment: TextAlignment.MiddleLeft);
        UiFactory.Label(equip.Transform, "txt_equipHint", "拖动技能到这里，点击卸下", UiFactory.TopRight, new Vector2(-8f, 0f), new Vector2(300f, 26f), 17f, alignment: TextAlignment.MiddleRight);
        for (int i = 0; i < UI_Menu.EquipSlots; i++)
        {
            slots[i] = SkillTileBuilder.EquipSlot(equip.Transform, "SkillGridEquip (" + (i + 1).ToString(CultureInfo.InvariantCulture) + ")", i, new Vector2((i - 1) * 100f, -26f), 72f);
        }

        return slots;
    }
}
