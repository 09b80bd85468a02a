using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tutorial;

/// <summary>
/// The lessons of skills started by a tap and then used with the finger (a spray, a beam, a slash): the slot
/// is offered whenever no skill runs, and while one runs the hand shows how to use it. A held skill has its
/// use shown every frame, releases the frozen first wave into the skill the moment it starts and pauses a
/// second between waves; a swiped one plays one swipe demonstration by itself, keeps the first wave frozen
/// and goes straight on to the next wave.
/// </summary>
public sealed class TeachTappedSkill : Lesson
{
    private readonly Eu_SkillName skill;
    private readonly TeachWave[] plan;
    private readonly string tapLine;
    private readonly string useLine;
    private readonly TappedLessonUse use;

    /// <summary>
    /// The lesson of <paramref name="skill"/>: <paramref name="tapLine"/> while its slot is offered,
    /// <paramref name="useLine"/> while it runs and the hand shows its <paramref name="use"/>.
    /// </summary>
    internal TeachTappedSkill(SpawnManager spawner, Eu_SkillName skill, TeachWave[] plan, string tapLine, string useLine, TappedLessonUse use)
        : base(spawner)
    {
        this.skill = skill;
        this.plan = plan;
        this.tapLine = tapLine;
        this.useLine = useLine;
        this.use = use;
    }

    public override IEnumerator Run()
    {
        bool isSlash = use == TappedLessonUse.Swipe;
        HideFinger();
        SetGrayAllSkill();
        for (int i = 0; i < plan.Length; i++)
        {
            var wave = plan[i];
            SpawnTeachWave(wave);
            yield return wave.WalkIn;

            FreezeOrSlow(i);
            var step = Teach_LaserStep.TeachClickSkill_Enter;
            while (!EnemyManager.IsAllEnemyDie)
            {
                switch (step)
                {
                    case Teach_LaserStep.TeachClickSkill_Enter:
                        if (IsTowerUsingSkill)
                        {
                            step = Teach_LaserStep.TeachClickEnemy_Enter;
                        }
                        else
                        {
                            OfferImmediateSkill(skill);
                            ShowLine(tapLine);
                            step = Teach_LaserStep.TeachClickSkill_Update;
                        }

                        break;
                    case Teach_LaserStep.TeachClickSkill_Update:
                        if (IsTowerUsingSkill)
                        {
                            step = Teach_LaserStep.TeachClickEnemy_Enter;
                            ShowLine(useLine);
                            if (i == 0 && !isSlash)
                            {
                                EnemyManager.AllEnemy_SlowDown(TeachSlowSpeed, false);
                            }
                        }

                        break;
                    case Teach_LaserStep.TeachClickEnemy_Enter when isSlash:
                        Finger?.TeachFingerSlash();
                        step = Teach_LaserStep.TeachClickEnemy_Update;
                        break;
                    default:
                        if (!IsTowerUsingSkill)
                        {
                            step = Teach_LaserStep.TeachClickSkill_Enter;
                        }
                        else if (!isSlash)
                        {
                            ShowHeldSkillUse();
                        }

                        break;
                }

                yield return null;
            }

            // A skill still running ends with the wave.
            Tower.Instance?.OnUseSkillEnd();
            HideFinger();
            HideLine();
            SetGrayAllSkill();
            if (!isSlash)
            {
                yield return OneSecond;
            }
        }

        HideFinger();
        HideLine();
        StageWin();
    }

    /// <summary>A sweep: the hold-and-sweep gesture; a beam: the hand on the enemy nearest the wall, where it should go.</summary>
    private void ShowHeldSkillUse()
    {
        if (use == TappedLessonUse.Sweep)
        {
            Finger?.TeachFire();
            return;
        }

        var nearest = EnemyManager.GetEnemy_NearestToGoal();
        if (nearest != null)
        {
            Finger?.ShowOnEnemy(nearest, null);
        }
        else
        {
            HideFinger();
        }
    }
}
