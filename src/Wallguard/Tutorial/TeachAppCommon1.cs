using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>
/// The lessons of aimed skills shown on one enemy (the spears, the wave): the hand slides from the slot to the
/// first enemy of the wave. The
/// enemies are never released: the first wave stays frozen and the second slowed through every cast, and the
/// slot comes back half a second after each cast.
/// </summary>
public sealed class TeachAppCommon1 : Lesson
{
    /// <summary>Seconds after a cast before the slot and the hand come back.</summary>
    public const float AppCommon1OfferAgainSeconds = 0.5f;

    private readonly Eu_SkillName eu_SkillName;
    private readonly TeachWave[] plan;
    private readonly string line;
    private readonly bool blockProcess;

    /// <summary>
    /// The lesson of <paramref name="eu_SkillName"/>, saying <paramref name="line"/> while it is offered. With
    /// <paramref name="blockProcess"/> it ends without winning the stage (the game always passes false).
    /// </summary>
    internal TeachAppCommon1(SpawnManager spawner, Eu_SkillName eu_SkillName, TeachWave[] plan, string line, bool blockProcess)
        : base(spawner)
    {
        this.eu_SkillName = eu_SkillName;
        this.plan = plan;
        this.line = line;
        this.blockProcess = blockProcess;
    }

    public override IEnumerator Run()
    {
        HideFinger();
        SetGrayAllSkill();
        Listen(Eu_Event.OnUseSkill, NoteAppoiontSkillCast);
        for (int i = 0; i < plan.Length; i++)
        {
            var wave = plan[i];
            var en = SpawnTeachWave(wave);
            yield return wave.WalkIn;

            FreezeOrSlow(i);
            ShowLine(line);
            yield return OfferUntilWaveGone(AppCommon1OfferAgainSeconds, () => OfferAppoiontSkill(eu_SkillName, en));

            HideLine();
            SetGrayAllSkill();
            yield return OneSecond;
        }

        HideFinger();
        RemoveHooks();
        if (!blockProcess)
        {
            StageWin();
        }
    }
}
