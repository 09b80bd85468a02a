using Wallguard.Battle;
using Wallguard.Battle.Skills;

namespace Wallguard.Templates.Battle;

/// <summary>
/// The skills' pooled objects: the fire flame, the tracer missile, the three lightning bolts, the finger-slash
/// trace, the energy wave and every hit effect the skill table names.
/// </summary>
public static class SkillTemplates
{
    private const string Art = "Art/Skills/";

    /// <summary>The bolt pictures, by pattern number less one.</summary>
    private static readonly string[] BoltShapes = { Art + "lightning_1.svg", Art + "lightning_2.svg", Art + "lightning_3.svg" };

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(nameof(Eu_ResName.bulletFire), BuildFireBullet);
        catalog.Add(nameof(Eu_ResName.bulletTracker), BuildTracerBullet);
        catalog.Add(nameof(Eu_ResName.bulletEnergyWave), BuildEnergyWave);
        catalog.Add(Tower.FingerSlashTemplate, () => OneShot(Art + "fingerSlash.armature", SortingLayerNames.Skill, 0f));
        for (int pattern = 1; pattern <= BoltShapes.Length; pattern++)
        {
            int captured = pattern;
            catalog.Add(nameof(Eu_ResName.bulletLightning) + "_" + pattern, () => BuildLightning(captured));
        }

        // Hit effects ride on the struck enemy, whose origin is its body centre. A loop effect stays while the
        // skill keeps hitting within its life: a little longer than the skill's own tick.
        catalog.Add("hitFire", () => EffectTemplates.Loop(Art + "hitFire.armature", 0.3f));
        catalog.Add(nameof(Eu_ResName.hitLaser), () => EffectTemplates.Loop(Art + "hitLaser.armature", 0.2f));
        catalog.Add("hitBlade", () => EffectTemplates.Loop(Art + "hitBlade.armature", 0.2f));
        catalog.Add("hitLightning", () => OneShot(Art + "hitLightning.armature", SortingLayerNames.Effect, 0f));
        catalog.Add(nameof(Eu_ResName.hitTracker), () => OneShot(Art + "hitTracker.armature", SortingLayerNames.Effect, 0f));
        catalog.Add("hitFingerSlash", () => OneShot(Art + "hitFingerSlash.armature", SortingLayerNames.Effect, 0f));
        catalog.Add(nameof(Eu_ResName.hitEnergyWave), () => OneShot(Art + "hitEnergyWave.armature", SortingLayerNames.Effect, 0f));
        catalog.Add("hitArcane", () => OneShot(Art + "hitArcane.armature", SortingLayerNames.Effect, 0f));

        // The dust of a speared enemy is drawn at its feet.
        catalog.Add("hitRockSpear", () => OneShot(Art + "hitRockSpear.armature", SortingLayerNames.Effect, -0.35f));
    }

    private static GameObject BuildFireBullet()
    {
        var root = new GameObject("fire");
        var flame = root.AddComponent<FireBullet>();
        flame.MoveSpeed = 7f;
        flame.TriggerDistance = 0.35f;
        EffectTemplates.AddArmature(root, Art + "bulletFire.armature", SortingLayerNames.Bullet, playOnEnable: false);
        return root;
    }

    private static GameObject BuildTracerBullet()
    {
        var root = new GameObject("tracer");
        var missile = root.AddComponent<TracerBullet>();
        missile.LifeTime = 3f;
        missile.TriggerDistance = 0.2f;
        EffectTemplates.AddArmature(root, Art + "bulletTracker.armature", SortingLayerNames.Bullet, playOnEnable: false);
        return root;
    }

    /// <summary>The wave's picture is drawn twice its art height, so at scale 1 it covers its hit radius of 1.4.</summary>
    private static GameObject BuildEnergyWave()
    {
        var root = new GameObject("energyWave");
        var wave = root.AddComponent<EnergyWave>();
        wave.MoveSpeed = 7f;
        wave.LifeTime = 2f;
        var picture = new GameObject("sprite", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = Sprites.Load(Art + "energy_wave.svg");
        picture.DrawSize = new Vector2(1.16f, 2f * EnergyWave.ArtRadius);

        // Shot from the tower like its arrows, so it leaves over the wall rather than from behind it.
        picture.SortingLayerName = SortingLayerNames.Bullet;
        return root;
    }

    private static GameObject BuildLightning(int pattern)
    {
        var root = new GameObject("lightning");
        var shapes = new Sprite?[BoltShapes.Length];
        for (int i = 0; i < shapes.Length; i++)
        {
            shapes[i] = Sprites.Load(BoltShapes[i], new Vector2(0f, 0.5f));
        }

        var body = new GameObject("body", root.Transform).AddComponent<SpriteRenderer>();
        body.Sprite = shapes[pattern - 1];
        body.DrawSize = new Vector2(6f, 0.6f);
        body.SortingLayerName = SortingLayerNames.Skill;
        body.SortingOrder = 5;
        AddFlash(root, "hitEff", Art + "lightning_hitEff.svg");
        AddFlash(root, "center", Art + "lightning_center.svg");
        root.AddComponent<Animator>().Controller = SkillAnimations.LightningBolt(pattern, shapes);
        root.AddComponent<Lightning>();
        return root;
    }

    private static void AddFlash(GameObject root, string name, string path)
    {
        var flash = new GameObject(name, root.Transform).AddComponent<SpriteRenderer>();
        flash.Sprite = Sprites.Load(path);
        flash.SortingLayerName = SortingLayerNames.Skill;
        flash.SortingOrder = 6;
    }

    /// <summary>A one-shot effect that follows its enemy, if it has one; <paramref name="drop"/> lowers the picture under the origin.</summary>
    private static GameObject OneShot(string armaturePath, string layer, float drop)
    {
        var root = new GameObject("effect");
        var effect = root.AddComponent<DBEff>();
        effect.playType = DBEffPlayType.OneShot;
        effect.positionType = DBEffPositionType.Follow;
        var armature = EffectTemplates.AddArmature(root, armaturePath, layer, playOnEnable: false);
        armature.Transform.LocalPosition = new Vector3(0f, drop, 0f);
        return root;
    }
}
