/*
 * Registers a builder for the start-up splash, which stacks a full-size background, the wall
 * picture and a spinner that turns under its own looping Animator, while the root's shared fade
 * opens and closes the whole screen.
 */
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>The screen every start-up opens with: a calm splash while the screen is fitted.</summary>
public static class StartupScreenTemplates
{
    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_Resolution), BuildResolution);

    private static GameObject BuildResolution()
    {
        var screen = UiFactory.ScreenRoot<UI_Resolution>(nameof(UI_Resolution), Eu_UILayer.Tips, ScreenAnimations.Fade);
        var root = screen.Transform;
        // The zero size is only a placeholder argument; Stretch then makes the background fill the
        // root.
        UiFactory.Solid(root, "bg", new Color(0.16f, 0.23f, 0.36f), UiFactory.Center, Vector2.Zero, Vector2.Zero).RectTransform.Stretch();
        UiFactory.Picture(root, "img_wall", "wall_icon", UiFactory.Center, new Vector2(0f, 30f), new Vector2(120f, 120f));
        var spinner = UiFactory.Picture(root, "img_spinner", "spinner", UiFactory.Center, new Vector2(0f, -90f));
        // One turn a second; -360 looks the same as 0, so the loop shows no seam.
        var spin = new AnimationClip("Spin", 1f, loop: true)
            .Track(string.Empty, AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(1f, -360f));
        var controller = new AnimatorController("Spinner");
        controller.AddState("Spin", spin);
        spinner.GameObject.AddComponent<Animator>().Controller = controller;
        return screen.GameObject;
    }
}
