/*
 * Describes the homing missile skill to the rest of the game by filling in the overrides of its
 * module base, with constant tables as its only data. A tap reaches Start, which hands the whole
 * volley to the tower, while the other members answer questions about sound, upgrade text, bot use
 * and the lesson. The parameter text has one field, the missile count, so Fields, FieldTexts and
 * the index 0 read in DescribeCast must change together.
 */
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Skills;

/// <summary>Tracer: tapped, a volley of homing missiles shared out from the enemy nearest the wall (<see cref="Tower.Tracer_Start"/>).</summary>
public sealed class TracerSkill : TappedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.Tracer;

    private static readonly SkillParamField[] Fields = { new("missiles", true, 1, SkillParamFormat.MaxCastCount) };

    /// <summary>
    /// Twelve slm in three groups of four, then six wolf in two groups of three; CreateLesson
    /// passes both waves on.
    /// </summary>
    private static readonly TeachWave[] Plan =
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

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.TracerCast, SoundNames.TracerHit, SoundNames.TracerLaunch);

    public override BotUse BotUse => BotUse.Tap;

    /// <summary>
    /// Fixed strings, not worked out from the skill table, so new missile counts there need new
    /// percentages here.
    /// </summary>
    public override LevelTips LevelTips => new(Eu_TextID.bulletNum, "+16%", Eu_TextID.bulletNum, "+14%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.bulletNum };

    /// <summary>
    /// With 6 missiles and a damage of 100 the total reads 600, which counts every missile as a
    /// hit.
    /// </summary>
    public override string DescribeCast(SkillInfo info) => Text("{0} missiles shared from the nearest out: {1} in all", info.GetParamInt(0), info.GetParamInt(0) * info.damage);

    /// <summary>The volley runs beside normal shooting: hand shooting and the other skills stay available.</summary>
    public override bool TakesOverTower => false;

    public override void Start(Tower tower) => tower.Tracer_Start();

    internal override Lesson CreateLesson(SpawnManager spawner)
    {
        // The texts go in as names; nameof makes a renamed entry fail the build rather than the
        // lesson.
        return new TeachImmCommon2(spawner, Id, Plan, nameof(Eu_TextID.lessonTapTracer), nameof(Eu_TextID.lessonTracerSeeks), 2f);
    }
}
