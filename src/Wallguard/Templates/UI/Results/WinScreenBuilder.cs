/*
 * Builds the win screen's node tree and the two animator controllers that drive it. Build makes
 * the backdrop and panel, lets BuildChoice and BuildResult fill the same content node, and passes
 * the collected nodes to UI_StageWin through StageWinParts. The choice starts visible and the
 * result inactive. The screen's controller waits unseen for the "ADState" parameter, then plays
 * one of two opening clips, while a separate looping controller swings the needle. The clips find
 * nodes by path, so node names and paths have to change together.
 */
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI.Results;

/// <summary>
/// The win screen's template: a panel with the title ribbon; the choice (the dial with its swinging needle
/// over the offer and plain buttons, or a big coin when there is no offer) and the result (the coins won and
/// the close button). Its animator shows the offer part for "ADState" 1 and hides it for -1.
/// </summary>
public static class WinScreenBuilder
{
    /// <summary>Seconds of one full swing of the needle, there and back.</summary>
    public const float SwingSeconds = 2.4f;

    /// <summary>The needle swings between these angles, just inside both ends of the dial.</summary>
    public const float SwingFrom = 356f;
    /// <summary>
    /// Smaller than SwingFrom on purpose: the angle runs down from 356 through 270 to 184, 172
    /// degrees in all. The needle lies to the left of its pivot at angle 0, so 270 is upright and
    /// the swing passes over the top of the dial.
    /// </summary>
    public const float SwingTo = 184f;

    /// <summary>
    /// Path from the screen root to the choice's nodes, for the tracks in Opening. It repeats the
    /// names given in Build ("ShowPart", "content") and BuildChoice ("obj_chose"); renaming one of
    /// those nodes alone leaves the tracks without their target.
    /// </summary>
    private const string Chose = "ShowPart/content/obj_chose/";
    private const float FadeIn = 0.3f;

    /// <summary>
    /// Both controllers are built once and shared by every win screen. Their builders read only
    /// constants of this class, so the order of these two fields does not matter.
    /// </summary>
    private static readonly AnimatorController Animations = BuildAnimations();
    private static readonly AnimatorController Needle = BuildNeedle();

    public static GameObject Build()
    {
        var screen = UiFactory.ScreenRoot<UI_StageWin>(nameof(UI_StageWin), Eu_UILayer.Pop, Animations);
        var root = screen.Transform;
        var mask = UiFactory.BlackMask(root);
        var show = UiFactory.Node(root, "ShowPart", UiFactory.Center, Vector2.Zero, new Vector2(620f, 540f)).Transform;
        var content = UiFactory.Stretched(show, "content").Transform;
        UiFactory.Picture(content, "img_panel", "panel", UiFactory.Center, new Vector2(0f, -20f), new Vector2(600f, 480f), sliced: true);
        MenuStyle.Decor(content, "img_title", "panel_title", UiFactory.Center, new Vector2(0f, 222f), new Vector2(380f, 74f), sliced: true);
        MenuStyle.Caption(content, "txt_title", "胜利！", UiFactory.Center, new Vector2(0f, 226f), new Vector2(340f, 60f), 42f);
        var choice = BuildChoice(content);
        var result = BuildResult(content);
        var finger = TeachFingerBuilder.Build(root, "tran_techFinger");
        // The arguments go by position, and several have the same type: swapping the two amounts
        // or the two choice buttons would still compile, but would bind each to the other's role.
        screen.Parts = new StageWinParts(
            mask,
            choice.Chose,
            choice.Random,
            choice.Needle,
            choice.Ads,
            choice.AdInfo,
            choice.MoneyAds,
            choice.Normal,
            choice.MoneyNormal,
            result.Result,
            result.Ad.Line,
            result.Ad.Amount,
            result.Normal.Line,
            result.Normal.Amount,
            result.Close,
            finger);
        return screen.GameObject;
    }

