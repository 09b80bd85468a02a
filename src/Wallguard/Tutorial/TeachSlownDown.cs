using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>
/// The SlowDown lesson: both waves stand frozen until the slow field is cast near the wall; then they walk
/// into it, and RockSpear is offered against the first enemy of the wave, again after every spear.
/// </summary>
public sealed class TeachSlownDown : Lesson
{
    /// <summary>Where the hand shows the slow field should go: just in front of the wall.</summary>
    public static readonly Vector3 SlownDownTarget = new(-1f, 0f, 0f);

    private static readonly TeachWave[] SlownDownPlan =
    {
        new(3f, LeadersWithSlimePairs(Eu_EnemyType.dragon, 2, 9.6f)),
        new(3f, LeadersWithSlimePairs(Eu_EnemyType.dragon, 1, 9.6f)),
    };

    private readonly Eu_SkillName slowField;
    private readonly Eu_SkillName spears;

    /// <summary>The lesson of <paramref name="slowField"/>, followed up by <paramref name="spears"/>.</summary>
    public TeachSlownDown(SpawnManager spawner, Eu_SkillName slowField, Eu_SkillName spears)
        : base(spawner)
    {
        this.slowField = slowField;
        this.spears = spears;
    }

    public override IEnumerator Run()
    {
        HideFinger();
        SetGrayAllSkill();
        Listen(Eu_Event.OnUseSkill, NoteAppoiontSkillCast);
        for (int i = 0; i < SlownDownPlan.Length; i++)
        {
            var wave = SlownDownPlan[i];
            var en = SpawnTeachWave(wave);
            yield return wave.WalkIn;

            EnemyManager.AllEnemy_Stop(true);
            SetGrayAllSkill();
            OfferAppoiontSkill(slowField, SlownDownTarget);
            ShowLine(Eu_TextID.lessonDragSlow);
            Spawner.haveUseSkill = false;

            // 0: the slow field is offered; 1: it was cast, the spear is offered after every cast.
            int step = 0;
            yield return null;
            while (!EnemyManager.IsAllEnemyDie)
            {
                if (step == 0)
                {
                    if (Spawner.haveUseSkill)
                    {
                        EnemyManager.AllEnemy_Stop(false);
                        step = 1;
                        HideFinger();
                    }
                }
                else if (Spawner.haveUseSkill)
                {
                    SetGrayAllSkill();
                    OfferAppoiontSkill(spears, en);
                    ShowLine(Eu_TextID.lessonSpearsSlowed);
                    Spawner.haveUseSkill = false;
                }

                yield return null;
            }

            HideFinger();
            HideLine();
            SkillRange.Instance?.TurnOffSlowDown();
            SetGrayAllSkill();
            yield return OneSecond;
        }

        HideFinger();
        StageWin();
        RemoveHooks();
    }
}
