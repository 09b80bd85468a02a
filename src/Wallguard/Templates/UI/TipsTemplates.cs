/*
 * Builds four message screens and registers a build method for each under its screen's name. The
 * banner and the dialog pass their changing nodes on through Parts; the no-connection notice and
 * the loading screen set no Parts, since their texts are fixed and their components run unaided.
 * Apart from the screen's own open and close animation, the banner and the spinner each have an
 * Animator with a controller built once and shared. The banner's clip also times its closing,
 * through an event that AniEvent on the same object receives.
 */
using Wallguard.Battle;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// Short messages to the player: the top banner "UI_TopTips", the yes/no dialog "UI_Tips", the no-connection
/// notice "UI_NoNet" and the loading screen "UI_Loading". None of them catches the pointer except the dialog.
/// </summary>
public static class TipsTemplates
{
    /// <summary>Seconds from the banner's entry to its event, which closes the screen.</summary>
    public const float BannerSeconds = 2.6f;

    private static readonly Color Light = new(1f, 0.97f, 0.88f);
    private static readonly Color Outline = new(0.16f, 0.1f, 0.05f);

    /// <summary>
    /// Each name is also the one its build method gives to ScreenRoot, so the catalog key and the
    /// root object's name agree.
    /// </summary>
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(nameof(UI_TopTips), BuildTopTips);
        catalog.Add(nameof(UI_Tips), BuildTips);
        catalog.Add(nameof(UI_NoNet), BuildNoNet);
        catalog.Add(nameof(UI_Loading), BuildLoading);
    }

    /// <summary>"ani_tips" carries the banner's animation; its placement is set by code, so the animation moves "body" inside it.</summary>
    private static GameObject BuildTopTips()
    {
        var screen = UiFactory.ScreenRoot<UI_TopTips>(nameof(UI_TopTips), Eu_UILayer.Tips, ScreenAnimations.Fade);
        var banner = UiFactory.Node(screen.Transform, "ani_tips", UiFactory.Top, new Vector2(0f, UI_TopTips.OffsetMenuY), new Vector2(860f, 84f));
        // Has to be on the same object as the Animator below, because the clip's event goes to the
        // components beside the Animator that plays it.
        var end = banner.AddComponent<AniEvent>();
        var animator = banner.AddComponent<Animator>();
        animator.Controller = BannerAnimation;
        // Real time keeps the banner moving, and its closing event coming, even while the game's
        // time scale is 0.
        animator.UnscaledTime = true;

        var body = Quiet(UiFactory.Picture(banner.Transform, "body", "tips_bg", UiFactory.Center, Vector2.Zero, new Vector2(860f, 84f), sliced: true));
        // The clip fades "body" through this group, so the background and the text inside it fade
        // as one.
        body.GameObject.AddComponent<CanvasGroup>();

        // Wide enough for the longest message on one line; a longer one wraps onto a second line within the banner.
        var text = UiFactory.Label(body.Transform, "txt_tips", string.Empty, UiFactory.Center, Vector2.Zero, new Vector2(820f, 78f), 24f, Light);
        text.OutlineColor = Outline;
        screen.Parts = new TopTipsParts(animator, end, text);
        return screen.GameObject;
    }

    /// <summary>The general yes/no dialog; its dim backdrop is no button.</summary>
    private static GameObject BuildTips()
    {
        var screen = UiFactory.ScreenRoot<UI_Tips>(nameof(UI_Tips), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        // Created with zero size and then stretched over the whole screen, so it fits any
        // resolution. It is not passed through Quiet, unlike the decorative pictures of the
        // dialog.
        UiFactory.Solid(screen.Transform, "img_mask", new Color(0f, 0f, 0f, 0.55f), UiFactory.Center, Vector2.Zero, Vector2.Zero).RectTransform.Stretch();
        // Despite its name, "btns" is the whole dialog panel: the title, the inner plate and both
        // buttons are its children.
        var panel = UiFactory.Picture(screen.Transform, "btns", "panel", UiFactory.Center, Vector2.Zero, new Vector2(600f, 380f), sliced: true).Transform;
        Quiet(UiFactory.Picture(panel, "img_title", "panel_title", UiFactory.Top, new Vector2(0f, 30f), new Vector2(360f, 70f), sliced: true));
        var title = UiFactory.Label(panel, "txt_tittle", "提示", UiFactory.Top, new Vector2(0f, 30f), new Vector2(320f, 60f), 34f, Light);
        title.OutlineColor = Outline;
        var inner = Quiet(UiFactory.Picture(panel, "bg2", "panel", UiFactory.Top, new Vector2(0f, -64f), new Vector2(520f, 170f), sliced: true)).Transform;
        var content = UiFactory.Label(inner, "txt_content", string.Empty, UiFactory.Center, Vector2.Zero, new Vector2(480f, 150f), 27f);
        // At 220 wide and centred on -130 and 130, the buttons cover -240 to -20 and 20 to 240,
        // which leaves 40 between them.
        var no = CaptionedButton(panel, "btn_no", "btn_blue", new Vector2(-130f, 32f), "取消");
        var yes = CaptionedButton(panel, "btn_yes", "btn_green", new Vector2(130f, 32f), "确定");
        // "yes" goes before "no" here, the reverse of the order they are built in. Both are
        // buttons, so swapping them would compile and exchange the two answers.
        screen.Parts = new TipsParts(content, title, yes, no);
        return screen.GameObject;
    }

    /// <summary>A notice that shows itself for a moment (its <see cref="UIItem_Tips"/>) whenever the screen opens.</summary>
    private static GameObject BuildNoNet()
    {
        var screen = UiFactory.ScreenRoot<UI_NoNet>(nameof(UI_NoNet), Eu_UILayer.Tips, ScreenAnimations.Fade);
        var notice = Quiet(UiFactory.Picture(screen.Transform, "obj_tips", "panel_dark", UiFactory.Center, new Vector2(0f, 140f), new Vector2(620f, 120f), sliced: true));
        // One alpha for the whole notice, so its plate, picture and text can fade together.
        notice.GameObject.AddComponent<CanvasGroup>();
        var lifetime = notice.GameObject.AddComponent<UIItem_Tips>();
        lifetime.FadeTime = 0.3f;
        lifetime.ShowTime = 2.5f;
        Quiet(UiFactory.Picture(notice.Transform, "img_noNet", "no_net", UiFactory.Left, new Vector2(20f, 0f), new Vector2(80f, 80f)));
        UiFactory.Label(notice.Transform, "txt_tips", "网络未连接，请检查网络后重试。", UiFactory.Left, new Vector2(116f, 0f), new Vector2(480f, 100f), 26f, Light, TextAlignment.MiddleLeft);
        return screen.GameObject;
    }

    private static GameObject BuildLoading()
    {
        var screen = UiFactory.ScreenRoot<UI_Loading>(nameof(UI_Loading), Eu_UILayer.Tips, ScreenAnimations.Fade);
        // This mask is not passed through Quiet, so it keeps the raycast setting that
        // UiFactory.Solid gives it; only the spinner is explicitly opened to the pointer.
        UiFactory.Solid(screen.Transform, "img_mask", new Color(0f, 0f, 0f, 0.55f), UiFactory.Center, Vector2.Zero, Vector2.Zero).RectTransform.Stretch();
        var spinner = Quiet(UiFactory.Picture(screen.Transform, "img_spinner", "spinner", UiFactory.Center, new Vector2(0f, 20f)));
        spinner.GameObject.AddComponent<Animator>().Controller = SpinAnimation;
        UiFactory.Label(screen.Transform, "txt_loading", "加载中…", UiFactory.Center, new Vector2(0f, -50f), new Vector2(300f, 50f), 28f, Light).OutlineColor = Outline;
        return screen.GameObject;
    }

    /// <summary>
    /// Makes one of the dialog's bottom buttons. The caption's name is "txt_" plus the full button
    /// name, so "btn_no" holds "txt_btn_no".
    /// </summary>
    private static Button CaptionedButton(Transform parent, string name, string sprite, Vector2 position, string caption)
    {
        var button = UiFactory.Button(parent, name, sprite, UiFactory.Bottom, position, new Vector2(220f, 84f), sliced: true);
        UiFactory.Label(button.Transform, "txt_" + name, caption, UiFactory.Center, new Vector2(0f, 3f), new Vector2(190f, 60f), 30f, Light).OutlineColor = Outline;
        return button;
    }

    /// <summary>
    /// Lets the pointer pass through a decorative image. It returns the same image, so a call can
    /// be wrapped around the line that creates it.
    /// </summary>
    private static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The banner drops in from above the screen edge, stays, rises away, then raises its closing event.</summary>
    private static AnimatorController BannerAnimation { get; } = BuildBannerAnimation();

    private static AnimatorController BuildBannerAnimation()
    {
        // The body drops from 110 to 0 in 0.3 s, rests until 2.25 s and is back at 110 at 2.6 s.
        // Its alpha reaches 0 at that same moment, so the event closes a banner that can no longer
        // be seen. BannerSeconds must stay above 0.65, or the key times would no longer be in
        // ascending order.
        var show = new AnimationClip("Show", BannerSeconds)
            .Track("body", AnimatedProperty.PositionY, new Keyframe(0f, 110f), new Keyframe(0.3f, 0f, Ease.OutBack), new Keyframe(BannerSeconds - 0.35f, 0f), new Keyframe(BannerSeconds, 110f, Ease.InQuad))
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(BannerSeconds - 0.25f, 1f), new Keyframe(BannerSeconds, 0f))
            .Event(BannerSeconds, AniEvent.EventName);
        var controller = new AnimatorController("TopTips");
        // The only state, with no "Close" parameter: fading the screen itself out belongs to the
        // root's controller.
        controller.AddState("Show", show);
        return controller;
    }

    private static AnimatorController SpinAnimation { get; } = BuildSpinAnimation();

    private static AnimatorController BuildSpinAnimation()
    {
        // One full turn each second. -360 looks the same as 0, so the loop restarts without a
        // visible jump; the minus sign makes it turn clockwise.
        var spin = new AnimationClip("Spin", 1f, loop: true)
            .Track(string.Empty, AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(1f, -360f));
        var controller = new AnimatorController("LoadingSpinner");
        controller.AddState("Spin", spin);
        return controller;
    }
}
