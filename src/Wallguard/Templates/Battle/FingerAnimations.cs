using Wallguard.Tutorial;

namespace Wallguard.Templates.Battle;

/// <summary>
/// The states of the battle finger guide. Every clip sets the whole pose (the hand's scale, fade and offset,
/// and the ring under the fingertip), so a state never inherits what the previous one left behind.
/// </summary>
public static class FingerAnimations
{
    /// <summary>The hand's scale while pressed down.</summary>
    private const float Pressed = 0.85f;

    /// <summary>How far the fire gesture sweeps up and down from the middle, in UI units.</summary>
    private const float FireSweep = 150f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("UIFinger");

        // The first state is the one a reactivated guide starts in.
        controller.AddState(UIFinger.NormalState, Pose(UIFinger.NormalState, 0.8f, loop: true)
            .Scale(new Keyframe(0f, 1f), new Keyframe(0.2f, Pressed, Ease.OutQuad), new Keyframe(0.4f, 1f, Ease.OutQuad), new Keyframe(0.8f, 1f))
            .Ring(0.2f, 0.6f)
            .Clip);
        controller.AddState(UIFinger.AppShowState, Pose(UIFinger.AppShowState, 0.45f)
            .Scale(new Keyframe(0f, 1.25f), new Keyframe(0.2f, 1f, Ease.OutQuad), new Keyframe(0.4f, Pressed, Ease.OutQuad))
            .Fade(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f))
            .Ring(0.4f, 0.45f)
            .Clip);
        controller.AddState(UIFinger.AppHideState, Pose(UIFinger.AppHideState, 0.5f)
            .Scale(new Keyframe(0f, Pressed), new Keyframe(0.15f, 1f, Ease.OutQuad))
            .Fade(new Keyframe(0f, 1f), new Keyframe(0.15f, 1f), new Keyframe(0.5f, 0f))
            .Ring(0f, 0.4f)
            .Clip);
        var showClick = controller.AddState(UIFinger.ShowClickState, Pose(UIFinger.ShowClickState, 0.4f)
            .Scale(new Keyframe(0f, 1.15f), new Keyframe(0.25f, Pressed, Ease.OutQuad))
            .Fade(new Keyframe(0f, 0f), new Keyframe(0.12f, 1f))
            .Ring(0.25f, 0.4f)
            .Clip);
        var showClickEnd = controller.AddState(UIFinger.ShowClickEndState, Pose(UIFinger.ShowClickEndState, 0.1f, loop: true)
            .Scale(new Keyframe(0f, Pressed))
            .Clip);
        var upHide = controller.AddState(UIFinger.UpHideState, Pose(UIFinger.UpHideState, 0.4f)
            .Scale(new Keyframe(0f, Pressed), new Keyframe(0.12f, 1f, Ease.OutQuad))
            .Fade(new Keyframe(0f, 1f), new Keyframe(0.12f, 1f), new Keyframe(0.4f, 0f))
            .Clip);
        var upHideEnd = controller.AddState(UIFinger.UpHideEndState, Pose(UIFinger.UpHideEndState, 0.1f, loop: true)
            .Fade(new Keyframe(0f, 0f))
            .Clip);
        controller.AddState(UIFinger.TeachFireState, Pose(UIFinger.TeachFireState, 2f, loop: true)
            .Scale(new Keyframe(0f, 1f), new Keyframe(0.2f, Pressed, Ease.OutQuad), new Keyframe(1.8f, Pressed), new Keyframe(2f, 1f, Ease.OutQuad))
            .OffsetY(new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(0.7f, FireSweep, Ease.InOutSine), new Keyframe(1.3f, -FireSweep, Ease.InOutSine), new Keyframe(1.8f, 0f, Ease.InOutSine))
            .OffsetX(new Keyframe(0f, 0f), new Keyframe(0.7f, -30f, Ease.InOutSine), new Keyframe(1.3f, -30f), new Keyframe(1.8f, 0f, Ease.InOutSine))
            .Clip);

        // The press and the lift end in states of their own, which the swipe waits for.
        controller.AddTransition(showClick, showClickEnd, exitTime: 1f);
        controller.AddTransition(upHide, upHideEnd, exitTime: 1f);
        return controller;
    }

    private static PoseBuilder Pose(string name, float length, bool loop = false) => new(new AnimationClip(name, length, loop));

    /// <summary>Collects the tracks a clip gives; <see cref="Clip"/> fills in the rest of the pose with its resting values.</summary>
    private sealed class PoseBuilder
    {
        private readonly AnimationClip clip;
        private Keyframe[] scale = { new(0f, 1f) };
        private Keyframe[] fade = { new(0f, 1f) };
        private Keyframe[] offsetX = { new(0f, 0f) };
        private Keyframe[] offsetY = { new(0f, 0f) };
        private Keyframe[] ringScale = { new(0f, 0.3f) };
        private Keyframe[] ringFade = { new(0f, 0f) };

        public PoseBuilder(AnimationClip clip)
        {
            this.clip = clip;
        }

        public AnimationClip Clip => clip
            .Track("finger", AnimatedProperty.Scale, scale)
            .Track("finger", AnimatedProperty.Alpha, fade)
            .Track("finger", AnimatedProperty.PositionX, offsetX)
            .Track("finger", AnimatedProperty.PositionY, offsetY)
            .Track("ring", AnimatedProperty.Scale, ringScale)
            .Track("ring", AnimatedProperty.Alpha, ringFade);

        public PoseBuilder Scale(params Keyframe[] keys)
        {
            scale = keys;
            return this;
        }

        public PoseBuilder Fade(params Keyframe[] keys)
        {
            fade = keys;
            return this;
        }

        public PoseBuilder OffsetX(params Keyframe[] keys)
        {
            offsetX = keys;
            return this;
        }

        public PoseBuilder OffsetY(params Keyframe[] keys)
        {
            offsetY = keys;
            return this;
        }

        /// <summary>The ring spreads from under the fingertip between <paramref name="from"/> and <paramref name="to"/> seconds.</summary>
        public PoseBuilder Ring(float from, float to)
        {
            ringScale = new[] { new Keyframe(0f, 0.3f), new Keyframe(from, 0.3f), new Keyframe(to, 1.3f, Ease.OutQuad) };
            ringFade = new[] { new Keyframe(0f, 0f), new Keyframe(from, 0.9f), new Keyframe(to, 0f, Ease.OutQuad) };
            return this;
        }
    }
}
