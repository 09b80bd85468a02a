using Wallguard.UI;

namespace Wallguard.Templates.UI.Menu;

/// <summary>
/// The two upgrade buttons: a title and the level owned on top, the preview of the next breakpoint in the
/// middle (for magic: the skill that levels up with its marks, and what grows), under it what the level being
/// bought adds, the price at the bottom.
/// </summary>
public static class UpgradeButtonBuilder
{
    /// <summary>
    /// The children use fixed offsets and widths rather than fractions of this size. The gain
    /// caption is 224 wide, for example, which leaves 6 units on each side of 236, so a narrower
    /// button needs the inner numbers changed too.
    /// </summary>
    public static readonly Vector2 Size = new(236f, 148f);

    private static readonly AnimatorController Effect = BuildEffect();

    /// <summary>A pale green over the dark rim, apart from the cream of the other captions.</summary>
    private static readonly Color GainColor = new(0.82f, 1f, 0.72f);

    public static UIItem_UpgradeBtn Build(Transform parent, UIItem_UpgradeBtn.Eu_UIItem_UpgradeType kind, Vector2 anchor)
    {
        bool isAtk = kind == UIItem_UpgradeBtn.Eu_UIItem_UpgradeType.Atk;
        string name = isAtk ? "UIItem_UpgradeBtnAtk" : "UIItem_UpgradeBtnSkill";
        var button = UiFactory.Button(parent, name, isAtk ? "btn_yellow" : "btn_blue", anchor, Vector2.Zero, Size, sliced: true);
        var root = button.Transform;
        MenuStyle.Caption(root, "txt_title", isAtk ? "攻击" : "魔法", UiFactory.TopLeft, new Vector2(16f, -6f), new Vector2(100f, 32f), 24f, TextAlignment.MiddleLeft);
        // The level, the line below and the price grow with the level: long numbers shrink to stay in their boxes.
        var level = MenuStyle.Caption(root, "txt_lv", "<size=25>Lv</size>1", UiFactory.TopRight, new Vector2(-16f, -2f), new Vector2(110f, 40f), 34f, TextAlignment.MiddleRight);
        Fitting(level);

        var tips = UiFactory.Node(root, "obj_nextTips", UiFactory.Center, new Vector2(0f, 12f), new Vector2(216f, 44f));
        Text tipsText;
        UpgradeSkillPreviewParts? preview = null;
        if (isAtk)
        {
            tipsText = MenuStyle.Caption(tips.Transform, "txt_tips", string.Empty, UiFactory.Center, Vector2.Zero, new Vector2(220f, 40f), 18f);
            tipsText.Wrap = false;
        }
        else
        {
            (tipsText, preview) = SkillPreview(tips.Transform);
        }

        var noNext = MenuStyle.Caption(root, "obj_noNext", "已满级", UiFactory.Center, new Vector2(0f, 12f), new Vector2(216f, 40f), 22f);
        var gain = MenuStyle.Caption(root, "txt_gain", string.Empty, UiFactory.Center, new Vector2(0f, -23f), new Vector2(224f, 22f), 17f);
        Fitting(gain);
        gain.Color = GainColor;

        var arrow = MenuStyle.Decor(root, "obj_arrow", "arrow_up", UiFactory.Bottom, new Vector2(-62f, 10f), new Vector2(19f, 24f));
        var cost = MenuStyle.Caption(root, "txt_cost", "500", UiFactory.Bottom, new Vector2(0f, 8f), new Vector2(96f, 36f), 28f);
        Fitting(cost);
        var coin = MenuStyle.Decor(root, "obj_coin", "coin", UiFactory.Bottom, new Vector2(62f, 9f), new Vector2(27f, 27f));
        var ads = UiFactory.Node(root, "obj_ads", UiFactory.Bottom, new Vector2(0f, 6f), new Vector2(140f, 40f));
        MenuStyle.Decor(ads.Transform, "img_ad", "gift", UiFactory.Left, new Vector2(8f, 0f), new Vector2(38f, 38f));
        MenuStyle.Caption(ads.Transform, "txt_free", "免费", UiFactory.Right, new Vector2(-8f, 0f), new Vector2(86f, 36f), 26f);
        var loading = MenuStyle.Decor(root, "obj_loading", "spinner", UiFactory.Bottom, new Vector2(0f, 8f), new Vector2(34f, 34f));

        var effect = MenuStyle.Decor(root, "obj_upgradeEff", "hand_tap_ring", UiFactory.Center, Vector2.Zero, new Vector2(200f, 200f)).GameObject;
        effect.AddComponent<Animator>().Controller = Effect;
        effect.SetActive(false);

        button.GameObject.AddComponent<UIGrayScale>();
        var upgradeButton = button.GameObject.AddComponent<UIItem_UpgradeBtn>();
        upgradeButton.eu_UIItem_UpgradeType = kind;
        upgradeButton.Parts = new UpgradeBtnParts(level, tips, tipsText, noNext, gain, arrow.GameObject, cost, coin.GameObject, ads, loading.GameObject, effect, preview);
        return upgradeButton;
    }

