using Wallguard.Audio;

namespace Wallguard.Battle.Kinds;

/// <summary>
/// The ninja fades out once it has walked <see cref="Enemy.InvisibTime"/> seconds inside the field; a hit, a
/// change of speed or the start of an attack makes it visible for good (until its next spawn).
/// </summary>
public sealed class NinjaKind : EnemyKind
{
    /// <summary>It counts its way to invisibility once it walks inside this x.</summary>
    public const float FieldX = 6.6f;

    public NinjaKind()
        : base(EnemyFamily.Hide)
    {
    }

    public override void OnSpawn(Enemy enemy) => enemy.ResetInvisibility();

    public override void OnWalk(Enemy enemy, float x, float deltaTime)
    {
        if (enemy.eu_invisableStep == EU_InvisibStep.Before && x < FieldX)
        {
            enemy.invisableTimeCount += deltaTime;
            if (enemy.invisableTimeCount >= enemy.InvisibTime)
            {
                enemy.StartFade();
            }
        }
    }

    public override bool OnAttackDue(Enemy enemy)
    {
        enemy.BreakInvisib();
        return false;
    }

    public override void OnSurvivedHit(Enemy enemy, int damage) => enemy.BreakInvisib();

    public override void OnSpeedChange(Enemy enemy) => enemy.BreakInvisib();
}
