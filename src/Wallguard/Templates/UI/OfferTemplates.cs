/*
 * Builds four pop-up dialogs as trees of interface nodes and registers one builder for each in the
 * template catalogue. The builders follow the same path: a screen root, a backdrop, Panel for the
 * framed box, the dialog's own pictures and labels, the buttons, and last the references the
 * screen works with, stored in its Parts. The coin and upgrade offers share OfferRows for the tick
 * box and the two answers, and so carry OfferParts as well. The auto-shoot dialog adds a small
 * animated scene, driven by two controllers that are built once and kept in static properties.
 */
using Wallguard.Battle;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The reward offer dialogs ("UI_AutoShoot", "UI_ADMoreMoney", "UI_ADUpgrade") and the privacy-consent dialog
/// ("UI_Consent"): a cream panel under a ribbon title over a dimmed screen, the claim button green with the
/// free-offer icon. Fixed texts are written in Simplified Chinese and translated from the language table.
/// </summary>
public static class OfferTemplates
{
    private static readonly Color Light = new(1f, 0.97f, 0.88f);
    private static readonly Color Outline = new(0.16f, 0.1f, 0.05f);
    private static readonly Color LinkBlue = new(0.12f, 0.4f, 0.78f);
    /// <summary>
    /// One size for the answer buttons of all four dialogs; OfferRows also takes its row height
    /// from it, so a taller button makes that row taller too.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(230f, 84f);

