/*
 * Builds the keys dialog's object tree in code and gives the catalog the building method, not a
 * finished object, under the name of UI_Keys. BuildKeys makes the root, mask and panel first,
 * since each later piece needs its parent's transform, then one row per index. Three arrays share
 * that index, so entry i of each belongs to the same row, and KeysParts hands them to the screen
 * at the end.
 */
using System.Globalization;
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The keys dialog "UI_Keys": under "obj_rows" two columns of eight rows "rowN", each the action's name
/// "txt_action" (filled by the dialog) and its key's button "btn_keyN" with the key "txt_key"; under them the
/// dialog's word "txt_status" and the reset button "btn_reset".
/// </summary>
public static class KeysTemplates
{
    /// <summary>
    /// Splits the indexes: 0 to 7 go left, 8 to 15 right. Index 16 would land on row 8, as there
    /// are only two columns.
    /// </summary>
    private const int RowsPerColumn = 8;
    private const float RowStep = 52f;
    private const float ColumnWidth = 400f;
    private static readonly Vector2 KeyButtonSize = new(118f, 48f);

    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_Keys), BuildKeys);

    private static GameObject BuildKeys()
    {
        var screen = UiFactory.ScreenRoot<UI_Keys>(nameof(UI_Keys), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        var panel = DialogFrame.Panel(screen.Transform, new Vector2(900f, 600f), "按键", titleWidth: 300f);
        var close = DialogFrame.CloseButton(panel);
        var captions = new Text[UI_Keys.Rows];
        var keyButtons = new Button[UI_Keys.Rows];
        var keyTexts = new Text[UI_Keys.Rows];

        var rows = UiFactory.Node(panel, "obj_rows", UiFactory.Top, new Vector2(0f, -56f), new Vector2(820f, RowsPerColumn * RowStep)).Transform;
        for (int i = 0; i < UI_Keys.Rows; i++)
        {
            // Column centres lie at -210 and 210, so two 400-wide columns leave a gap of 20 and
            // fill the 820 of "obj_rows".
            float x = i < RowsPerColumn ? -ColumnWidth / 2f - 10f : ColumnWidth / 2f + 10f;
            // The remainder restarts the second column at the top: row 9 gives 1, so y is -52.
            float y = -(i % RowsPerColumn) * RowStep;
            var row = UiFactory.Node(rows, "row" + i.ToString(CultureInfo.InvariantCulture), UiFactory.Top, new Vector2(x, y), new Vector2(ColumnWidth, RowStep - 6f)).Transform;
            // 400 - 118 - 12 leaves 270 for the name, clear of the button.
            float captionWidth = ColumnWidth - KeyButtonSize.X - 12f;
            captions[i] = UiFactory.Label(row, "txt_action", string.Empty, UiFactory.Left, new Vector2(0f, 0f), new Vector2(captionWidth, RowStep - 8f), 24f, alignment: TextAlignment.MiddleLeft);
            captions[i].Wrap = false;
            // The index is cast to KeyAction, so the enum's values decide the row order.
            keyButtons[i] = UiFactory.Button(row, UI_Keys.KeyButtonName((KeyAction)i), "btn_yellow", UiFactory.Right, Vector2.Zero, KeyButtonSize, sliced: true);
            keyTexts[i] = MenuStyle.Caption(keyButtons[i].Transform, "txt_key", string.Empty, UiFactory.Center, new Vector2(0f, 3f), KeyButtonSize - new Vector2(12f, 8f), 24f);
            keyTexts[i].Wrap = false;
        }

        var status = UiFactory.Label(panel, "txt_status", string.Empty, UiFactory.Bottom, new Vector2(-150f, 50f), new Vector2(500f, 44f), 26f, alignment: TextAlignment.MiddleLeft);
        status.Wrap = false;
        var reset = UiFactory.Button(panel, "btn_reset", "btn_yellow", UiFactory.Bottom, new Vector2(250f, 50f), new Vector2(260f, 60f), sliced: true);
        MenuStyle.Caption(reset.Transform, "txt_reset", "恢复默认", UiFactory.Center, new Vector2(0f, 3f), new Vector2(240f, 52f), 26f).Wrap = false;
        // captions and keyTexts have the same type, so swapping them would still compile.
        screen.Parts = new KeysParts(mask, close, reset, status, captions, keyButtons, keyTexts);
        return screen.GameObject;
    }
}
