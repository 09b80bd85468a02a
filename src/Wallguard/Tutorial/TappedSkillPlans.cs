using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>The Fire and Laser lessons: skills started by a tap and then steered with the held finger.</summary>
public sealed partial class SpawnManager
{
    private static readonly int[] FirstFourLanes = { 0, 1, 2, 3 };
    private static readonly float[] LaserColumns = { 0f, 8.6f, 9.6f, 10.6f, 11.6f };

    private static readonly TeachWave[] FirePlan =
    {
        new(8f, ForEach(FirstFourLanes, lane => new[]
        {
            Rec(Eu_EnemyType.slm, lane, 0f, 1f), Rec(Eu_EnemyType.slm, lane, 0f, -1f),
            Rec(Eu_EnemyType.slm, lane, 8.6f, 1f), Rec(Eu_EnemyType.slm, lane, 8.6f, -1f),
        })),
        new(6f, ForEach(FirstFourLanes, lane => new[] { Rec(Eu_EnemyType.wolf, lane, 0f, 1f), Rec(Eu_EnemyType.wolf, lane, 8.6f, 1f) })),
    };

    private static readonly TeachWave[] LaserPlan =
    {
        new(4f, ForEach(LaserColumns, x => new[] { Rec(Eu_EnemyType.slm, 2, x, 1f), Rec(Eu_EnemyType.slm, 2, x, -1f) })),
        new(3f, ForEach(LaserColumns, x => new[] { Rec(Eu_EnemyType.wolf, 2, x, 1f) })),
    };

    public IEnumerator Teach_Fire() => TeachTappedSkill(Eu_SkillName.Fire, FirePlan);

    public IEnumerator Teach_Laser() => TeachTappedSkill(Eu_SkillName.Laser, LaserPlan);

    /// <summary>Fire: the hold-and-sweep gesture; Laser: the hand on the enemy nearest the wall, where the beam should go.</summary>
    private void ShowHeldSkillUse(Eu_SkillName skill)
    {
        if (skill == Eu_SkillName.Fire)
        {
            uiFinger?.TeachFire();
            return;
        }

        var nearest = EnemyManager.GetEnemy_NearestToGoal();
        if (nearest != null)
        {
            uiFinger?.ShowOnEnemy(nearest, null);
        }
        else
        {
            HideFinger();
        }
    }
}