    /// <summary>
    /// Builds the part where the player picks a reward. The dial, the ads button and the big coin
    /// are all created here; which of them show is left to the Active tracks in Opening.
    /// </summary>
    private static (GameObject Chose, Transform Random, Animator Needle, Button Ads, GameObject AdInfo, Text MoneyAds, Button Normal, Text MoneyNormal) BuildChoice(Transform content)
    {
        var chose = UiFactory.Stretched(content, "obj_chose").Transform;
        UiFactory.Label(chose, "txt_choseTitle", "获得金币", UiFactory.Center, new Vector2(0f, 160f), new Vector2(400f, 40f), 28f);
        MenuStyle.Decor(chose, "img_bigCoin", "coin", UiFactory.Center, new Vector2(0f, 40f), new Vector2(150f, 150f));

        var dial = MenuStyle.Decor(chose, "tran_random", "dial", UiFactory.Center, new Vector2(0f, -60f));
        // With the pivot at the middle of the bottom edge, the position (0, -60) places the dial's
        // base, and the dial rises from there. The labels and the needle are anchored to the same
        // bottom middle point.
        dial.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var dialRoot = dial.Transform;
        ZoneLabel(dialRoot, "txt_x3Left", "×3", new Vector2(-134f, 16f));
        ZoneLabel(dialRoot, "txt_x2", "×2", new Vector2(0f, 118f));
        ZoneLabel(dialRoot, "txt_x3Right", "×3", new Vector2(134f, 16f));
        var needle = MenuStyle.Decor(dialRoot, "ani_needle", "needle", new Vector2(0.5f, 0f), Vector2.Zero);
        // The pivot at the middle of the right edge sits on the dial's base point, so the needle
        // turns about its right end, not its own centre.
        needle.RectTransform.Pivot = new Vector2(1f, 0.5f);
        // Gives the needle its angle until its Animator first writes the rotation.
        needle.Transform.LocalRotationZ = UI_StageWin.NeedleStartAngle;
        var needleAnimator = needle.GameObject.AddComponent<Animator>();
        needleAnimator.Controller = Needle;

        UiFactory.Label(chose, "txt_adsCaption", "多倍领取", UiFactory.Center, new Vector2(-150f, -92f), new Vector2(280f, 30f), 22f);
        var ads = UiFactory.Button(chose, "btn_ADS", "btn_yellow", UiFactory.Center, new Vector2(-150f, -150f), new Vector2(280f, 84f), sliced: true);
        // The layout group places the gift, the amount and the coin in a row, which is why these
        // three children are created with a zero position.
        var layout = ads.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6f;
        layout.PaddingLeft = 90f;
        layout.PaddingRight = 20f;
        var adInfo = MenuStyle.Decor(ads.Transform, "obj_adinfo", "gift", UiFactory.Center, Vector2.Zero, new Vector2(44f, 44f));
        var moneyAds = MenuStyle.Caption(ads.Transform, "txt_moneyADS", "+0", UiFactory.Center, Vector2.Zero, new Vector2(100f, 56f), 34f);
        Fitting(moneyAds);
        MenuStyle.Decor(ads.Transform, "img_coin", "coin", UiFactory.Center, Vector2.Zero, new Vector2(36f, 36f));

        UiFactory.Label(chose, "txt_normalCaption", "领取", UiFactory.Center, new Vector2(150f, -92f), new Vector2(240f, 30f), 22f);
        var normal = UiFactory.Button(chose, "btn_normal", "btn_green", UiFactory.Center, new Vector2(150f, -150f), new Vector2(240f, 84f), sliced: true);
        var moneyNormal = MenuStyle.Caption(normal.Transform, "txt_moneyNormal", "+0", UiFactory.Center, new Vector2(-18f, 2f), new Vector2(140f, 56f), 34f);
        Fitting(moneyNormal);
        // Placed by hand, without a layout group: the amount covers -88 to 52 and the coin 52 to
        // 88, so the pair is centred on the button.
        MenuStyle.Decor(normal.Transform, "img_coin", "coin", UiFactory.Center, new Vector2(70f, 2f), new Vector2(36f, 36f));
        return (chose.GameObject, dialRoot, needleAnimator, ads, adInfo.GameObject, moneyAds, normal, moneyNormal);
    }

    /// <summary>
    /// Builds the part that shows what was won. The close button is inside it, so it appears only
    /// together with the result.
    /// </summary>
    private static (GameObject Result, (GameObject Line, Text Amount) Ad, (GameObject Line, Text Amount) Normal, Button Close) BuildResult(Transform content)
    {
        var result = UiFactory.Stretched(content, "obj_result").Transform;
        UiFactory.Label(result, "txt_resultTitle", "获得金币", UiFactory.Center, new Vector2(0f, 160f), new Vector2(400f, 40f), 28f);
        var lines = UiFactory.Node(result, "result", UiFactory.Center, new Vector2(0f, 40f), new Vector2(400f, 140f)).Transform;
        // Both lines fill the same 400 by 140 area at the same spot, so showing them together
        // would draw one over the other.
        var ad = ResultLine(lines, "obj_resultAD", "txt_resultAD");
        var normal = ResultLine(lines, "obj_resultNormal", "txt_resultNormal");
        var close = UiFactory.Button(result, "btn_close", "btn_green", UiFactory.Center, new Vector2(0f, -150f), new Vector2(280f, 84f), sliced: true);
        MenuStyle.Caption(close.Transform, "txt_close", "继续", UiFactory.Center, new Vector2(0f, 3f), new Vector2(260f, 60f), 36f);
        // Starts hidden so that it does not cover the choice; the returned Result object is the
        // one to activate.
        result.GameObject.SetActive(false);
        return (result.GameObject, ad, normal, close);
    }

