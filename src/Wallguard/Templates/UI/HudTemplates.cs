using System.Globalization;
using Wallguard.Config;
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The battle HUD "UI_Main": the stage progress across the top, the wall's HP over the wall, the MP gems
/// between the two skill bars in the bottom corners (immediate left, aimed right), the energy bar under the
/// progress, the squad banner over the field, and in lessons the caption at the foot of the field where the
/// gems would be. Pictures that are not touched let the finger through to the field.
/// </summary>
public static class HudTemplates
{
    /// <summary>Side of a skill slot in UI units.</summary>
    public const float SlotSize = 92f;

    /// <summary>Gap between two slots of a bar.</summary>
    public const float SlotSpacing = 8f;

    /// <summary>Native side of the skill icons ("skill1" … "skill10"); the slot sizes its icon to its sprite anyway.</summary>
    private const float IconSize = 96f;

    /// <summary>The wall's face in UI units from the screen centre (the world and UI cameras keep 100 UI units per world unit).</summary>
    private static readonly Vector2 WallHPPosition = new(-455f, 300f);

    /// <summary>The lesson caption fits between the corners a lesson's few slots take.</summary>
    private static readonly Vector2 CaptionSize = new(700f, 58f);

    private static readonly Vector2 BarMargin = new(14f, 12f);
    private static readonly Color Light = new(1f, 0.97f, 0.88f);
    private static readonly Color Outline = new(0.16f, 0.1f, 0.05f);

    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_Main), BuildMain);

    private static GameObject BuildMain()
    {
        var screen = UiFactory.ScreenRoot<UI_Main>(nameof(UI_Main), Eu_UILayer.Normal, ScreenAnimations.Fade);
        var root = screen.Transform;
        var stage = BuildStageBar(root);
        BuildSpeedMark(root);
        var teach = BuildTeachPlate(root);
        var wallHP = BuildWallHP(root);
        var energy = BuildEnergyBar(root);
        var gems = BuildGems(root);
        var gemBurst = BuildGemBurst(root);
        BuildLaneMarkers(root);
        var banner = BuildBanner(root);
        var lessonCaption = BuildLessonCaption(root);
        var immediateBar = BuildSkillBar<UIItem_ImmediateSkillBar>(root, "UIItem_ImmediateSkillBar", UiFactory.BottomLeft, new Vector2(BarMargin.X, BarMargin.Y), "frame_imm", Eu_SkillFireType.Immediate);
        var appointBar = BuildSkillBar<UIItem_AppointSkillBar>(root, "UIItem_AppointSkillBar", UiFactory.BottomRight, new Vector2(-BarMargin.X, BarMargin.Y), "frame_app", Eu_SkillFireType.Appoint);
        var (immediateCover, appointCover) = BuildCovers(root, SlotsOf(Eu_SkillFireType.Immediate), SlotsOf(Eu_SkillFireType.Appoint));
        var finger = TeachFingerBuilder.Build(root, "tran_techFinger");
        screen.Parts = new MainParts(
            stage.Bar,
            stage.Fill,
            stage.Flag,
            stage.Level,
            teach,
            wallHP,
            energy.Bar,
            energy.Fill,
            energy.Line,
            gems.Group,
            gems.Label,
            gems.Grids,
            gems.Gems,
            gemBurst,
            banner,
            lessonCaption,
            immediateBar,
            appointBar,
            immediateCover,
            appointCover,
            finger);
        return screen.GameObject;
    }

    /// <summary>The progress fill with the stage number to its left; flags are copies of "obj_stageFlag", standing on the fill.</summary>
    private static (GameObject Bar, Image Fill, Image Flag, Text Level) BuildStageBar(Transform root)
    {
        var bar = UiFactory.Node(root, "obj_stageBar", UiFactory.Top, new Vector2(0f, -26f), new Vector2(640f, 52f)).Transform;
        var level = UiFactory.Label(bar, "txt_level", string.Empty, UiFactory.Center, new Vector2(-292f, 0f), new Vector2(150f, 44f), 28f, Light, TextAlignment.MiddleRight);
        level.OutlineColor = Outline;
        Quiet(UiFactory.Picture(bar, "img_bg", "bar_bg", UiFactory.Center, Vector2.Zero, new Vector2(416f, 28f), sliced: true));
        var fill = Quiet(UiFactory.Bar(bar, "img_stageBar", "bar_fill_green", UiFactory.Center, Vector2.Zero, new Vector2(408f, 20f)));

        // The flag's foot (its pole's foot) is its pivot; anchored at the fill's left end, x is the progress along it.
        var flag = Quiet(UiFactory.Picture(fill.Transform, "obj_stageFlag", "flag", UiFactory.Left, Vector2.Zero));
        flag.RectTransform.Pivot = new Vector2(5f / 30f, 0f);
        return (bar.GameObject, fill, flag, level);
    }

    /// <summary>Under the stage bar, a small plate with the game's speed, shown only when it is not normal.</summary>
    private static void BuildSpeedMark(Transform root)
    {
        var holder = UiFactory.Node(root, "UIItem_SpeedMark", UiFactory.Top, new Vector2(0f, -80f), new Vector2(96f, 44f));
        var mark = holder.AddComponent<UIItem_SpeedMark>();
        var plate = Quiet(UiFactory.Picture(holder.Transform, "obj_mark", "panel_dark", UiFactory.Center, Vector2.Zero, new Vector2(96f, 44f), sliced: true));
        var label = UiFactory.Label(plate.Transform, "txt_speed", string.Empty, UiFactory.Center, Vector2.Zero, new Vector2(88f, 40f), 26f, Light);
        label.OutlineColor = Outline;
        label.Wrap = false;
        label.RaycastTarget = false;
        mark.Parts = new SpeedMarkParts(plate.GameObject, label);
    }

    /// <summary>Tutorial stages show this plate instead of the progress.</summary>
    private static GameObject BuildTeachPlate(Transform root)
    {
        var plate = Quiet(UiFactory.Picture(root, "obj_teach", "stage_plate", UiFactory.Top, new Vector2(0f, -20f), new Vector2(300f, 64f), sliced: true));
        UiFactory.Label(plate.Transform, "txt_teach", "新手教学", UiFactory.Center, Vector2.Zero, new Vector2(280f, 56f), 30f, Light).OutlineColor = Outline;
        return plate.GameObject;
    }

    /// <summary>The wall's HP right over the wall: the wall icon and a red bar.</summary>
    private static Image BuildWallHP(Transform root)
    {
        var hp = UiFactory.Node(root, "hpBar", UiFactory.Center, WallHPPosition, new Vector2(260f, 56f)).Transform;
        Quiet(UiFactory.Picture(hp, "img_bg", "bar_bg", UiFactory.Left, new Vector2(50f, 0f), new Vector2(200f, 28f), sliced: true));
        var fill = Quiet(UiFactory.Bar(hp, "img_playerHP", "bar_fill_red", UiFactory.Left, new Vector2(54f, 0f), new Vector2(192f, 20f)));
        Quiet(UiFactory.Picture(hp, "img_wall", "wall_icon", UiFactory.Left, Vector2.Zero));
        return fill;
    }

    /// <summary>The energy of a channelled skill under the progress; separator lines are copies of "obj_lineEnergy".</summary>
    private static (GameObject Bar, Image Fill, Image Line) BuildEnergyBar(Transform root)
    {
        var energy = UiFactory.Node(root, "obj_energyBar", UiFactory.Top, new Vector2(0f, -84f), new Vector2(300f, 40f)).Transform;
        Quiet(UiFactory.Picture(energy, "img_bg", "bar_bg", UiFactory.Left, new Vector2(40f, 0f), new Vector2(256f, 28f), sliced: true));
        var fill = Quiet(UiFactory.Bar(energy, "img_energyBar", "bar_fill_blue", UiFactory.Left, new Vector2(44f, 0f), new Vector2(248f, 20f)));
        Quiet(UiFactory.Picture(energy, "img_icon", "energy_icon", UiFactory.Left, Vector2.Zero));
        var line = Quiet(UiFactory.Picture(fill.Transform, "obj_lineEnergy", "bar_line", UiFactory.Left, Vector2.Zero));
        line.RectTransform.Pivot = UiFactory.Center;
        return (energy.GameObject, fill, line);
    }

    /// <summary>Three gem sockets between the skill bars with their "MP" label; the group rests at x 0 so its shake can swing around it.</summary>
    private static (GameObject Group, GameObject Label, GameObject[] Grids, GameObject[] Gems) BuildGems(Transform root)
    {
        var group = UiFactory.Node(root, "obj_MpGem", UiFactory.Bottom, new Vector2(0f, BarMargin.Y + (SlotSize * 0.5f) - 30f), new Vector2(170f, 60f));
        group.AddComponent<Animator>().Controller = HudAnimations.GemShake;
        var label = UiFactory.Label(group.Transform, "txt_mp", "魔力", UiFactory.Center, new Vector2(-122f, 0f), new Vector2(70f, 40f), 24f, Light, TextAlignment.MiddleRight);
        label.OutlineColor = Outline;
        label.Wrap = false;
        var grids = new GameObject[3];
        var gems = new GameObject[3];
        for (int k = 1; k <= 3; k++)
        {
            string number = k.ToString(CultureInfo.InvariantCulture);
            var socket = Quiet(UiFactory.Picture(group.Transform, "obj_gemGrid" + number, "gem_socket", UiFactory.Center, new Vector2((k - 2) * 56f, 0f)));
            grids[k - 1] = socket.GameObject;
            gems[k - 1] = Quiet(UiFactory.Picture(socket.Transform, "obj_gem" + number, "gem", UiFactory.Center, Vector2.Zero)).GameObject;
        }

        return (group, label.GameObject, grids, gems);
    }

    /// <summary>The burst played where a gem goes out (moved there by the HUD).</summary>
    private static GameObject BuildGemBurst(Transform root)
    {
        var burst = UiFactory.Node(root, "obj_gemEff", UiFactory.Center, Vector2.Zero, new Vector2(80f, 80f));
        burst.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Quiet(UiFactory.Picture(burst.Transform, "img_ring", "hand_tap_ring", UiFactory.Center, Vector2.Zero)).Color = new Color(0.78f, 0.6f, 1f);
        Quiet(UiFactory.Picture(burst.Transform, "img_shard", "gem", UiFactory.Center, Vector2.Zero, new Vector2(30f, 30f)));
        burst.AddComponent<Animator>().Controller = HudAnimations.GemBurst;
        return burst;
    }

    /// <summary>The markers at the right edge of the lanes, one per lane, placed by their component.</summary>
    private static void BuildLaneMarkers(Transform root)
    {
        var holder = UiFactory.Stretched(root, "obj_laneMarkers");
        for (int lane = 0; lane < UIItem_LaneMarkers.Lanes; lane++)
        {
            Quiet(UiFactory.Picture(holder.Transform, "marker" + (lane + 1).ToString(CultureInfo.InvariantCulture), "lane_marker", UiFactory.Center, Vector2.Zero, new Vector2(40f, 40f)));
        }

        holder.AddComponent<UIItem_LaneMarkers>();
    }

    /// <summary>
    /// The banner that announces a squad, over the stage bar whose flag the squad reaches: at the top edge, above
    /// the energy bar and the top lane at every window size, so it hides no enemy.
    /// </summary>
    private static GameObject BuildBanner(Transform root)
    {
        var banner = Quiet(UiFactory.Picture(root, "obj_flag", "banner", UiFactory.Top, new Vector2(0f, -4f), new Vector2(440f, 56f), sliced: true));
        banner.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiFactory.Label(banner.Transform, "txt_flag", "敌人来袭！", UiFactory.Center, new Vector2(0f, 2f), new Vector2(400f, 48f), 32f, Light).OutlineColor = Outline;
        banner.GameObject.AddComponent<Animator>().Controller = HudAnimations.SquadBanner;
        return banner.GameObject;
    }

    /// <summary>The lesson's line, centred between the bars on the slots' middle (lessons show no MP gems there).</summary>
    private static UIItem_LessonCaption BuildLessonCaption(Transform root)
    {
        var plate = Quiet(UiFactory.Picture(root, "obj_lessonCaption", "panel_dark", UiFactory.Bottom, new Vector2(0f, BarMargin.Y + ((SlotSize - CaptionSize.Y) * 0.5f)), CaptionSize, sliced: true));
        var line = UiFactory.Label(plate.Transform, "txt_lessonCaption", string.Empty, UiFactory.Center, Vector2.Zero, CaptionSize - new Vector2(24f, 6f), 28f, Light);
        line.OutlineColor = Outline;

        // One line on the plate: a long line shrinks instead of wrapping out of it.
        line.Wrap = false;
        line.ShrinkToFit = true;
        var caption = plate.GameObject.AddComponent<UIItem_LessonCaption>();
        caption.Parts = new LessonCaptionParts(line);
        return caption;
    }

    /// <summary>A bar of one slot for each skill of its fire type in the skill table, packed against its corner: the aimed bar against the right.</summary>
    private static TBar BuildSkillBar<TBar>(Transform root, string name, Vector2 corner, Vector2 position, string frame, Eu_SkillFireType fireType)
        where TBar : UIItem_SkillBar, new()
    {
        int slots = SlotsOf(fireType);
        var bar = UiFactory.Node(root, name, corner, position, BarSize(slots));
        var row = bar.AddComponent<PackedRow>();
        row.Spacing = SlotSpacing;
        row.FromRight = fireType == Eu_SkillFireType.Appoint;
        var caps = new KeyCap?[slots];
        for (int i = 0; i < slots; i++)
        {
            var slot = BuildSlot(bar.Transform, "slot" + (i + 1).ToString(CultureInfo.InvariantCulture), frame);
            if (KeyMap.SlotAction(fireType, i) is KeyAction key)
            {
                // On the frame's top left corner, clear of the icon's middle.
                caps[i] = KeyCapBuilder.Build(slot.Transform, key, UiFactory.TopLeft, new Vector2(-2f, 2f));
            }
        }

        var skillBar = bar.AddComponent<TBar>();
        skillBar.Parts = new SkillBarParts(caps);
        return skillBar;
    }

    /// <summary>
    /// One skill slot: its icon in a ring frame and two level sockets at its foot. The transparent root takes
    /// the touches; its grey-scale greys the whole slot.
    /// </summary>
    private static GameObject BuildSlot(Transform bar, string name, string frame)
    {
        var slot = UiFactory.Solid(bar, name, Color.Clear, UiFactory.Left, Vector2.Zero, new Vector2(SlotSize, SlotSize)).GameObject;
        slot.RectTransform!.Pivot = UiFactory.Center;

        // The slot puts its skill's icon here at the icon's native size; the frame's ring is drawn around it.
        var skillIcon = Quiet(UiFactory.Solid(slot.Transform, "img_skillIcon", Color.White, UiFactory.Center, Vector2.Zero, new Vector2(IconSize, IconSize)));
        skillIcon.Transform.LocalScale = new Vector3(SlotSize / 112f, SlotSize / 112f, 1f);
        Quiet(UiFactory.Picture(slot.Transform, "img_frame", frame, UiFactory.Center, Vector2.Zero, new Vector2(SlotSize, SlotSize)));
        var lv2 = new Vector2(-11f, (-SlotSize * 0.5f) + 4f);
        var lv3 = new Vector2(11f, lv2.Y);
        Quiet(UiFactory.Picture(slot.Transform, "img_lv2Socket", "lv_mark_socket", UiFactory.Center, lv2));
        Quiet(UiFactory.Picture(slot.Transform, "img_lv3Socket", "lv_mark_socket", UiFactory.Center, lv3));
        var lv2Gem = Quiet(UiFactory.Picture(slot.Transform, "obj_lv2Gem", "lv_mark", UiFactory.Center, lv2)).GameObject;
        lv2Gem.SetActive(false);
        var lv3Gem = Quiet(UiFactory.Picture(slot.Transform, "obj_lv3Gem", "lv_mark", UiFactory.Center, lv3)).GameObject;
        lv3Gem.SetActive(false);
        slot.AddComponent<Animator>().Controller = HudAnimations.SlotPop;
        slot.AddComponent<UIGrayScale>();
        slot.AddComponent<UIItem_SkillBarItem>().Parts = new SkillBarItemParts(skillIcon, lv2Gem, lv3Gem);
        return slot;
    }

    /// <summary>Invisible covers over each bar that catch touches while the bar is blocked; drawn over the bars.</summary>
    private static (GameObject Immediate, GameObject Appoint) BuildCovers(Transform root, int immediateSlots, int appointedSlots)
    {
        var covers = UiFactory.Stretched(root, "SkillBarMask").Transform;
        var immediate = UiFactory.Solid(covers, "tran_immSkillBarMask", Color.Clear, UiFactory.BottomLeft, new Vector2(BarMargin.X, BarMargin.Y), BarSize(immediateSlots)).GameObject;
        immediate.SetActive(false);
        var appoint = UiFactory.Solid(covers, "tran_appSkillBarMask", Color.Clear, UiFactory.BottomRight, new Vector2(-BarMargin.X, BarMargin.Y), BarSize(appointedSlots)).GameObject;
        appoint.SetActive(false);
        return (immediate, appoint);
    }

    /// <summary>The skills the table has of <paramref name="fireType"/>: one slot each.</summary>
    private static int SlotsOf(Eu_SkillFireType fireType) => SkillManager.Instance.SkillsOfFireType(fireType).Count;

    /// <summary>A bar of <paramref name="slots"/> slots side by side.</summary>
    private static Vector2 BarSize(int slots) => new((SlotSize * slots) + (SlotSpacing * Math.Max(0, slots - 1)), SlotSize);

    /// <summary>A picture the finger passes through to the field.</summary>
    private static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
