using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>
/// The RockSpear and EnergyWave lessons: the hand slides from the slot to the first enemy of the wave. The
/// enemies are never released: the first wave stays frozen and the second slowed through every cast, and the
/// slot comes back half a second after each cast.
/// </summary>
public sealed class TeachAppCommon1 : Lesson
{
    /// <summary>Seconds after a cast before the slot and the hand come back.</summary>
    public const float AppCommon1OfferAgainSeconds = 0.5f;

    private static readonly float[] EnergyWaveColumns = { 0f, 8.6f, 9.6f, 10.6f };

    private static readonly TeachWave[] RockSpearPlan =
    {
        new(4f, new[]
        {
            Rec(Eu_EnemyType.slm, 1, 8.6f, -1f),
            Rec(Eu_EnemyType.slm, 0, 7.6f, 1f), Rec(Eu_EnemyType.slm, 0, 7.6f, -1f),
            Rec(Eu_EnemyType.slm, 0, 8.6f, 1f), Rec(Eu_EnemyType.slm, 0, 8.6f, -1f),
            Rec(Eu_EnemyType.slm, 0, 9.6f, 1f), Rec(Eu_EnemyType.slm, 0, 9.6f, -1f),
            Rec(Eu_EnemyType.slm, 1, 7.6f, 1f), Rec(Eu_EnemyType.slm, 1, 7.6f, -1f),
            Rec(Eu_EnemyType.slm, 1, 8.6f, 1f),
            Rec(Eu_EnemyType.slm, 1, 9.6f, 1f), Rec(Eu_EnemyType.slm, 1, 9.6f, -1f),
            Rec(Eu_EnemyType.slm, 2, 7.6f, 1f), Rec(Eu_EnemyType.slm, 2, 7.6f, -1f),
            Rec(Eu_EnemyType.slm, 2, 8.6f, 1f), Rec(Eu_EnemyType.slm, 2, 8.6f, -1f),
            Rec(Eu_EnemyType.slm, 2, 9.6f, 1f), Rec(Eu_EnemyType.slm, 2, 9.6f, -1f),
        }),
        new(3f, new[]
        {
            Rec(Eu_EnemyType.wolf, 1, 8.6f, 0f),
            Rec(Eu_EnemyType.wolf, 0, 7.6f, 0f), Rec(Eu_EnemyType.wolf, 0, 8.6f, 0f), Rec(Eu_EnemyType.wolf, 0, 9.6f, 0f),
            Rec(Eu_EnemyType.wolf, 1, 7.6f, 0f), Rec(Eu_EnemyType.wolf, 1, 9.6f, 0f),
            Rec(Eu_EnemyType.wolf, 2, 7.6f, 0f), Rec(Eu_EnemyType.wolf, 2, 8.6f, 0f), Rec(Eu_EnemyType.wolf, 2, 9.6f, 0f),
        }),
    };

    /// <summary>
    /// The first wave stays frozen through every cast, so it walks in until its last column, which would
    /// otherwise stand wholly off the screen, stands inside the field where a wave can be aimed at it.
    /// </summary>
    private static readonly TeachWave[] EnergyWavePlan =
    {
        new(6.2f, ForEach(EnergyWaveColumns, x => new[]
        {
            Rec(Eu_EnemyType.slm, 2, x, 1f), Rec(Eu_EnemyType.slm, 2, x, -1f),
            Rec(Eu_EnemyType.slm, 3, x, 1f), Rec(Eu_EnemyType.slm, 3, x, -1f),
        })),
        new(3f, ForEach(EnergyWaveColumns, x => new[] { Rec(Eu_EnemyType.wolf, 0, x, 1f), Rec(Eu_EnemyType.wolf, 1, x, 1f) })),
    };

    private readonly Eu_SkillName eu_SkillName;
    private readonly bool blockProcess;

    /// <summary>
    /// The lesson of <paramref name="eu_SkillName"/>, RockSpear or EnergyWave. With <paramref name="blockProcess"/>
    /// it ends without winning the stage (the game always passes false).
    /// </summary>
    public TeachAppCommon1(SpawnManager spawner, Eu_SkillName eu_SkillName, bool blockProcess)
        : base(spawner)
    {
        this.eu_SkillName = eu_SkillName;
        this.blockProcess = blockProcess;
    }

    public override IEnumerator Run()
    {
        var plan = eu_SkillName == Eu_SkillName.EnergyWave ? EnergyWavePlan : RockSpearPlan;
        HideFinger();
        SetGrayAllSkill();
        Listen(Eu_Event.OnUseSkill, NoteAppoiontSkillCast);
        for (int i = 0; i < plan.Length; i++)
        {
            var wave = plan[i];
            var en = SpawnTeachWave(wave);
            yield return wave.WalkIn;

            FreezeOrSlow(i);
            ShowLine(eu_SkillName == Eu_SkillName.EnergyWave ? Eu_TextID.lessonDragWave : Eu_TextID.lessonDragSpears);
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