    /// <summary>A big coin with the amount won beside it.</summary>
    private static (GameObject Line, Text Amount) ResultLine(Transform parent, string name, string textName)
    {
        // The coin covers -167 to -57 and the amount box starts at -50, a gap of 7. The amount is
        // aligned left, so short numbers stay next to the coin.
        var line = UiFactory.Node(parent, name, UiFactory.Center, Vector2.Zero, new Vector2(400f, 140f)).Transform;
        MenuStyle.Decor(line, "img_coin", "coin", UiFactory.Center, new Vector2(-112f, 0f), new Vector2(110f, 110f));
        var amount = MenuStyle.Caption(line, textName, "+0", UiFactory.Center, new Vector2(60f, 0f), new Vector2(220f, 90f), 64f, TextAlignment.MiddleLeft);
        amount.Color = MenuStyle.Gold;
        Fitting(amount);
        return (line.GameObject, amount);
    }

    /// <summary>Amounts grow with the levels bought: a long one shrinks to stay clear of its coin.</summary>
    private static void Fitting(Text amount)
    {
        amount.Wrap = false;
        amount.ShrinkToFit = true;
    }

    /// <summary>
    /// Adds a multiplier caption, its position measured from the middle of the dial's bottom edge.
    /// The text is fixed and only marks the zone.
    /// </summary>
    private static void ZoneLabel(Transform dial, string name, string text, Vector2 position)
    {
        MenuStyle.Caption(dial, name, text, new Vector2(0.5f, 0f), position, new Vector2(70f, 40f), 30f);
    }

    /// <summary>
    /// Four states: "Open" waits, "Offer" or "NoOffer" fades the screen in, and "Close" fades it
    /// out. No transition links "Offer" and "NoOffer", so changing "ADState" after the opening does
    /// not switch between them.
    /// </summary>
    private static AnimatorController BuildAnimations()
    {
        var controller = new AnimatorController(nameof(UI_StageWin));
        controller.AddParameter("Close", ParameterType.Bool);
        controller.AddParameter(UI_StageWin.ADStateParameter, ParameterType.Int);
        // Holds alpha at 0 so the choice is never seen before its layout is settled. The screen
        // stays invisible here until "ADState" is 1 or -1; any other value matches neither
        // transition.
        var open = controller.AddState("Open", new AnimationClip("Hidden", 0.05f).Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f)));
        var offer = controller.AddState("Offer", Opening(offer: true));
        var plain = controller.AddState("NoOffer", Opening(offer: false));
        var close = controller.AddState("Close", new AnimationClip("Close", 0.2f).Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.2f, 0f)));
        // The source is null, not one particular state, so this single transition serves both
        // openings.
        controller.AddTransition(null, close).When("Close", ConditionMode.If);
        controller.AddTransition(open, offer).When(UI_StageWin.ADStateParameter, ConditionMode.Equals, 1);
        controller.AddTransition(open, plain).When(UI_StageWin.ADStateParameter, ConditionMode.Equals, -1);
        return controller;
    }

    /// <summary>The fade and swell in, with the offer part of the choice shown or hidden (and the plain button moved to the middle without it).</summary>
    private static AnimationClip Opening(bool offer)
    {
        // Active tracks take 1 for shown and 0 for hidden. With an offer the dial, the ads button
        // and its caption get 1 and the big coin 0; without one, the values are reversed. The
        // plain button and its caption move to x 0 then, and otherwise keep the 150 they were
        // built with in BuildChoice.
        float shown = offer ? 1f : 0f;
        return new AnimationClip(offer ? "OpenOffer" : "OpenPlain", FadeIn)
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(FadeIn, 1f))
            .Track("ShowPart", AnimatedProperty.Scale, new Keyframe(0f, 0.85f), new Keyframe(FadeIn, 1f, Ease.OutBack))
            .Track(Chose + "tran_random", AnimatedProperty.Active, new Keyframe(0f, shown))
            .Track(Chose + "btn_ADS", AnimatedProperty.Active, new Keyframe(0f, shown))
            .Track(Chose + "txt_adsCaption", AnimatedProperty.Active, new Keyframe(0f, shown))
            .Track(Chose + "img_bigCoin", AnimatedProperty.Active, new Keyframe(0f, 1f - shown))
            .Track(Chose + "btn_normal", AnimatedProperty.PositionX, new Keyframe(0f, offer ? 150f : 0f))
            .Track(Chose + "txt_normalCaption", AnimatedProperty.PositionX, new Keyframe(0f, offer ? 150f : 0f));
    }

    private static AnimatorController BuildNeedle()
    {
        float half = SwingSeconds * 0.5f;
        // The needle reaches SwingTo at 1.2 s and is back at SwingFrom at 2.4 s, so the loop
        // closes without a jump. The easing makes it slow at both ends and fastest in the middle.
        var swing = new AnimationClip("Swing", SwingSeconds, loop: true)
            .Track(string.Empty, AnimatedProperty.RotationZ, new Keyframe(0f, SwingFrom), new Keyframe(half, SwingTo, Ease.InOutSine), new Keyframe(SwingSeconds, SwingFrom, Ease.InOutSine));
        var controller = new AnimatorController("Needle");
        controller.AddState("Swing", swing);
        return controller;
    }
}
