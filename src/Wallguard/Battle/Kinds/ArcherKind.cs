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
            bullet.Transform.Position = enemy.ShotOrigin;
            bullet.GetComponent<EnemyBullet>()!.damage = enemy.cfg.damage;
        }
    }
}
