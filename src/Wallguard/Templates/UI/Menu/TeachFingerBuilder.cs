using Wallguard.Tutorial;

namespace Wallguard.Templates.UI.Menu;

/// <summary>The hand of a screen's finger guide: one tap with a ring under the fingertip, replayed whenever the guide is shown again.</summary>
public static class TeachFingerBuilder
{
    private static readonly AnimatorController Tap = BuildTap();

    /// <summary>Adds the guide as <paramref name="name"/> under <paramref name="parent"/>; its origin is the fingertip.</summary>
    public static TeachFinger Build(Transform parent, string name)
    {
        var holder = UiFactory.Node(parent, name, UiFactory.Center, Vector2.Zero, new Vector2(90f, 110f));
        var ring = MenuStyle.Decor(holder.Transform, "ring", "hand_tap_ring", UiFactory.Center, Vector2.Zero);
        ring.Color = new Color(1f, 1f, 1f, 0f);
        var img = UiFactory.Node(holder.Transform, "img", UiFactory.Center, Vector2.Zero, new Vector2(90f, 110f));
        // The fingertip rests on the guide's origin, the point it shows; the guide turns the picture about it.
        var hand = MenuStyle.Decor(img.Transform, "hand", "finger", UiFactory.Center, HandPlacement.PictureCentreFromTip);
        holder.AddComponent<Animator>().Controller = Tap;
        var finger = holder.AddComponent<TeachFinger>();
        finger.Parts = new TeachFingerParts(img, hand.RectTransform, ring.RectTransform);
        return finger;
    }

    private static AnimatorController BuildTap()
    {
        var tap = new AnimationClip("Tap", 0.7f)
            .Track("img", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.18f, 0.84f, Ease.OutQuad), new Keyframe(0.36f, 1f, Ease.OutQuad))
            .Track("img", AnimatedProperty.PositionY, new Keyframe(0f, 10f), new Keyframe(0.18f, 0f, Ease.OutQuad), new Keyframe(0.5f, 10f, Ease.InOutSine))
            .Track("ring", AnimatedProperty.Scale, new Keyframe(0f, 0.3f), new Keyframe(0.18f, 0.3f), new Keyframe(0.6f, 1.3f, Ease.OutQuad))
            .Track("ring", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.18f, 0.9f), new Keyframe(0.6f, 0f, Ease.OutQuad));
        var controller = new AnimatorController("TeachFinger");
        controller.AddState("Tap", tap);
        return controller;
    }
}
