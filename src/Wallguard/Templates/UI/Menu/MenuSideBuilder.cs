using System.Globalization;
using Wallguard.UI;

namespace Wallguard.Templates.UI.Menu;

/// <summary>
/// The menu's sides: the enemies of the next stage on the left ("body/prevue"), the round side buttons on the
/// right ("body/btns"), and at the bottom the tip after a lost stage ("body/obj_lossHint").
/// </summary>
public static class MenuSideBuilder
{
    public static MenuPreviewParts BuildPreview(Transform body)
    {
        var heads = new Image[UI_Menu.PreviewSlots];
        var marks = new Transform[UI_Menu.PreviewSlots];
        var preview = UiFactory.Picture(body, "prevue", "panel_dark", UiFactory.Left, new Vector2(36f, -10f), new Vector2(170f, 440f), sliced: true).Transform;
        MenuStyle.Caption(preview, "txt_prevue", "本关敌人", UiFactory.Top, new Vector2(0f, -12f), new Vector2(160f, 36f), 24f);
        for (int i = 0; i < UI_Menu.PreviewSlots; i++)
        {
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var item = MenuStyle.Decor(preview, "prevueItem (" + number + ")", "enemy_slot", UiFactory.Top, new Vector2(0f, -58f - (i * 124f)), new Vector2(110f, 110f)).Transform;
            var head = MenuStyle.Decor(item, "img_headIcon" + number, "e1", UiFactory.Center, Vector2.Zero);
            head.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            heads[i] = head;
            marks[i] = MenuStyle.Decor(item, "tran_new" + number, "new_mark", UiFactory.TopRight, new Vector2(6f, 6f), new Vector2(36f, 36f)).Transform;
        }

        return new MenuPreviewParts(heads, marks);
    }

    public static MenuSideParts BuildButtons(Transform body)
    {
        var buttons = UiFactory.Node(body, "btns", UiFactory.Right, new Vector2(-28f, -40f), new Vector2(120f, 440f)).Transform;
        // The settings dialog: the languages, the sound and the window.
        var lan = RoundButton(buttons, "btn_lan", "icon_settings", "设置", 170f);
        var book = RoundButton(buttons, "btn_book", "icon_book", "图鉴", 20f);
        var bookRedPoint = MenuStyle.Decor(book.Transform, "obj_bookRedPoint", "red_point", UiFactory.TopRight, new Vector2(-8f, -6f), new Vector2(26f, 26f));
        var more = RoundButton(buttons, "btn_moreArrow", "icon_autoshoot", "自动射击", -130f);
        var autoShootRedPoint = MenuStyle.Decor(more.Transform, "obj_autoShootRedPoint", "red_point", UiFactory.TopRight, new Vector2(-8f, -6f), new Vector2(26f, 26f));
        var buff = MenuStyle.Caption(more.Transform, "txt_moreArrow", string.Empty, UiFactory.Bottom, new Vector2(0f, -54f), new Vector2(150f, 28f), 20f);
        buff.Color = MenuStyle.Gold;
        return new MenuSideParts(lan, book, bookRedPoint.GameObject, more, buff, autoShootRedPoint.GameObject);
    }

    /// <summary>A banner along the bottom edge, under the central panel even when the shelf has two lines; hidden until a loss. Returns the banner and its text.</summary>
    public static (GameObject Hint, Text Text) BuildLossHint(Transform body)
    {
        var hint = MenuStyle.Decor(body, "obj_lossHint", "tips_bg", UiFactory.Bottom, new Vector2(0f, 4f), new Vector2(700f, 50f), sliced: true).Transform;
        MenuStyle.Decor(hint, "img_bulb", "icon_tip", UiFactory.Left, new Vector2(16f, 0f), new Vector2(38f, 38f));
        var text = MenuStyle.Caption(hint, "txt_lossHint", string.Empty, UiFactory.Center, new Vector2(20f, 0f), new Vector2(600f, 44f), 23f);
        text.Wrap = false;
        hint.GameObject.SetActive(false);
        return (hint.GameObject, text);
    }

    /// <summary>A round button with its icon and a caption under it.</summary>
    private static Button RoundButton(Transform parent, string name, string icon, string caption, float y)
    {
        var button = UiFactory.Button(parent, name, "btn_round", UiFactory.Center, new Vector2(0f, y), new Vector2(96f, 96f));
        MenuStyle.Decor(button.Transform, "img_icon", icon, UiFactory.Center, new Vector2(0f, 3f), new Vector2(64f, 64f));
        MenuStyle.Caption(button.Transform, "txt_caption", caption, UiFactory.Bottom, new Vector2(0f, -26f), new Vector2(150f, 28f), 20f);
        return button;
    }
}
