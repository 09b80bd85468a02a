/*
 * Builds the play options pop-up and registers it under its class name. The builder works from top
 * to bottom: backdrop, framed panel with its close button, two tick boxes, the row of speed
 * buttons and the keys button. It then hands every control to the screen through PlayOptionsParts.
 * The speed row follows PlayOptions.Speeds, so its length is not fixed here.
 */
using Wallguard.Core;
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The "Play it your way" dialog "UI_PlayOptions": the two boxes "obj_options" (shoot without holding,
/// calmer flashes), and under the caption of the game's speed a row "obj_speeds" of one button per offered
/// speed ("txt_value", which the dialog fills), the one in use ticked ("obj_current"); at the bottom the keys button "btn_keys".
/// </summary>
public static class PlayOptionsTemplates
{
    private const float SpeedButtonWidth = 128f;
    private const float SpeedButtonGap = 16f;

    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_PlayOptions), BuildPlayOptions);

    private static GameObject BuildPlayOptions()
    {
        var screen = UiFactory.ScreenRoot<UI_PlayOptions>(nameof(UI_PlayOptions), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        var panel = DialogFrame.Panel(screen.Transform, new Vector2(900f, 600f), "游戏方式", titleWidth: 360f);
        var close = DialogFrame.CloseButton(panel);

        var options = UiFactory.Node(panel, "obj_options", UiFactory.Top, new Vector2(0f, -70f), new Vector2(760f, 160f)).Transform;
        // The two boxes stand at 0 and -80 in a node 160 high, half of it each; a third would need
        // a taller node and everything below moved down.
        var (handsFree, handsFreeMark) = TickBoxBuilder.Build(options, "btn_handsFree", 0f, "img_box", "obj_handsFreeMark", "txt_handsFree", "不用按住也能射击", 28f, 760f);
        var (calmFlashes, calmMark) = TickBoxBuilder.Build(options, "btn_calmFlashes", -80f, "img_box", "obj_calmMark", "txt_calmFlashes", "柔和的闪光", 28f, 760f);

        UiFactory.Label(panel, "txt_speed", "游戏速度", UiFactory.Top, new Vector2(0f, -262f), new Vector2(760f, 44f), 28f, alignment: TextAlignment.MiddleLeft).Wrap = false;
        var speeds = UiFactory.Node(panel, "obj_speeds", UiFactory.Top, new Vector2(0f, -340f), new Vector2(760f, 72f)).Transform;
        // The three arrays run parallel: index i is the same speed in PlayOptions.Speeds, its
        // button, its tick and its text.
        var speedButtons = new Button[PlayOptions.Speeds.Length];
        var speedMarks = new GameObject[PlayOptions.Speeds.Length];
        var speedTexts = new Text[PlayOptions.Speeds.Length];
        // There is one gap fewer than there are buttons. Three speeds give 3 * 128 + 2 * 16 = 416;
        // five give 704, and six would give 848, wider than the 760 of the row.
        float rowWidth = (PlayOptions.Speeds.Length * SpeedButtonWidth) + ((PlayOptions.Speeds.Length - 1) * SpeedButtonGap);
        for (int i = 0; i < PlayOptions.Speeds.Length; i++)
        {
            // Centre of button i, with the row centred on zero. For three speeds the first is at
            // -208 + 64 = -144, the next at 0 and the last at 144.
            float x = (-rowWidth / 2f) + (SpeedButtonWidth / 2f) + (i * (SpeedButtonWidth + SpeedButtonGap));
            speedButtons[i] = UiFactory.Button(speeds, UI_PlayOptions.SpeedButtonName(i), "btn_yellow", UiFactory.Center, new Vector2(x, 0f), new Vector2(SpeedButtonWidth, 64f), sliced: true);
            var button = speedButtons[i].Transform;
            // Sits 12 left of the middle to leave room for the tick on the right.
            speedTexts[i] = MenuStyle.Caption(button, "txt_value", string.Empty, UiFactory.Center, new Vector2(-12f, 3f), new Vector2(90f, 50f), 26f);
            speedTexts[i].Wrap = false;
            speedMarks[i] = MenuStyle.Decor(button, "obj_current", "checkbox_tick", UiFactory.Right, new Vector2(-16f, 4f), new Vector2(34f, 34f)).GameObject;
        }

        var keys = UiFactory.Button(panel, "btn_keys", "btn_yellow", UiFactory.Bottom, new Vector2(0f, 56f), new Vector2(300f, 68f), sliced: true);
        MenuStyle.Caption(keys.Transform, "txt_keys", "按键设置", UiFactory.Center, new Vector2(0f, 3f), new Vector2(280f, 56f), 28f).Wrap = false;
        screen.Parts = new PlayOptionsParts(mask, close, keys, handsFree, handsFreeMark, calmFlashes, calmMark, speedButtons, speedMarks, speedTexts);
        return screen.GameObject;
    }
}
