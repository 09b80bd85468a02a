using Wallguard.Battle;
using Wallguard.Skills;

namespace Wallguard.Templates.Scene;

/// <summary>
/// The crossbow tower: its platform, and the turning crossbow with its muzzle, the rest of the loaded arrows,
/// the tapped skills' pictures (the laser beam, hidden) and the shoot animation whose release moment fires the volley.
/// </summary>
public static class TowerBuilder
{
    /// <summary>Where the crossbow turns about.</summary>
    public static readonly Vector3 Pivot = new(-5.6f, -0.4f, 0f);

    private const float ShootSeconds = 0.3f;
    private const float ReleaseAt = 0.04f;

    public static Tower Build()
    {
        var platform = new GameObject("TowerBase");
        platform.Transform.Position = Pivot;
        AddSprite(platform, "Art/Tower/tower_base.svg", new Vector2(0.5f, 0.657f), 10);

        var root = new GameObject("Tower");
        root.Transform.Position = Pivot;

        var crossBow = new GameObject("crossBow", root.Transform);
        AddSprite(crossBow, "Art/Tower/crossbow.svg", new Vector2(0.324f, 0.5f), 11);
        crossBow.AddComponent<AniEvent>();
        crossBow.AddComponent<Animator>().Controller = CrossbowAnimations;

        var arrows = new GameObject("arrow", crossBow.Transform);
        var loaded = new GameObject("arrow (1)", arrows.Transform);
        AddSprite(loaded, "Art/Tower/arrow_loaded.svg", new Vector2(0f, 0.5f), 12);
        arrows.AddComponent<SpriteAlphaGroup>();

        var muzzle = new GameObject("bulletPos", root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.88f, 0f, 0f);
        var arrowRest = new GameObject("arrowtPos", root.Transform);
        arrowRest.Transform.LocalPosition = new Vector3(0.04f, 0f, 0f);

        // What a tapped skill shows on the crossbow (the laser's beam) hangs under the muzzle.
        var modules = SkillCatalogue.All;
        for (int i = 0; i < modules.Count; i++)
        {
            (modules[i] as TappedSkillModule)?.BuildOnTower(muzzle.Transform);
        }

        return root.AddComponent<Tower>();
    }

    /// <summary>"Default" at rest; the trigger "Shoot" plays the shot: the loaded arrows leave at the release moment and are drawn again by its end.</summary>
    private static AnimatorController CrossbowAnimations { get; } = BuildCrossbowAnimations();

    private static AnimatorController BuildCrossbowAnimations()
    {
        var rest = new AnimationClip(Tower.DefaultState, 1f, loop: true);
        var shoot = new AnimationClip("Shoot", ShootSeconds)
            .Track(string.Empty, AnimatedProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.06f, -0.07f, Ease.OutQuad), new Keyframe(0.22f, 0f, Ease.InOutSine))
            .Event(ReleaseAt, AniEvent.EventName);
        shoot.Tracks.Add(new AnimationTrack(
            "arrow",
            AnimatedProperty.Custom,
            new[] { new Keyframe(0f, 1f), new Keyframe(ReleaseAt, 1f), new Keyframe(ReleaseAt + 0.01f, 0f), new Keyframe(0.16f, 0f), new Keyframe(0.26f, 1f) },
            static (target, value) =>
            {
                var group = target.GetComponent<SpriteAlphaGroup>();
                if (group != null)
                {
                    group.Alpha = value;
                }
            }));

        var controller = new AnimatorController("CrossBow");
        controller.AddParameter(Tower.ShootTrigger, ParameterType.Trigger);
        var restState = controller.AddState(Tower.DefaultState, rest);
        var shootState = controller.AddState("Shoot", shoot);
        controller.AddTransition(restState, shootState).When(Tower.ShootTrigger, ConditionMode.If);
        controller.AddTransition(shootState, restState, exitTime: 1f);
        return controller;
    }

    private static void AddSprite(GameObject gameObject, string path, Vector2 pivot, int order)
    {
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(path, pivot);
        renderer.SortingLayerName = SortingLayerNames.Tower;
        renderer.SortingOrder = order;
    }
}
