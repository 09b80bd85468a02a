using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>
/// The lessons of skills that work by themselves once tapped (bolts, missiles). A cast sets every enemy
/// walking at its own speed; while enemies remain, the slot comes back a while after each cast.
/// </summary>
public sealed class TeachImmCommon2 : Lesson
{
    /// <summary>Seconds after a cast before the slot and the hand come back.</summary>
    public const float ImmCommon2OfferAgainSeconds = 4f;

    private readonly Eu_SkillName eu_SkillName;
    private readonly TeachWave[] plan;
    private readonly string tapLine;
    private readonly string castLine;
    private readonly WaitForSeconds clearPause;

    /// <summary>
    /// The lesson of <paramref name="eu_SkillName"/>: <paramref name="tapLine"/> while its slot is offered,
    /// <paramref name="castLine"/> once it is cast, and <paramref name="clearPauseSeconds"/> between waves.
    /// </summary>
    internal TeachImmCommon2(SpawnManager spawner, Eu_SkillName eu_SkillName, TeachWave[] plan, string tapLine, string castLine, float clearPauseSeconds)
        : base(spawner)
    {
        this.eu_SkillName = eu_SkillName;
        this.plan = plan;
        this.tapLine = tapLine;
        this.castLine = castLine;
        clearPause = new WaitForSeconds(clearPauseSeconds);
    }

    public override IEnumerator Run()
    {
        Action offer = () =>
        {
            OfferImmediateSkill(eu_SkillName);
            ShowLine(tapLine);
        };
        HideFinger();
        SetGrayAllSkill();
        Listen(Eu_Event.OnUseSkill, OnUseSkill);
        for (int i = 0; i < plan.Length; i++)
        {
            var wave = plan[i];
            SpawnTeachWave(wave);
            yield return wave.WalkIn;

            FreezeOrSlow(i);
            yield return OfferUntilWaveGone(ImmCommon2OfferAgainSeconds, offer);

            SetGrayAllSkill();
            HideFinger();
            HideLine();
            yield return clearPause;
        }

        RemoveHooks();
        HideFinger();
        HideLine();
        StageWin();
    }

    /// <summary>The player cast the skill: every enemy walks at its own speed again, the hand goes and the line says what the skill does.</summary>
    public void OnUseSkill()
    {
        Spawner.haveUseSkill = true;
        EnemyManager.AllEnemy_Stop(false);
        HideFinger();
        ShowLine(castLine);
    }
}
