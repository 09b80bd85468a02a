/*
 * Registers a template for each entry of the enemy manifest and assembles the enemy object when
 * that template's factory runs. Register reads the manifest once and passes each entry to Build
 * through a closure, so enemies of one kind share a single EnemyArt. Build hangs the puppet,
 * shadow and anchors under a root at the body centre, shifting them all by the same feet offset.
 */
using Wallguard.Battle;

namespace Wallguard.Templates.Battle;

/// <summary>
/// The ten enemy kinds ("enemy01" … "enemy10"). An enemy's own origin is its body centre, so arrows aimed at it
/// strike its body; the puppet and the shadow sit below it, the shadow on the lane line.
/// </summary>
public static class EnemyTemplates
{
    private const string ShadowSprite = "Art/Enemies/shadow.svg";

    public static void Register(TemplateCatalog catalog)
    {
        foreach (var art in EnemyArt.LoadAll().Values)
        {
            var captured = art;
            catalog.Add(SpawnManager.GetEnemyTemplateName(art.Kind), () => Build(captured));
        }
    }

    private static GameObject Build(EnemyArt art)
    {
        var root = new GameObject("enemy");
        var enemy = root.AddComponent<Enemy>();
        // Manifest points start at the ground between the feet, so the negated body centre is that
        // ground point seen from the root: a centre of (0, 0.5) gives feet at (0, -0.5).
        var feet = new Vector3(-art.BodyCenter.X, -art.BodyCenter.Y, 0f);

        var model = new GameObject("model", root.Transform);
        model.Transform.LocalPosition = feet;
        var armatureObject = new GameObject("Armature", model.Transform);
        var armature = armatureObject.AddComponent<Armature>();
        var data = ArmatureLibrary.Load(art.Armature);
        if (data != null)
        {
            armature.Build(data);
            // Measured once per kind and kept on the shared art, so later builds skip the
            // sampling.
            art.PuppetBox ??= PuppetBounds.Of(data, PuppetBounds.StandingAndWalking);
            var box = art.PuppetBox.Value;
            enemy.BodyBox = new Rect(box.X + feet.X, box.Y + feet.Y, box.Width, box.Height);
        }

        var shadow = new GameObject("shadow", root.Transform);
        shadow.Transform.LocalPosition = feet;
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = Sprites.Load(ShadowSprite);
        if (shadowRenderer.Sprite != null)
        {
            // One factor for both axes keeps the proportions: a picture 2 wide with ShadowWidth
            // 0.8 is scaled by 0.4.
            float scale = art.ShadowWidth / shadowRenderer.Sprite.WorldSize.X;
            shadowRenderer.DrawSize = shadowRenderer.Sprite.WorldSize * scale;
        }

        shadowRenderer.SortingLayerName = SortingLayerNames.Lanes[0];

        var lifeBar = new GameObject("life_bar_pos", root.Transform);
        lifeBar.Transform.LocalPosition = feet + new Vector3(art.LifeBar, 0f);
        if (art.ShotOrigin is Vector2 shot)
        {
            new GameObject("shot_origin", root.Transform).Transform.LocalPosition = feet + new Vector3(shot, 0f);
        }

        return root;
    }
}
