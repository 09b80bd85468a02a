using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>
/// The ArcaneWall lesson: the player alternates the arcane wall and RockSpear, each offered a second after
/// the other was cast. The first wave stands frozen until the first switch; the second walks at its own speed.
/// </summary>
public sealed class TeachArcaneWall : Lesson
{
    /// <summary>Seconds after a cast before the other skill is offered.</summary>
    public const float ArcaneWallSwitchSeconds = 1f;

    private static readonly TeachWave[] ArcaneWallPlan =
    {
        new(4f, LeadersWithSlimePairs(Eu_EnemyType.wolf, 2, 10.6f)),
        new(4f, LeadersWithSlimePairs(Eu_EnemyType.wolf, 1, 10.6f)),
    };

    private readonly Eu_SkillName arcaneWall;
    private readonly Eu_SkillName spears;

    /// <summary>The lesson of <paramref name="arcaneWall"/>, in turn with <paramref name="spears"/>.</summary>
    public TeachArcaneWall(SpawnManager spawner, Eu_SkillName arcaneWall, Eu_SkillName spears)
        : base(spawner)
    {
        this.arcaneWall = arcaneWall;
        this.spears = spears;
    }

    public override IEnumerator Run()
    {
        HideFinger();
        SetGrayAllSkill();
        Listen(Eu_Event.OnUseSkill, NoteAppoiontSkillCast);
        for (int i = 0; i < ArcaneWallPlan.Length; i++)
        {
            var wave = ArcaneWallPlan[i];
            SpawnTeachWave(wave);
            yield return wave.WalkIn;

            if (i == 0)
            {
                EnemyManager.AllEnemy_Stop(true);
            }

            var en = EnemyManager.GetEnemy_NearestToGoal();

            // The arcane wall first, then the spear and the wall in turn; a frozen first wave walks from the first spear on.
            bool spearNext = false;
            yield return OfferUntilWaveGone(ArcaneWallSwitchSeconds, () =>
            {
                if (spearNext)
                {
                    if (i == 0)
                    {
                        EnemyManager.AllEnemy_Stop(false);
                    }

                    OfferAppoiontSkill(spears, en);
                    ShowLine(Eu_TextID.lessonSpearsNext);
                }
                else
                {
                    OfferAppoiontSkill(arcaneWall, en);
                    ShowLine(Eu_TextID.lessonDragArcane);
                }

                spearNext = !spearNext;
            });

            HideLine();
            SetGrayAllSkill();
        }

        HideFinger();
        RemoveHooks();
        StageWin();
    }
}
