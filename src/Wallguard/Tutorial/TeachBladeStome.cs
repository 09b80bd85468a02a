/*
 * Runs a two-wave lesson as a coroutine that polls the tower once a frame instead of listening on
 * the bus. Within a wave it switches between two prompts, offering the slot while no skill runs
 * and following an enemy while one does. Each wave ends when its enemies are dead, and the stage
 * is won after the last.
 */
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>
/// The BladeStome lesson: aim the blade at the enemy nearest the wall; while it whirls, the hand points at a
/// random enemy for the finger to lead it to, and moves on only when that one dies.
/// </summary>
public sealed class TeachBladeStome : Lesson
{
    /// <summary>
    /// Three lanes by three columns by two records give 18 slm; the second wave is four lanes by
    /// two, 8 wolf.
    /// </summary>
    private static readonly TeachWave[] BladeStomePlan =
    {
        new(4f, ForEach(new[] { 1, 2, 3 }, lane => ForEach(new[] { 0f, 8.6f, 9.6f }, x => new[]
        {
            Rec(Eu_EnemyType.slm, lane, x, -1f), Rec(Eu_EnemyType.slm, lane, x, 1f),
        }))),
        new(2f, ForEach(new[] { 0, 1, 2, 3 }, lane => new[] { Rec(Eu_EnemyType.wolf, lane, 0f, 1f), Rec(Eu_EnemyType.wolf, lane, 8.6f, 1f) })),
    };

    private readonly Eu_SkillName blade;

    /// <summary>The lesson of <paramref name="blade"/>, the blade storm.</summary>
    public TeachBladeStome(SpawnManager spawner, Eu_SkillName blade)
        : base(spawner)
    {
        this.blade = blade;
    }

    public override IEnumerator Run()
    {
        for (int i = 0; i < BladeStomePlan.Length; i++)
        {
            var wave = BladeStomePlan[i];
            SpawnTeachWave(wave);
            yield return wave.WalkIn;

            FreezeOrSlow(i);
            var en = EnemyManager.GetEnemy_NearestToGoal();
            OfferAppoiontSkill(blade, en);
            ShowLine(Eu_TextID.lessonDragBlade);
            // Last state acted on; the prompts change only when the tower's state differs from it,
            // not on each frame.
            bool isUsingSkill = IsTowerUsingSkill;
            while (!EnemyManager.IsAllEnemyDie)
            {
                if (IsTowerUsingSkill)
                {
                    if (!isUsingSkill)
                    {
                        // Dropping the slot's target makes the check below pick a random one in
                        // this same frame.
                        en = null;
                        isUsingSkill = true;
                        ShowLine(Eu_TextID.lessonLeadBlade);
                    }

                    // A living target is kept, so the hand does not jump about; with none found,
                    // the search repeats next frame.
                    if (en == null || en.IsDead)
                    {
                        en = EnemyManager.GetEnemy_Random();
                        if (en != null)
                        {
                            Finger?.ShowOnEnemy(en, null);
                        }
                        else
                        {
                            HideFinger();
                        }
                    }
                }
                else if (isUsingSkill)
                {
                    // The skill ended with enemies left, so the slot is offered again at once,
                    // aimed at whichever is nearest now.
                    isUsingSkill = false;
                    en = EnemyManager.GetEnemy_NearestToGoal();
                    OfferAppoiontSkill(blade, en);
                    ShowLine(Eu_TextID.lessonDragBlade);
                }

                yield return null;
            }

            // The last enemy can die under either prompt, so both are cleared before the pause.
            HideLine();
            SetGrayAllSkill();
            SkillRange.Instance?.TurnOffBladeStome();
            yield return OneSecond;
        }

        HideFinger();
        StageWin();
    }
}
