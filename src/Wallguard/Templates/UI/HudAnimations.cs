namespace Wallguard.Templates.UI;

/// <summary>
/// The small animations of the battle HUD and the money bar, shared by their templates. Clips that play on
/// activation are the default state (the animator restarts them whenever the object is switched on);
/// positional keys are offsets around a resting place of 0, so they only go on nodes that rest at their anchor.
/// </summary>
public static class HudAnimations
{
    /// <summary>The squad banner: swells in, holds, fades out (and stays invisible until it is played again).</summary>
    public static AnimatorController SquadBanner { get; } = OnActivation(
        "SquadBanner",
        new AnimationClip("Show", 2f)
            .Track(string.Empty, AnimatedProperty.Scale, new Keyframe(0f, 0.6f), new Keyframe(0.22f, 1.06f, Ease.OutBack), new Keyframe(0.34f, 1f))
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(1.5f, 1f), new Keyframe(2f, 0f)));

    /// <summary>The burst where a spent MP gem goes out: a ring that grows and fades.</summary>
    public static AnimatorController GemBurst { get; } = OnActivation(
        "GemBurst",
        new AnimationClip("Burst", 0.45f)
            .Track(string.Empty, AnimatedProperty.Scale, new Keyframe(0f, 0.5f), new Keyframe(0.45f, 1.7f, Ease.OutQuad))
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.45f, 0f, Ease.InQuad)));

    /// <summary>A skill slot pops in when it appears.</summary>
    public static AnimatorController SlotPop { get; } = OnActivation(
        "SkillSlot",
        new AnimationClip("Show", 0.24f)
            .Track(string.Empty, AnimatedProperty.Scale, new Keyframe(0f, 0.6f), new Keyframe(0.14f, 1.1f, Ease.OutQuad), new Keyframe(0.24f, 1f, Ease.InOutSine)));

    /// <summary>The money bar fades in when the game starts.</summary>
    public static AnimatorController BarFadeIn { get; } = OnActivation(
        "TopBar",
        new AnimationClip("Show", 0.3f).Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.3f, 1f)));

    /// <summary>The MP gems shake on the trigger "trigger" (a skill touched without MP).</summary>
    public static AnimatorController GemShake { get; } = ShakeOn("MpGems", "trigger");

    /// <summary>The coin strip shakes on the trigger "NotEnoughMoney".</summary>
    public static AnimatorController MoneyShake { get; } = ShakeOn("MoneyBar", "NotEnoughMoney");

    private static AnimatorController OnActivation(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(clip.Name, clip);
        return controller;
    }

    private static AnimatorController ShakeOn(string name, string trigger)
    {
        var shake = new AnimationClip("Shake", 0.42f)
            .Track(string.Empty, AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.06f, -14f), new Keyframe(0.14f, 12f), new Keyframe(0.22f, -9f), new Keyframe(0.3f, 6f), new Keyframe(0.36f, -3f), new Keyframe(0.42f, 0f))
            .Track(string.Empty, AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.08f, 1.12f, Ease.OutQuad), new Keyframe(0.42f, 1f, Ease.InOutSine));
        var controller = new AnimatorController(name);
        controller.AddParameter(trigger, ParameterType.Trigger);
        var idle = controller.AddState("Idle");
        var shaking = controller.AddState("Shake", shake);
        controller.AddTransition(null, shaking).When(trigger, ConditionMode.If);
        controller.AddTransition(shaking, idle, exitTime: 1f);
        return controller;
    }
}