    /// <summary>"Lv5:" then the skill's icon in its frame with the marks it will have, then what grows and by how much; returns the "Lv5:" text and the preview's parts.</summary>
    private static (Text Tips, UpgradeSkillPreviewParts Preview) SkillPreview(Transform tips)
    {
        var tipsText = MenuStyle.Caption(tips, "txt_tips", string.Empty, UiFactory.Left, new Vector2(0f, 0f), new Vector2(62f, 40f), 20f, TextAlignment.MiddleLeft);
        var skill = UiFactory.Node(tips, "skill", UiFactory.Left, new Vector2(60f, 0f), new Vector2(48f, 44f));
        var layout = UiFactory.Node(skill.Transform, "layout", UiFactory.Center, Vector2.Zero, new Vector2(48f, 44f));
        // The frame stays below the title's line and its marks sit on its lower rim, above the line of what grows.
        var icon = MenuStyle.Decor(layout.Transform, "img_Skill_SkillIcon", "skill1", UiFactory.Center, new Vector2(0f, 0f));
        icon.Transform.LocalScale = new Vector3(0.36f, 0.36f, 1f);
        var bgImm = MenuStyle.Decor(layout.Transform, "obj_Skill_BgImm", "frame_imm", UiFactory.Center, new Vector2(0f, 0f), new Vector2(40f, 40f));
        var bgApp = MenuStyle.Decor(layout.Transform, "obj_Skill_BgApp", "frame_app", UiFactory.Center, new Vector2(0f, 0f), new Vector2(40f, 40f));
        var gridImm = MarkSockets(layout.Transform, "obj_gemGridImm", new Color(1f, 0.86f, 0.7f));
        var gridApp = MarkSockets(layout.Transform, "obj_gemGridApp", new Color(0.75f, 0.88f, 1f));
        var gem1 = MenuStyle.Decor(layout.Transform, "obj_lvGem1", "lv_mark", UiFactory.Bottom, new Vector2(-6f, 3f), new Vector2(11f, 11f));
        var gem2 = MenuStyle.Decor(layout.Transform, "obj_lvGem2", "lv_mark", UiFactory.Bottom, new Vector2(6f, 3f), new Vector2(11f, 11f));
        var tips2 = MenuStyle.Caption(tips, "txt_tips2", string.Empty, UiFactory.Right, new Vector2(0f, 10f), new Vector2(104f, 24f), 18f);
        var tips3 = MenuStyle.Caption(tips, "txt_tips3", string.Empty, UiFactory.Right, new Vector2(0f, -12f), new Vector2(104f, 24f), 20f);
        return (tipsText, new UpgradeSkillPreviewParts(bgImm.GameObject, bgApp.GameObject, icon, gem1.GameObject, gem2.GameObject, gridImm, gridApp, tips2, tips3));
    }

    private static void Fitting(Text text)
    {
        text.Wrap = false;
        text.ShrinkToFit = true;
    }

    private static GameObject MarkSockets(Transform layout, string name, Color tint)
    {
        var grid = UiFactory.Node(layout, name, UiFactory.Bottom, new Vector2(0f, 3f), new Vector2(26f, 11f));
        MenuStyle.Decor(grid.Transform, "socket1", "lv_mark_socket", UiFactory.Center, new Vector2(-6f, 0f), new Vector2(11f, 11f)).Color = tint;
        MenuStyle.Decor(grid.Transform, "socket2", "lv_mark_socket", UiFactory.Center, new Vector2(6f, 0f), new Vector2(11f, 11f)).Color = tint;
        return grid;
    }

    /// <summary>A ring that swells and fades once each time the effect is switched on.</summary>
    private static AnimatorController BuildEffect()
    {
        // The empty path animates the object that holds the Animator. Halfway, at 0.25 s, the ring
        // has already reached scale 1.15 while its alpha is still 0.75, so it spreads fast and
        // fades late.
        var burst = new AnimationClip("Burst", 0.5f)
            .Track(string.Empty, AnimatedProperty.Scale, new Keyframe(0f, 0.4f), new Keyframe(0.5f, 1.4f, Ease.OutQuad))
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.5f, 0f, Ease.InQuad));
        var controller = new AnimatorController("UpgradeEffect");
        controller.AddState("Burst", burst);
        return controller;
    }
}
