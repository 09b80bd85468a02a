using Wallguard.Audio;
using Wallguard.Config;

namespace Wallguard.Battle.Kinds;

/// <summary>
/// The boom enemy explodes instead of attacking (hurting only the wall) and when damage kills it (hurting every
/// enemy within <see cref="Radius"/>, with the arrow's unscaled damage and no push, so neighbouring booms chain);
/// its death is heard as the explosion and leaves no puff.
/// </summary>
public sealed class BoomKind : EnemyKind
{
    /// <summary>Radius of the explosion, to which each neighbour's own hit distance is added.</summary>
    public const float Radius = 1.5f;

    public const string Effect = "boomEnemyBoom";

    public BoomKind()
        : base(EnemyFamily.Scale)
    {
    }

    public override string? DeathSound => SoundNames.Boom;

    public override bool LeavesPuff => false;

    public override bool OnAttackDue(Enemy enemy)
    {
        StartEffect(enemy.Transform.Position);
        enemy.Die(false);
        Wall.Instance?.WallGetDamage(enemy.cfg.damage);
        return true;
    }

    public override void OnKilled(Enemy enemy, Vector3 position)
    {
        EnemyManager.DamageEnemy_CircleRange_All(position, Radius, Eu_SkillName.EnemyBoom, null);
        StartEffect(position);
    }

    private static void StartEffect(Vector3 position)
    {
        ObjectPool.Instance!.GetObject(Effect)?.GetComponent<DBEff>()?.Init(position);
    }
}
