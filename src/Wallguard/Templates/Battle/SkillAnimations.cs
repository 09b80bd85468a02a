using Wallguard.Battle.Skills;

namespace Wallguard.Templates.Battle;

/// <summary>
/// The animator controllers of the skill objects: the lightning bolt's strike, the blade storm's whirl, the
/// slow field's fade and the arcane wall's rise, sweep and fade. Events sit a little before the end of their
/// clips so a frame that crosses the end still raises them.
/// </summary>
public static class SkillAnimations
{
    /// <summary>Seconds one bolt lives.</summary>
    public const float BoltSeconds = 0.36f;

    /// <summary>How often a bolt swaps its shape, in seconds: the crackle.</summary>
    private const float BoltFlicker = 0.06f;

    /// <summary>
    /// A bolt of shape <paramref name="pattern"/> (1 to 3): it strikes almost at once, crackles through the
    /// three shapes starting with its own, and fades; the flashes on the target and at the muzzle pop and fade.
    /// </summary>
    public static AnimatorController LightningBolt(int pattern, Sprite?[] shapes)
    {
        int first = pattern - 1;
        var strike = new AnimationClip("strike", BoltSeconds)
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.22f, 1f), new Keyframe(0.34f, 0f))
            .Track("hitEff", AnimatedProperty.Scale, new Keyframe(0f, 0.3f), new Keyframe(0.06f, 1.3f, Ease.OutQuad), new Keyframe(0.34f, 0.7f))
            .Track("hitEff", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.2f, 1f), new Keyframe(0.34f, 0f))
            .Track("center", AnimatedProperty.Scale, new Keyframe(0f, 0.5f), new Keyframe(0.08f, 1.2f, Ease.OutQuad), new Keyframe(0.3f, 0.5f))
            .Track("center", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.3f, 0f))
            .Event(0.05f, Lightning.EventMethod, Lightning.HitKey)
            .Event(BoltSeconds - 0.01f, Lightning.EventMethod, Lightning.OutKey);
        strike.Tracks.Add(new AnimationTrack(
            "body",
            AnimatedProperty.Custom,
            new[] { new Keyframe(0f, 0f), new Keyframe(BoltSeconds, BoltSeconds / BoltFlicker) },
            (target, value) =>
            {
                var renderer = target.GetComponent<SpriteRenderer>();
                if (renderer != null)
                {
                    renderer.Sprite = shapes[(first + (int)value) % shapes.Length];
                }
            }));

        var controller = new AnimatorController("bulletLightning_" + pattern);
        controller.AddState("strike", strike);
        return controller;
    }

    /// <summary>"in" grows the blade whirling, "run" whirls it, the bool "out" shrinks it away and calls Out at the end.</summary>
    public static AnimatorController BladeStorm()
    {
        // Turns are multiples of the blade's 72° symmetry, so the whirl runs on seamlessly from clip to clip.
        var grow = new AnimationClip("in", 0.15f)
            .Track("body", AnimatedProperty.Scale, new Keyframe(0f, 0f), new Keyframe(0.15f, 1f, Ease.OutBack))
            .Track("body", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.15f, -144f))
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 1f));
        var whirl = new AnimationClip("run", 0.4f, loop: true)
            .Track("body", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.2f, 1.04f, Ease.InOutSine), new Keyframe(0.4f, 1f, Ease.InOutSine))
            .Track("body", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.4f, -360f))
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 1f));
        var vanish = new AnimationClip("out", 0.25f)
            .Track("body", AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.25f, 0f, Ease.InQuad))
            .Track("body", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.25f, -216f))
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.25f, 0.3f))
            .Event(0.24f, BladeStome.OutEvent);

        var controller = new AnimatorController(nameof(BladeStome));
        controller.AddParameter(BladeStome.OutParameter, ParameterType.Bool);
        var growState = controller.AddState("in", grow);
        var whirlState = controller.AddState("run", whirl);
        var vanishState = controller.AddState("out", vanish);
        controller.AddTransition(growState, whirlState, exitTime: 1f);
        controller.AddTransition(null, vanishState).When(BladeStome.OutParameter, ConditionMode.If);
        return controller;
    }

    /// <summary>The slow field's pictures at full strength while it lasts; the bool "hide" fades them out over a second.</summary>
    public static AnimatorController SlowField(string[] picturePaths)
    {
        var shown = new AnimationClip("show", 1f, loop: true);
        var hidden = new AnimationClip("hide", SlowDown.FadeSeconds);
        for (int i = 0; i < picturePaths.Length; i++)
        {
            shown.Track(picturePaths[i], AnimatedProperty.Alpha, new Keyframe(0f, 1f));
            hidden.Track(picturePaths[i], AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(SlowDown.FadeSeconds, 0f, Ease.InQuad));
        }

        var controller = new AnimatorController(nameof(SlowDown));
        controller.AddParameter(SlowDown.HideParameter, ParameterType.Bool);
        controller.AddState("show", shown);
        var hideState = controller.AddState("hide", hidden);
        controller.AddTransition(null, hideState).When(SlowDown.HideParameter, ConditionMode.If);
        return controller;
    }

    /// <summary>The wall rises ("showEnd" starts the sweep), shimmers while it sweeps, and on "playEnd" fades ("outEnd").</summary>
    public static AnimatorController ArcaneWallLife()
    {
        var rise = new AnimationClip("show", 0.3f)
            .Track("body", AnimatedProperty.ScaleY, new Keyframe(0f, 0.1f), new Keyframe(0.3f, 1f, Ease.OutBack))
            .Track("body", AnimatedProperty.ScaleX, new Keyframe(0f, 1f))
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 0.2f), new Keyframe(0.2f, 1f))
            .Event(0.28f, ArcaneWall.EventMethod, ArcaneWall.ShowEndKey);
        var sweep = new AnimationClip("push", 0.4f, loop: true)
            .Track("body", AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.2f, 1.3f, Ease.InOutSine), new Keyframe(0.4f, 1f, Ease.InOutSine))
            .Track("body", AnimatedProperty.ScaleY, new Keyframe(0f, 1f))
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 1f));
        var fade = new AnimationClip("end", 0.35f)
            .Track("body", AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.35f, 2.2f, Ease.OutQuad))
            .Track("body", AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.35f, 0f))
            .Event(0.33f, ArcaneWall.EventMethod, ArcaneWall.OutEndKey);

        var controller = new AnimatorController(nameof(ArcaneWall));
        controller.AddParameter(ArcaneWall.PlayEndParameter, ParameterType.Bool);
        var riseState = controller.AddState("show", rise);
        var sweepState = controller.AddState("push", sweep);
        var fadeState = controller.AddState("end", fade);
        controller.AddTransition(riseState, sweepState, exitTime: 1f);
        controller.AddTransition(null, fadeState).When(ArcaneWall.PlayEndParameter, ConditionMode.If);
        return controller;
    }
}
