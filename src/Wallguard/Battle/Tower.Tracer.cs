using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Battle;

/// <summary>
/// Tracer: a volley of homing missiles 0.04 s apart, shared out from the enemy nearest the wall outward, each
/// enemy getting as many as its HP needs; missiles left over pick their own way.
/// </summary>
/// <remarks>
/// The enemies are taken once, at the start, and then known by their object numbers: an enemy that died
/// during the volley may be back on the field as a new spawn of the same object, and its HP is not the
/// target's. A target found gone takes the missile it was due (which flies past) and the next one is served.
/// </remarks>
public sealed partial class Tower
{
    /// <summary>Every enemy on the field is a candidate target.</summary>
    private const int AllTargets = 999;

    private readonly WaitForSeconds tracerSpacing = new(0.04f);

    public void Tracer_Start() => StartCoroutine(SpawnTracerBullet());

    /// <summary>The volley; the targets are taken once, at its start.</summary>
    public IEnumerator SpawnTracerBullet()
    {
        var skill = SkillOf(TracerSkill.Id);
        int missiles = skill.GetParamInt(0);
        var targets = EnemyManager.GetEnemyList_NearestToGoal(AllTargets);
        var targetIDs = new int[targets.Count];
        for (int i = 0; i < targetIDs.Length; i++)
        {
            targetIDs[i] = targets[i].ObjID;
        }

        int damage = skill.damage;
        int mark = 0;
        int sum = 0;
        for (int i = 0; i < missiles; i++)
        {
            var missile = SpawnBullet(Eu_ResName.bulletTracker)?.GetComponent<TracerBullet>();
            GameAudio.SkillStroke(TracerSkill.Id, Transform.Position.X);
            int targetID = TracerBullet.NoTarget;
            if (mark < targetIDs.Length)
            {
                targetID = targetIDs[mark];
                sum += damage;
                if (sum >= HPToClear(targetID))
                {
                    sum = 0;
                    mark++;
                }
            }

            if (missile != null)
            {
                missile.targetID = targetID;
            }

            yield return tracerSpacing;
        }
    }

    /// <summary>What it takes to clear an enemy off the field, as its kind counts it; nothing for an enemy no longer alive.</summary>
    private static int HPToClear(int objID)
    {
        var enemy = EnemyManager.GetEnemyByID(objID);
        if (enemy == null || enemy.IsDead)
        {
            return 0;
        }

        return enemy.Kind.HPToClear(enemy);
    }
}
