using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI.Results;

/// <summary>
/// The pause screen's template: a panel with its title and two big buttons, give up and go on. It animates on
/// real time, since the game is frozen under it. It stands on the notices' layer, over the money bar, so its
/// mask dims the whole battle, the pause button included.
/// </summary>
public static class PauseScreenBuilder
{
    public static GameObject Build()
    {
        var screen = UiFactory.ScreenRoot<UI_Pause>(nameof(UI_Pause), Eu_UILayer.Tips, ResultAnimations.Pop);
        screen.GetComponent<Animator>()!.UnscaledTime = true;
        var root = screen.Transform;
        UiFactory.BlackMask(root);
        var show = UiFactory.Node(root, "ShowPart", UiFactory.Center, Vector2.Zero, new Vector2(500f, 300f)).Transform;
        UiFactory.Picture(show, "img_panel", "panel", UiFactory.Center, new Vector2(0f, -20f), new Vector2(480f, 240f), sliced: true);
        MenuStyle.Decor(show, "img_title", "panel_title", UiFactory.Center, new Vector2(0f, 96f), new Vector2(320f, 74f), sliced: true);
        MenuStyle.Caption(show, "txt_title", "暂停", UiFactory.Center, new Vector2(0f, 100f), new Vector2(280f, 60f), 42f);
        // The buttons sit beside the panel at the root ("btns/btn_home"); the animation swells both.
        var buttons = UiFactory.Node(root, "btns", UiFactory.Center, new Vector2(0f, -36f), new Vector2(440f, 100f)).Transform;
        var home = UiFactory.Button(buttons, "btn_home", "btn_red", UiFactory.Left, new Vector2(10f, 0f), new Vector2(205f, 88f), sliced: true);
        MenuStyle.Caption(home.Transform, "txt_home", "放弃", UiFactory.Center, new Vector2(0f, 3f), new Vector2(190f, 60f), 36f);
        var go = UiFactory.Button(buttons, "btn_gono", "btn_green", UiFactory.Right, new Vector2(-10f, 0f), new Vector2(205f, 88f), sliced: true);
        MenuStyle.Caption(go.Transform, "txt_gono", "继续", UiFactory.Center, new Vector2(0f, 3f), new Vector2(190f, 60f), 36f);
        screen.Parts = new PauseParts(home, go);
        return screen.GameObject;
    }
}
