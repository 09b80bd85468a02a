using Wallguard.Battle;
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The main menu's template: the enemy preview on the left, the central panel, the side buttons on the
/// right, the skill panel between them, then the drag tile and the finger guide over everything. Its animator fades the menu in with the
/// shelf at as many lines as it takes ("skillLine" 1, 2, …), raises the opening event at the end of the fade, and
/// fades it out on "Close".
/// </summary>
public static class MenuTemplates
{
    public const string SkillLine = "skillLine";

    private const float FadeIn = 0.3f;
    private const float FadeOut = 0.2f;

    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_Menu), BuildMenu);

    private static GameObject BuildMenu()
    {
        var screen = UiFactory.ScreenRoot<UI_Menu>(nameof(UI_Menu), Eu_UILayer.Normal, BuildAnimations(UI_Menu.FullShelfLines));
        screen.GameObject.AddComponent<AniEvent>();
        var body = UiFactory.Stretched(screen.Transform, "body").Transform;
        UiFactory.Solid(body, "img_shade", new Color(0.05f, 0.08f, 0.16f, 0.3f), UiFactory.Center, Vector2.Zero, Vector2.Zero).RectTransform.Stretch();
        var preview = MenuSideBuilder.BuildPreview(body);
        var panel = MenuPanelBuilder.Build(body);
        var side = MenuSideBuilder.BuildButtons(body);
        var skillInfo = SkillInfoBuilder.Build(body);
        var (lossHint, lossHintText) = MenuSideBuilder.BuildLossHint(body);
        var drag = SkillTileBuilder.DragTile(body);
        drag.GameObject.SetActive(false);
        var finger = TeachFingerBuilder.Build(body, "tran_techFinger");
        screen.Parts = new MenuParts(preview, panel, side, skillInfo, lossHint, lossHintText, drag, finger);
        return screen.GameObject;
    }

    /// <summary>The fades, with a state for each number of shelf lines up to <paramref name="maxLines"/> (at least two, as the shelf of the shipped skills has).</summary>
    private static AnimatorController BuildAnimations(int maxLines)
    {
        maxLines = Math.Max(2, maxLines);
        var controller = new AnimatorController("UI_Menu");
        controller.AddParameter("Close", ParameterType.Bool);
        controller.AddParameter(SkillLine, ParameterType.Int, 1);
        var hidden = controller.AddState("Open", new AnimationClip("Hidden", 0.05f).Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f)));
        var lines = new AnimatorState[maxLines];
        for (int i = 0; i < maxLines; i++)
        {
            lines[i] = controller.AddState("Line" + (i + 1), Lines(i + 1));
        }

        var close = controller.AddState("Close", new AnimationClip("Close", FadeOut).Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(FadeOut, 0f)));
        controller.AddTransition(null, close).When("Close", ConditionMode.If);
        for (int i = 0; i < maxLines; i++)
        {
            controller.AddTransition(hidden, lines[i]).When(SkillLine, ConditionMode.Equals, i + 1);
        }

        for (int from = 0; from < maxLines; from++)
        {
            for (int to = 0; to < maxLines; to++)
            {
                if (from != to)
                {
                    controller.AddTransition(lines[from], lines[to]).When(SkillLine, ConditionMode.Equals, to + 1);
                }
            }
        }

        return controller;
    }

    /// <summary>The fade in, with the shelf and everything under it placed for <paramref name="lines"/> lines.</summary>
    private static AnimationClip Lines(int lines)
    {
        var clip = new AnimationClip("Line" + lines, FadeIn)
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(FadeIn, 1f))
            .Track("body/rect_info", AnimatedProperty.Scale, new Keyframe(0f, 0.94f), new Keyframe(FadeIn, 1f, Ease.OutBack))
            .Track("body/rect_info/obj_equip", AnimatedProperty.PositionY, new Keyframe(0f, MenuPanelBuilder.EquipTop(lines)))
            .Track("body/rect_info/obj_upgrade", AnimatedProperty.PositionY, new Keyframe(0f, MenuPanelBuilder.UpgradeTop(lines)))
            .Track("body/rect_info/btn_play", AnimatedProperty.PositionY, new Keyframe(0f, MenuPanelBuilder.PlayTop(lines)))
            .Event(FadeIn, AniEvent.EventName);
        clip.Tracks.Add(Height("body/rect_info/bg", MenuPanelBuilder.PanelHeight(lines)));
        clip.Tracks.Add(Height("body/rect_info/bg (1)", MenuPanelBuilder.ShelfHeight(lines)));
        return clip;
    }

    private static AnimationTrack Height(string path, float height)
    {
        return new AnimationTrack(path, AnimatedProperty.Custom, new[] { new Keyframe(0f, height) }, SetHeight);
    }

    private static void SetHeight(GameObject target, float height)
    {
        var rect = target.RectTransform!;
        if (rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }
}
