using Wallguard.Audio;

namespace Wallguard.Battle.Kinds;

/// <summary>The archer's blow is an arrow ("enemy_bullet") that leaves its shot anchor and flies to the wall on its own.</summary>
public sealed class ArcherKind : EnemyKind
{
    public ArcherKind()
        : base(EnemyFamily.Hide)
    {
    }

    public override void Strike(Enemy enemy)
    {
        var bullet = ObjectPool.Instance!.GetObject("enemy_bullet");
        if (bullet != null)
        {
            bullet.Transform.Position = ShotOrigin(enemy);
            bullet.GetComponent<EnemyBullet>()!.damage = enemy.cfg.damage;
        }
    }

    /// <summary>Where the arrow leaves: the template's shot anchor when it has one, else the archer's position.</summary>
    private static Vector3 ShotOrigin(Enemy enemy) => enemy.Transform.Find("shot_origin")?.Position ?? enemy.Transform.Position;
}
