using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tutorial;

/// <summary>
/// The lessons of skills started by a tap (Fire, Laser, FingerSlash): the slot is offered whenever no skill
/// runs, and while one runs the hand shows how to use it. A held skill (Fire, Laser) has its use shown every
/// frame, releases the frozen first wave into the skill the moment it starts and pauses a second between
/// waves; the slash plays one swipe demonstration by itself, keeps the first wave frozen and goes straight on
/// to the next wave.
/// </summary>
public sealed class TeachTappedSkill : Lesson
{
    private readonly Eu_SkillName skill;
    private readonly TeachWave[] plan;

    internal TeachTappedSkill(SpawnManager spawner, Eu_SkillName skill, TeachWave[] plan)
        : base(spawner)
    {
        this.skill = skill;
        this.plan = plan;
    }

    public override IEnumerator Run()
    {
        bool isSlash = skill == Eu_SkillName.FingerSlash;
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
                            ShowLine(TapLine);
                            step = Teach_LaserStep.TeachClickSkill_Update;
                        }

                        break;
                    case Teach_LaserStep.TeachClickSkill_Update:
                        if (IsTowerUsingSkill)
                        {
                            step = Teach_LaserStep.TeachClickEnemy_Enter;
                            ShowLine(UseLine);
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

    /// <summary>The line while the slot is offered.</summary>
    private Eu_TextID TapLine => skill switch
    {
        Eu_SkillName.Fire => Eu_TextID.lessonTapFire,
        Eu_SkillName.Laser => Eu_TextID.lessonTapLaser,
        _ => Eu_TextID.lessonTapSlash,
    };

    /// <summary>The line while the skill runs and the hand shows how to use it.</summary>
    private Eu_TextID UseLine => skill switch
    {
        Eu_SkillName.Fire => Eu_TextID.lessonUseFire,
        Eu_SkillName.Laser => Eu_TextID.lessonUseLaser,
        _ => Eu_TextID.lessonUseSlash,
    };

    /// <summary>Fire: the hold-and-sweep gesture; Laser: the hand on the enemy nearest the wall, where the beam should go.</summary>
    private void ShowHeldSkillUse()
    {
        if (skill == Eu_SkillName.Fire)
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
