/*
 * Registers and builds the battle's two projectiles, each a root object with its flight behaviour
 * and a child that draws it. The root's origin is the point that flies, so the pivot given to
 * AddPicture decides which part of the picture sits there. Both are drawn on the Bullet layer, and
 * only the crossbow's arrow drags a trail.
 */
using Wallguard.Battle;

namespace Wallguard.Templates.Battle;

/// <summary>The crossbow's arrow and the archer's arrow.</summary>
public static class ProjectileTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(nameof(Eu_ResName.bulletArrow), BuildArrow);
        catalog.Add("enemy_bullet", BuildEnemyBullet);
    }

    private static GameObject BuildArrow()
    {
        var root = new GameObject("arrow");
        var arrow = root.AddComponent<NormalArrow>();
        // At a steady 17 units a second, 1.1 seconds of life give a reach of about 18.7 units;
        // changing either figure changes the range.
        arrow.MoveSpeed = 17f;
        arrow.LifeTime = 1.1f;
        arrow.TriggerDistance = 0.12f;
        AddPicture(root, "Art/Projectiles/arrow.svg", new Vector2(1f, 0.5f), SortingLayerNames.Bullet);

        // The streak starts at the fletching, behind the tip the arrow's origin sits on.
        var trailObject = new GameObject("trailRenderer", root.Transform);
        trailObject.Transform.LocalPosition = new Vector3(-0.45f, 0f, 0f);
        var trail = trailObject.AddComponent<TrailRenderer>();
        // At the arrow's speed, 0.1 seconds make a streak of about 1.7 units.
        trail.Lifetime = 0.1f;
        trail.StartWidth = 0.05f;
        trail.EndWidth = 0.01f;
        trail.Color = new Color(1f, 0.97f, 0.85f, 0.55f);
        // Same tint as the start with zero alpha, so the streak fades out without shifting colour.
        trail.EndColor = new Color(1f, 0.97f, 0.85f, 0f);
        trail.SortingLayerName = SortingLayerNames.Bullet;
        trail.SortingOrder = -1;
        arrow.Trail = trail;
        return root;
    }

    private static GameObject BuildEnemyBullet()
    {
        var root = new GameObject("enemy_bullet");
        var bullet = root.AddComponent<EnemyBullet>();
        bullet.MoveSpeed = 6f;
        bullet.LifeTime = 4f;
        // This pivot puts the origin at the middle of the picture's left edge, the opposite end
        // from the crossbow's arrow.
        AddPicture(root, "Art/Projectiles/enemy_bullet.svg", new Vector2(0f, 0.5f), SortingLayerNames.Bullet);
        return root;
    }

    private static void AddPicture(GameObject root, string path, Vector2 pivot, string layer)
    {
        var picture = new GameObject("sprite", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = Sprites.Load(path, pivot);
        picture.SortingLayerName = layer;
    }
}
