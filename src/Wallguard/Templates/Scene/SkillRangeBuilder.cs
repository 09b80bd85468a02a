/*
 * Assembles one object tree for the aimed skills, with one child for the reticles and one for each
 * of four skills. Build calls the private builders in turn, each hanging its branch under the
 * root, and adds SkillRange only once the branches exist. Pictures go through AddPicture, which
 * sets the sprite, pivot, sorting layer and order. Skill branches take their names from
 * Eu_SkillName members, so renaming a member renames its object. The blade storm, slow field and
 * wall are left inactive.
 */
using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Templates.Battle;

namespace Wallguard.Templates.Scene;

/// <summary>
/// The appointed skills' scene object: the reticles (circle, band, line from the tower) and the single effect
/// objects reused from cast to cast: the rock spears, the blade storm, the slow field and the arcane wall.
/// </summary>
public static class SkillRangeBuilder
{
    private const string Art = "Art/Skills/";

    /// <summary>Radius of the ring the slow field's runes stand on, at the field's full size.</summary>
    private const float RuneRing = 1.55f;

    /// <summary>
    /// The length sets how many runes are built, but the 90 degree step in BuildSlowField fits
    /// exactly four: a fifth would land on the first, at 45 + 360 degrees.
    /// </summary>
    private static readonly string[] RuneShapes =
    {
        Art + "slow_rune_1.svg", Art + "slow_rune_2.svg", Art + "slow_rune_3.svg", Art + "slow_rune_4.svg",
    };

    public static SkillRange Build()
    {
        var root = new GameObject("SkillRange");
        BuildReticles(root.Transform);
        BuildRockSpear(root.Transform);
        BuildBladeStorm(root.Transform);
        BuildSlowField(root.Transform);
        BuildArcaneWall(root.Transform);
        return root.AddComponent<SkillRange>();
    }

    private static void BuildReticles(Transform parent)
    {
        var range = new GameObject("range", parent);
        AddPicture(range.Transform, "circle", Art + "reticle_circle.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Top, 0);
        AddPicture(range.Transform, "band", Art + "reticle_band.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Top, 0);
        // The pivot on the left edge makes the line extend to one side of its position, while the
        // circle and band are centred on theirs.
        AddPicture(range.Transform, "line", Art + "reticle_line.svg", new Vector2(0f, 0.5f), SortingLayerNames.Top, 0);
    }

    private static void BuildRockSpear(Transform parent)
    {
        var spears = new GameObject(nameof(Eu_SkillName.RockSpear), parent);
        // This branch stays active, unlike the other skills, so playOnEnable is false to keep the
        // spears from playing as soon as the object is enabled.
        EffectTemplates.AddArmature(spears, Art + "rockSpear.armature", SortingLayerNames.Skill, playOnEnable: false);
        spears.AddComponent<RockSpear>();
    }

    private static void BuildBladeStorm(Transform parent)
    {
        var blade = new GameObject(nameof(Eu_SkillName.BladeStome), parent);
        AddPicture(blade.Transform, "body", Art + "blade.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Skill, 0);
        blade.AddComponent<Animator>().Controller = SkillAnimations.BladeStorm();
        blade.AddComponent<BladeStome>();
        blade.SetActive(false);
    }

    /// <summary>
    /// A band on the ground shows exactly where enemies crawl; on it the sigil spins with its runes upright.
    /// Both lie under the enemies.
    /// </summary>
    private static void BuildSlowField(Transform parent)
    {
        var field = new GameObject(nameof(Eu_SkillName.SlowDown), parent);
        var body = new GameObject("body", field.Transform);
        var band = AddPicture(body.Transform, "band", Art + "reticle_band.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Ground, 0);
        // Reach is measured to each side of the centre, hence the doubled width.
        band.DrawSize = new Vector2(2f * SlowDown.Reach, 7.5f);
        band.Color = new Color(0.55f, 0.85f, 1f, 1f);
        var sigil = AddPicture(body.Transform, "field", Art + "slow_field.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Ground, 1);

        // Paths are relative to body, which holds the animator: band, field, then field/rune1 to
        // field/rune4, six in all. They must match the object names given here.
        var paths = new string[RuneShapes.Length + 2];
        paths[0] = "band";
        paths[1] = "field";
        var words = new Transform[RuneShapes.Length];
        for (int i = 0; i < RuneShapes.Length; i++)
        {
            string name = "rune" + (i + 1);
            var rune = AddPicture(sigil.Transform, name, RuneShapes[i], new Vector2(0.5f, 0f), SortingLayerNames.Effect, 0);
            // The angles are 45, 135, 225 and 315 degrees, so the first rune stands 1.55 * 0.707,
            // about 1.10 units, from the centre along both axes. The bottom-middle pivot puts its
            // foot on the ring.
            var around = VectorMath.Rotate(new Vector2(RuneRing, 0f), 45f + (90f * i));
            rune.Transform.LocalPosition = new Vector3(around, 0f);
            rune.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            words[i] = rune.Transform;
            paths[i + 2] = "field/" + name;
        }

        var spin = sigil.GameObject.AddComponent<SlowDownEffAni>();
        spin.Words = words;
        body.AddComponent<Animator>().Controller = SkillAnimations.SlowField(paths);
        field.AddComponent<SlowDown>();
        field.SetActive(false);
    }

    private static void BuildArcaneWall(Transform parent)
    {
        var wall = new GameObject(nameof(Eu_SkillName.ArcaneWall), parent);
        AddPicture(wall.Transform, "body", Art + "arcane_wall.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Skill, 0);
        wall.AddComponent<Animator>().Controller = SkillAnimations.ArcaneWallLife();
        wall.AddComponent<ArcaneWall>();
        wall.SetActive(false);
    }

    private static SpriteRenderer AddPicture(Transform parent, string name, string path, Vector2 pivot, string layer, int order)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(path, pivot);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
