/*
 * Builds the lose screen's node tree and passes its mask and two changing texts to UI_StageLose
 * through StageLoseParts. Two animators work on it: the root's, which gets ResultAnimations.Pop,
 * and a second one on the tap hint, which loops the clip made by BuildBreathe. The stage and tip
 * texts start empty, so the tree alone shows neither.
 */
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI.Results;

/// <summary>
/// The lose screen's template: a dark backdrop that takes the tap, a red banner over the stage lost and the
/// cracked wall, the tip on a light plate, and a breathing "tap to continue".
/// </summary>
public static class LoseScreenBuilder
{
    /// <summary>
    /// Built once when the class is initialised and shared by the hint of every lose screen, so a
    /// change made to it at run time reaches them all.
    /// </summary>
    private static readonly AnimatorController Breathe = BuildBreathe();

    public static GameObject Build()
    {
        var screen = UiFactory.ScreenRoot<UI_StageLose>(nameof(UI_StageLose), Eu_UILayer.Pop, ResultAnimations.Pop);
        var root = screen.Transform;
        var mask = UiFactory.BlackMask(root, 0.6f);
        var show = UiFactory.Node(root, "ShowPart", UiFactory.Center, Vector2.Zero, new Vector2(560f, 420f)).Transform;
        MenuStyle.Decor(show, "img_panel", "panel_dark", UiFactory.Center, new Vector2(0f, -28f), new Vector2(500f, 350f), sliced: true);
        MenuStyle.Decor(show, "img_wall", "wall_icon", UiFactory.Center, new Vector2(0f, 0f), new Vector2(104f, 104f)).Color = new Color(0.78f, 0.72f, 0.7f);
        MenuStyle.Decor(show, "img_banner", "banner", UiFactory.Center, new Vector2(0f, 140f), new Vector2(540f, 96f), sliced: true);
        MenuStyle.Caption(show, "txt_title", "城墙被攻破了！", UiFactory.Center, new Vector2(0f, 146f), new Vector2(500f, 64f), 40f);
        var stage = MenuStyle.Caption(show, "txt_stage", string.Empty, UiFactory.Center, new Vector2(0f, 80f), new Vector2(400f, 40f), 28f);
        stage.Color = MenuStyle.Gold;

        // The tip on a lighter plate, a bulb beside it.
        var tip = MenuStyle.Decor(show, "img_tip", "panel", UiFactory.Center, new Vector2(0f, -96f), new Vector2(460f, 76f), sliced: true).Transform;
        MenuStyle.Decor(tip, "img_bulb", "icon_tip", UiFactory.Left, new Vector2(12f, 0f), new Vector2(44f, 44f));
        // The bulb covers 12 to 56 from the plate's left edge and the text 64 to 448, which leaves
        // 12 free at the right end of the 460 wide plate.
        var tipText = UiFactory.Label(tip, "txt_tip", string.Empty, UiFactory.Left, new Vector2(64f, 0f), new Vector2(384f, 68f), 22f, UiFactory.Ink, TextAlignment.MiddleLeft);

        var hint = MenuStyle.Caption(show, "txt_tapHint", "点击继续", UiFactory.Center, new Vector2(0f, -174f), new Vector2(400f, 40f), 26f);
        hint.GameObject.AddComponent<Animator>().Controller = Breathe;
        screen.Parts = new StageLoseParts(mask, stage, tipText);
        return screen.GameObject;
    }

    private static AnimatorController BuildBreathe()
    {
        // The empty path means the object that holds the Animator, here "txt_tapHint". Alpha falls
        // from 1 to 0.35 at 0.6 s and is back at 1 at 1.2 s; equal first and last keys keep the
        // loop from jumping.
        var breathe = new AnimationClip("Breathe", 1.2f, loop: true)
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 0.35f, Ease.InOutSine), new Keyframe(1.2f, 1f, Ease.InOutSine));
        var controller = new AnimatorController("TapHint");
        controller.AddState("Breathe", breathe);
        return controller;
    }
}