    /// <summary>
    /// The class name serves both as the catalogue key and as the name of the root node, so
    /// renaming a screen class renames its template with it.
    /// </summary>
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(nameof(UI_AutoShoot), BuildAutoShoot);
        catalog.Add(nameof(UI_ADMoreMoney), BuildMoreMoney);
        catalog.Add(nameof(UI_ADUpgrade), BuildUpgrade);
        catalog.Add(nameof(UI_Consent), BuildConsent);
    }

    private static GameObject BuildAutoShoot()
    {
        var screen = UiFactory.ScreenRoot<UI_AutoShoot>(nameof(UI_AutoShoot), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        var panel = Panel(screen.Transform, new Vector2(740f, 540f), "自动射击");
        // The animators and the shot event come back from the scene builder because the screen
        // runs the demonstration itself through its Parts.
        var (crossBow, shot, arrow) = BuildDemonstration(panel);
        UiFactory.Label(panel, "txt_des", "自动射击：弩会替你瞄准并射击", UiFactory.Top, new Vector2(0f, -262f), new Vector2(680f, 44f), 25f);
        var level = UiFactory.Label(panel, "txt_level", string.Empty, UiFactory.Top, new Vector2(0f, -326f), new Vector2(660f, 76f), 22f, new Color(0.45f, 0.3f, 0.14f));
        // These two buttons hang directly on the panel instead of coming from OfferRows, so this
        // dialog has no "do not show again" box and sets no OfferParts. At 230 wide and 140 to
        // either side of the middle, they leave a gap of 50.
        var no = LabelledButton(panel, "btn_no", "btn_blue", UiFactory.Bottom, new Vector2(-140f, 32f), "不用了", withOfferIcon: false);
        var yes = LabelledButton(panel, "btn_yes", "btn_green", UiFactory.Bottom, new Vector2(140f, 32f), "领取", withOfferIcon: true);
        screen.Parts = new AutoShootParts(mask, no, yes, crossBow, shot, arrow, level);
        return screen.GameObject;
    }

    /// <summary>
    /// The little range under the title: the crossbow on the left ("bow/Image/ani_crossBow1") shooting at a
    /// slime on the right; "pos/tran_arrow1" is the arrow each shot copies. Returns the crossbow, its shot event and that arrow.
    /// </summary>
    private static (Animator CrossBow, AniEvent Shot, Animator Arrow) BuildDemonstration(Transform panel)
    {
        var range = UiFactory.Picture(panel, "bg (1)", "panel_dark", UiFactory.Top, new Vector2(0f, -66f), new Vector2(640f, 170f), sliced: true).Transform;
        var target = UiFactory.Picture(range, "img_target", "e1", UiFactory.Right, new Vector2(-36f, 0f), new Vector2(80f, 80f));
        target.RaycastTarget = false;
        var bow = UiFactory.Node(range, "bow", UiFactory.Left, new Vector2(40f, 0f), new Vector2(136f, 96f)).Transform;
        var image = UiFactory.Node(bow, "Image", UiFactory.Center, Vector2.Zero, new Vector2(136f, 96f)).Transform;
        var crossBow = ArtPicture(image, "ani_crossBow1", "Art/Tower/crossbow.svg", new Vector2(136f, 96f));
        // Sits on the same object as the animator, whose "Shoot" clip raises AniEvent.EventName at
        // the moment of release.
        var shot = crossBow.GameObject.AddComponent<AniEvent>();
        var crossBowAnimator = crossBow.GameObject.AddComponent<Animator>();
        crossBowAnimator.Controller = CrossBowAnimations;

        // A child of the crossbow, so the starting point of the arrow follows the recoil. Measured
        // from the left edge of the range it lies at 40 + 68 - 16 = 92.
        var muzzle = UiFactory.Node(crossBow.Transform, "pos", UiFactory.Center, new Vector2(-16f, 0f), Vector2.Zero).Transform;
        var arrow = UiFactory.Node(muzzle, "tran_arrow1", UiFactory.Center, Vector2.Zero, new Vector2(60f, 10f));
        // The name "img" is the path the "Fly" clip animates, so the two must stay the same. The
        // picture moves while its parent stays at the muzzle.
        ArtPicture(arrow.Transform, "img", "Art/Projectiles/arrow.svg", new Vector2(60f, 10f));
        var flight = arrow.AddComponent<Animator>();
        flight.Controller = ArrowFlight;
        return (crossBowAnimator, shot, flight);
    }

    private static GameObject BuildMoreMoney()
    {
        var screen = UiFactory.ScreenRoot<UI_ADMoreMoney>(nameof(UI_ADMoreMoney), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        var panel = Panel(screen.Transform, new Vector2(600f, 440f), "金币加倍");
        Quiet(UiFactory.Picture(panel, "img_coin", "coin", UiFactory.Top, new Vector2(0f, -78f), new Vector2(72f, 72f)));
        var des = UiFactory.Label(panel, "txt_des", string.Empty, UiFactory.Top, new Vector2(0f, -160f), new Vector2(540f, 70f), 32f);
        // Leaves the tick box at its default of 240 down a panel 440 high, which is 200 above the
        // bottom edge.
        screen.OfferParts = OfferRows(panel, mask);
        screen.Parts = new ADMoreMoneyParts(des);
        return screen.GameObject;
    }

    private static GameObject BuildUpgrade()
    {
        var screen = UiFactory.ScreenRoot<UI_ADUpgrade>(nameof(UI_ADUpgrade), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        var panel = Panel(screen.Transform, new Vector2(600f, 480f), "免费升级");
        Quiet(UiFactory.Picture(panel, "img_upgrade", "arrow_up", UiFactory.Top, new Vector2(0f, -72f), new Vector2(40f, 50f)));
        UiFactory.Label(panel, "txt_free", "免费领取一次升级！", UiFactory.Top, new Vector2(0f, -128f), new Vector2(540f, 48f), 30f);
        var upgrade = UiFactory.Label(panel, "txt_upgrade", string.Empty, UiFactory.Top, new Vector2(0f, -178f), new Vector2(540f, 42f), 30f, new Color(0.45f, 0.3f, 0.14f));
        // The gain line starts only 40 below this one, so a second line of text would run into it.
        upgrade.Wrap = false;
        var gain = UiFactory.Label(panel, "txt_gain", string.Empty, UiFactory.Top, new Vector2(0f, -218f), new Vector2(540f, 36f), 24f, new Color(0.13f, 0.6f, 0.27f));
        gain.Wrap = false;
        // This panel is 40 taller than the one of the coin offer, and the box goes 40 lower to
        // match: 480 - 280 again leaves 200 above the bottom edge, where the button row hangs.
        screen.OfferParts = OfferRows(panel, mask, -280f);
        screen.Parts = new ADUpgradeParts(upgrade, gain);
        return screen.GameObject;
    }

    /// <summary>
    /// What the game records and where it keeps it, what agreeing changes, a link to the privacy policy, and the
    /// two answers. The dim backdrop is no button: the player answers with one of the two.
    /// </summary>
    private static GameObject BuildConsent()
    {
        var screen = UiFactory.ScreenRoot<UI_Consent>(nameof(UI_Consent), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        // The size of zero does not matter, since Stretch makes the picture fill its parent.
        UiFactory.Solid(screen.Transform, "img_mask", new Color(0f, 0f, 0f, 0.6f), UiFactory.Center, Vector2.Zero, Vector2.Zero).RectTransform.Stretch();
        var panel = Panel(screen.Transform, new Vector2(820f, 560f), "隐私与奖励");
        Quiet(UiFactory.Picture(panel, "img_privacy", "icon_privacy", UiFactory.TopLeft, new Vector2(44f, -76f)));
        // The text names the same three rewards as the offer dialogs above, so it has to change
        // when they do. Shifted 40 to the right, the 640 wide box starts 130 from the panel's left
        // edge, which keeps it clear of the icon there.
        var content = UiFactory.Label(
            panel,
            "txt_content",
            "本游戏会把你玩过的内容（开始、胜利和失败的关卡，升级，领取的奖励）记成简短的记录，保存在这台电脑上数据文件夹里的 analytics.jsonl 文件中，不会发送到任何地方；同意与否都一样记录。同意后可以领取免费奖励（金币加倍、免费升级、自动射击）；不同意也能照常游戏，只是没有这些奖励，以后也可以再决定。",
            UiFactory.Top,
            new Vector2(40f, -74f),
            new Vector2(640f, 256f),
            21f,
            alignment: TextAlignment.UpperLeft);

        var link = UiFactory.Node(panel, "btn_privacy", UiFactory.Top, new Vector2(0f, -366f), new Vector2(260f, 48f));
        // Draws nothing, but gives the link an area of 260 by 48 to press, larger than the letters
        // themselves.
        link.AddComponent<Image>().Color = Color.Clear;
        var privacy = link.AddComponent<Button>();
        UiFactory.Label(link.Transform, "txt_privacy", "隐私政策", UiFactory.Center, Vector2.Zero, new Vector2(260f, 48f), 27f, LinkBlue);

        var notNow = LabelledButton(panel, "btn_notNow", "btn_blue", UiFactory.Bottom, new Vector2(-140f, 36f), "以后再说", withOfferIcon: false);
        var agree = LabelledButton(panel, "btn_agree", "btn_green", UiFactory.Bottom, new Vector2(140f, 36f), "同意", withOfferIcon: false);
        screen.Parts = new ConsentParts(agree, notNow, privacy);
        return screen.GameObject;
    }

    /// <summary>The dialog's panel "btns" with its ribbon title; returns the panel.</summary>
    private static Transform Panel(Transform root, Vector2 size, string title)
    {
        // Callers place their content from the top edge of this panel and start at least 66 down,
        // which leaves the ribbon free.
        var panel = UiFactory.Picture(root, "btns", "panel", UiFactory.Center, Vector2.Zero, size, sliced: true).Transform;
        // The positive offset lifts the ribbon above the panel's top edge. The caption is a
        // sibling added after it, not a child, so moving the ribbon means moving the caption as
        // well.
        Quiet(UiFactory.Picture(panel, "img_title", "panel_title", UiFactory.Top, new Vector2(0f, 30f), new Vector2(460f, 70f), sliced: true));
        var caption = UiFactory.Label(panel, "txt_tittle", title, UiFactory.Top, new Vector2(0f, 32f), new Vector2(400f, 60f), 32f, Light);
        caption.OutlineColor = Outline;
        caption.Wrap = false;
        return panel;
    }

    /// <summary>
    /// "btn_doNotTips" (with its box "Image (1)" and the tick "obj_doNotTipsMark" in it) <paramref name="y"/> down
    /// the panel, then the row "bg1 (1)" with "btn_no" and "btn_yes"; the parts an offer dialog shares.
    /// </summary>
    private static OfferParts OfferRows(Transform panel, Button mask, float y = -240f)
    {
        var (doNotTips, doNotTipsMark) = TickBoxBuilder.Build(panel, "btn_doNotTips", y, "Image (1)", "obj_doNotTipsMark", "txt_doNotTips", "不再提示", 26f);
        // With a width of 520 the row holds two buttons of 230, one at each end, and 60 between
        // them.
        var row = UiFactory.Node(panel, "bg1 (1)", UiFactory.Bottom, new Vector2(0f, 34f), new Vector2(520f, ButtonSize.Y)).Transform;
        var no = LabelledButton(row, "btn_no", "btn_blue", UiFactory.Left, Vector2.Zero, "不用了", withOfferIcon: false);
        var yes = LabelledButton(row, "btn_yes", "btn_green", UiFactory.Right, Vector2.Zero, "领取", withOfferIcon: true);
        return new OfferParts(mask, no, yes, doNotTips, doNotTipsMark);
    }

    /// <summary>
    /// The caption node is named "txt_" plus the button's full name, for example "txt_btn_no". With
    /// the gift icon on the left the caption moves 24 to the right to make room.
    /// </summary>
    private static Button LabelledButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, string caption, bool withOfferIcon)
    {
        var button = UiFactory.Button(parent, name, sprite, anchor, position, ButtonSize, sliced: true);
        float captionX = 0f;
        if (withOfferIcon)
        {
            Quiet(UiFactory.Picture(button.Transform, "img_ad", "gift", UiFactory.Left, new Vector2(26f, 3f)));
            captionX = 24f;
        }

        UiFactory.Label(button.Transform, "txt_" + name, caption, UiFactory.Center, new Vector2(captionX, 3f), new Vector2(170f, 60f), 30f, Light).OutlineColor = Outline;
        return button;
    }

    /// <summary>A picture of the game's art (not of the interface sprites).</summary>
    private static Image ArtPicture(Transform parent, string name, string path, Vector2 size)
    {
        var image = UiFactory.Node(parent, name, UiFactory.Center, Vector2.Zero, size).AddComponent<Image>();
        // A picture that cannot be loaded falls back to the plain white sprite at the same size,
        // so the layout stays as it is.
        image.Sprite = Sprites.Load(path) ?? Sprites.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Keeps a decoration from catching the pointer, so that it cannot take a press meant for
    /// something beneath it. It returns the same image, which lets a factory call be wrapped in
    /// place.
    /// </summary>
    private static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>"Default" at rest; the trigger "trigger" plays a shot whose release moment raises the arrows' event.</summary>
    private static AnimatorController CrossBowAnimations { get; } = BuildCrossBowAnimations();

    /// <summary>
    /// Runs once, when the static property is initialised, so dialogs built later share this
    /// controller.
    /// </summary>
    private static AnimatorController BuildCrossBowAnimations()
    {
        // Has no tracks: at rest nothing moves. The state and trigger names come from the screen
        // class, so both sides use the same ones.
        var rest = new AnimationClip(UI_AutoShoot.DefaultState, 1f, loop: true);
        // The crossbow kicks back 8 within 0.06 seconds and is home again at 0.22. The event at
        // 0.04 falls inside the kick, so the arrow leaves while the bow is still moving back.
        var shoot = new AnimationClip("Shoot", 0.3f)
            .Track(string.Empty, AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.06f, -8f, Ease.OutQuad), new Keyframe(0.22f, 0f, Ease.InOutSine))
            .Event(0.04f, AniEvent.EventName);
        var controller = new AnimatorController("UI_CrossBow");
        controller.AddParameter(UI_AutoShoot.ShootTrigger, ParameterType.Trigger);
        var restState = controller.AddState(UI_AutoShoot.DefaultState, rest);
        var shootState = controller.AddState("Shoot", shoot);
        controller.AddTransition(restState, shootState).When(UI_AutoShoot.ShootTrigger, ConditionMode.If);
        // Has no condition: the exit time alone leads back to rest, and only from there can the
        // trigger start another shot.
        controller.AddTransition(shootState, restState, exitTime: 1f);
        return controller;
    }

    /// <summary>A demonstration arrow flies across the range, fades, and switches itself off for the next shot to reuse.</summary>
    private static AnimatorController ArrowFlight { get; } = BuildArrowFlight();

    private static AnimatorController BuildArrowFlight()
    {
        // From the muzzle at 92 the picture travels from 122 to 562 in the 640 wide range, close
        // to the middle of the slime at 564; moving the bow or the target means changing 470. The
        // arrow is fully faded at 0.42, before the whole node goes inactive at 0.45, so it does
        // not vanish abruptly. The keys at zero restore position and opacity when the clip is
        // played again.
        var fly = new AnimationClip("Fly", 0.5f)
            .Track("img", AnimatedProperty.PositionX, new Keyframe(0f, 30f), new Keyframe(0.42f, 470f))
            .Track("img", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.3f, 1f), new Keyframe(0.42f, 0f))
            .Track(string.Empty, AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(0.44f, 1f), new Keyframe(0.45f, 0f));
        var controller = new AnimatorController("UI_DemoArrow");
        controller.AddState("Fly", fly);
        return controller;
    }
}
