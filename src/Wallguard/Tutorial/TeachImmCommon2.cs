using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>
/// The Lightning and Tracer lessons: skills that work by themselves once tapped. A cast sets every enemy
/// walking at its own speed; while enemies remain, the slot comes back a while after each cast.
/// </summary>
public sealed class TeachImmCommon2 : Lesson
{
    /// <summary>Seconds after a cast before the slot and the hand come back.</summary>
    public const float ImmCommon2OfferAgainSeconds = 4f;

    private static readonly TeachWave[] LightningPlan =
    {
        new(2f, new[]
        {
            Rec(Eu_EnemyType.slm, 1, 0f, -1f), Rec(Eu_EnemyType.slm, 1, 0f, 1f),
            Rec(Eu_EnemyType.slm, 3, 0f, -1f), Rec(Eu_EnemyType.slm, 3, 0f, 1f),
        }),
        new(1f, new[]
        {
            Rec(Eu_EnemyType.wolf, 0, 0f, 0f), Rec(Eu_EnemyType.wolf, 1, 0f, 0f),
            Rec(Eu_EnemyType.wolf, 3, 0f, 0f), Rec(Eu_EnemyType.wolf, 4, 0f, 0f),
        }),
    };

    private static readonly TeachWave[] TracerPlan =
    {
        new(5f, new[]
        {
            Rec(Eu_EnemyType.slm, 0, 8.6f, -1f), Rec(Eu_EnemyType.slm, 0, 8.6f, 1f),
            Rec(Eu_EnemyType.slm, 0, 10.6f, -1f), Rec(Eu_EnemyType.slm, 0, 10.6f, 1f),
            Rec(Eu_EnemyType.slm, 2, 7.6f, -1f), Rec(Eu_EnemyType.slm, 2, 7.6f, 1f),
            Rec(Eu_EnemyType.slm, 2, 9.6f, -1f), Rec(Eu_EnemyType.slm, 2, 9.6f, 1f),
            Rec(Eu_EnemyType.slm, 4, 8.6f, -1f), Rec(Eu_EnemyType.slm, 4, 8.6f, 1f),
            Rec(Eu_EnemyType.slm, 4, 10.6f, -1f), Rec(Eu_EnemyType.slm, 4, 10.6f, 1f),
        }),
        new(3f, new[]
        {
            Rec(Eu_EnemyType.wolf, 0, 0f, 0f), Rec(Eu_EnemyType.wolf, 0, 8.6f, 0f), Rec(Eu_EnemyType.wolf, 0, 9.6f, 0f),
            Rec(Eu_EnemyType.wolf, 4, 0f, 0f), Rec(Eu_EnemyType.wolf, 4, 8.6f, 0f), Rec(Eu_EnemyType.wolf, 4, 9.6f, 0f),
        }),
    };

    private readonly Eu_SkillName eu_SkillName;

    /// <summary>The lesson of <paramref name="eu_SkillName"/>, Lightning or Tracer.</summary>
    public TeachImmCommon2(SpawnManager spawner, Eu_SkillName eu_SkillName)
        : base(spawner)
    {
        this.eu_SkillName = eu_SkillName;
    }

    public override IEnumerator Run()
    {
        bool isTracer = eu_SkillName == Eu_SkillName.Tracer;
        var plan = isTracer ? TracerPlan : LightningPlan;
        Action offer = () =>
        {
            OfferImmediateSkill(eu_SkillName);
            ShowLine(isTracer ? Eu_TextID.lessonTapTracer : Eu_TextID.lessonTapLightning);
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
            yield return isTracer ? TwoSeconds : OneSecond;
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
        ShowLine(eu_SkillName == Eu_SkillName.Tracer ? Eu_TextID.lessonTracerSeeks : Eu_TextID.lessonLightningStrikes);
    }
}
