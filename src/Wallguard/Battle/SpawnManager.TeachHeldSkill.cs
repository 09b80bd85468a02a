/*
 * Runs two tutorial lessons through one shared coroutine; they differ only in the skill offered,
 * the wave plan and the gesture shown. Each wave is spawned, given time to walk in, held back,
 * then watched frame by frame until the field is empty. That watch is a small state machine driven
 * by the tower's skill state, not by the tap itself. Clearing the last wave wins the stage.
 */
using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>
/// The Fire and Laser lessons: skills started by a tap and then steered with the held finger. The slot is
/// offered whenever no skill runs; while one runs the hand shows how to use it.
/// </summary>
public sealed partial class SpawnManager
{
    private static readonly int[] FirstFourLanes = { 0, 1, 2, 3 };
    /// <summary>
    /// SpawnEnemy reads an x of exactly 0 as the lane's own spawn point; the other columns stand
    /// one unit apart.
    /// </summary>
    private static readonly float[] LaserColumns = { 0f, 8.6f, 9.6f, 10.6f, 11.6f };

    /// <summary>
    /// Four slime records in each of four lanes make 16, then two wolves per lane make 8, spread so
    /// the flame must sweep.
    /// </summary>
    private static readonly TeachWave[] FirePlan =
    {
        new(8f, ForEach(FirstFourLanes, lane => new[]
        {
            Rec(Eu_EnemyType.slm, lane, 0f, 1f), Rec(Eu_EnemyType.slm, lane, 0f, -1f),
            Rec(Eu_EnemyType.slm, lane, 8.6f, 1f), Rec(Eu_EnemyType.slm, lane, 8.6f, -1f),
        })),
        new(6f, ForEach(FirstFourLanes, lane => new[] { Rec(Eu_EnemyType.wolf, lane, 0f, 1f), Rec(Eu_EnemyType.wolf, lane, 8.6f, 1f) })),
    };

    /// <summary>
    /// Everything shares lane 2, so one straight beam can reach it: ten slimes, then five wolves.
    /// </summary>
    private static readonly TeachWave[] LaserPlan =
    {
        new(4f, ForEach(LaserColumns, x => new[] { Rec(Eu_EnemyType.slm, 2, x, 1f), Rec(Eu_EnemyType.slm, 2, x, -1f) })),
        new(3f, ForEach(LaserColumns, x => new[] { Rec(Eu_EnemyType.wolf, 2, x, 1f) })),
    };

    public IEnumerator Teach_Fire() => TeachHeldSkill(Eu_SkillName.Fire, FirePlan);

    public IEnumerator Teach_Laser() => TeachHeldSkill(Eu_SkillName.Laser, LaserPlan);

    private IEnumerator TeachHeldSkill(Eu_SkillName skill, TeachWave[] plan)
    {
        HideFinger();
        SetGrayAllSkill();
        for (int i = 0; i < plan.Length; i++)
        {
            var wave = plan[i];
            SpawnTeachWave(wave);
            yield return wave.WalkIn;

            FreezeOrSlow(i);
            // Restarts with each wave, so the skill is offered afresh.
            var immCommon1Step = Teach_LaserStep.TeachClickSkill_Enter;
            // The wave must be spawned before this test, since an empty field ends the loop at
            // once.
            while (!EnemyManager.IsAllEnemyDie)
            {
                switch (immCommon1Step)
                {
                    case Teach_LaserStep.TeachClickSkill_Enter:
                        // A skill that is already running needs no offer, so the step goes
                        // straight to showing its use.
                        if (IsTowerUsingSkill)
                        {
                            immCommon1Step = Teach_LaserStep.TeachClickEnemy_Enter;
                        }
                        else
                        {
                            OfferImmediateSkill(skill);
                            immCommon1Step = Teach_LaserStep.TeachClickSkill_Update;
                        }

                        break;
                    case Teach_LaserStep.TeachClickSkill_Update:
                        if (IsTowerUsingSkill)
                        {
                            immCommon1Step = Teach_LaserStep.TeachClickEnemy_Enter;

                            // The frozen first wave walks into the skill the moment it starts.
                            if (i == 0)
                            {
                                EnemyManager.AllEnemy_SlowDown(TeachSlowSpeed, false);
                            }
                        }

                        break;
                    default:
                        if (IsTowerUsingSkill)
                        {
                            ShowHeldSkillUse(skill);
                        }
                        else
                        {
                            // The skill ran out with enemies left: the next frame offers it again,
                            // as often as the wave needs.
                            immCommon1Step = Teach_LaserStep.TeachClickSkill_Enter;
                        }

                        break;
                }

                yield return null;
            }

            HideFinger();
            SetGrayAllSkill();

            // A skill still running ends with the wave.
            Tower.Instance?.OnUseSkillEnd();
            yield return OneSecond;
        }

        HideFinger();
        StageWin();
    }

    /// <summary>Fire: the hold-and-sweep gesture; Laser: the hand on the enemy nearest the wall, where the beam should go.</summary>
    private void ShowHeldSkillUse(Eu_SkillName skill)
    {
        if (skill == Eu_SkillName.Fire)
        {
            uiFinger?.TeachFire();
            return;
        }

        // Looked up anew each frame, so the hand moves on when its enemy dies.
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
