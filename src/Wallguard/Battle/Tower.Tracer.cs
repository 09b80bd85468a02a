using Wallguard.Audio;
using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>
/// Tracer: a volley of homing missiles 0.04 s apart, shared out from the enemy nearest the wall outward, each
/// enemy getting as many as its HP needs; missiles left over pick their own way.
/// </summary>
public sealed partial class Tower
{
    /// <summary>Every enemy on the field is a candidate target.</summary>
    private const int AllTargets = 999;

    private readonly WaitForSeconds tracerSpacing = new(0.04f);

    public void Tracer_Start() => StartCoroutine(SpawnTracerBullet());

    /// <summary>The volley; the targets are taken once, at its start.</summary>
    public IEnumerator SpawnTracerBullet()
    {
        var skill = SkillOf(Eu_SkillName.Tracer);
        int missiles = skill.GetParamInt(0);
        var targets = EnemyManager.GetEnemyList_NearestToGoal(AllTargets);
        int damage = skill.damage;
        int mark = 0;
        int sum = 0;
        for (int i = 0; i < missiles; i++)
        {
            var missile = SpawnBullet(Eu_ResName.bulletTracker)?.GetComponent<TracerBullet>();
            GameAudio.SkillStroke(Eu_SkillName.Tracer, Transform.Position.X);
            Enemy? target = null;
            if (mark < targets.Count)
            {
                target = targets[mark];
                sum += damage;
                if (sum >= HPToClear(target))
                {
                    sum = 0;
                    mark++;
                }
            }

            if (missile != null)
            {
                missile.targetEnemy = target;
            }

            yield return tracerSpacing;
        }
    }

    /// <summary>What it takes to clear an enemy off the field: a split enemy also leaves two slimes behind.</summary>
    private static int HPToClear(Enemy enemy)
    {
        return enemy.enemyType == (int)Eu_EnemyType.split ? enemy.HP + ((enemy.cfg.hp / 3) * 2) : enemy.HP;
    }
}
