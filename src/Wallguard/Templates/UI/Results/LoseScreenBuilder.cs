using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI.Results;

/// <summary>The lose screen's template: a dark backdrop that takes the tap, a red banner over the cracked wall, and a breathing "tap to continue".</summary>
public static class LoseScreenBuilder
{
    private static readonly AnimatorController Breathe = BuildBreathe();

    public static GameObject Build()
    {
        var screen = UiFactory.ScreenRoot<UI_StageLose>(nameof(UI_StageLose), Eu_UILayer.Pop, ResultAnimations.Pop);
        var root = screen.Transform;
        UiFactory.BlackMask(root, 0.6f);
        var show = UiFactory.Node(root, "ShowPart", UiFactory.Center, Vector2.Zero, new Vector2(560f, 360f)).Transform;
        MenuStyle.Decor(show, "img_panel", "panel_dark", UiFactory.Center, new Vector2(0f, -30f), new Vector2(480f, 300f), sliced: true);
        MenuStyle.Decor(show, "img_wall", "wall_icon", UiFactory.Center, new Vector2(0f, -10f), new Vector2(150f, 150f)).Color = new Color(0.78f, 0.72f, 0.7f);
        MenuStyle.Decor(show, "img_banner", "banner", UiFactory.Center, new Vector2(0f, 110f), new Vector2(540f, 96f), sliced: true);
        MenuStyle.Caption(show, "txt_title", "城墙被攻破了！", UiFactory.Center, new Vector2(0f, 116f), new Vector2(500f, 64f), 40f);
        var hint = MenuStyle.Caption(show, "txt_tapHint", "点击继续", UiFactory.Center, new Vector2(0f, -140f), new Vector2(400f, 44f), 28f);
        hint.GameObject.AddComponent<Animator>().Controller = Breathe;
        return screen.GameObject;
    }

    private static AnimatorController BuildBreathe()
    {
        var breathe = new AnimationClip("Breathe", 1.2f, loop: true)
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 0.35f, Ease.InOutSine), new Keyframe(1.2f, 1f, Ease.InOutSine));
        var controller = new AnimatorController("TapHint");
        controller.AddState("Breathe", breathe);
        return controller;
    }
}
