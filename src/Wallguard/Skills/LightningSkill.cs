/*
 * Configures the lightning skill and starts it on the tower, which picks the targets and strikes
 * them. The bolt count is its one parameter and is split over two rounds, a rule that both the
 * lower limit in Fields and the sums in DescribeCast depend on. The lesson is played from the
 * waves in Plan.
 */
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Skills;

/// <summary>Lightning: tapped, two rounds of bolts strike the enemies nearest the wall (<see cref="Tower.Lightning_Start"/>).</summary>
public sealed class LightningSkill : TappedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.Lightning;

    // Two rounds share the bolts: fewer than two leaves a round with none.
    private static readonly SkillParamField[] Fields = { new("bolts", true, 2, SkillParamFormat.MaxCastCount) };

    /// <summary>
    /// Static, so lessons share this one array: a change made to it during a lesson would carry
    /// over to the next.
    /// </summary>
    private static readonly TeachWave[] Plan =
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

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.LightningCast, SoundNames.LightningStrike);

    public override BotUse BotUse => BotUse.Tap;

    public override LevelTips LevelTips => new(Eu_TextID.lightingNum, "+50%", Eu_TextID.lightingNum, "+30%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.lightingNum };

    /// <summary>
    /// Whole-number division drops an odd bolt: 7 bolts at 10 damage give 3 targets, 20 to each
    /// over both rounds and 3 * 2 * 10 = 60 in all. Multiplying before dividing would give 70
    /// instead.
    /// </summary>
    public override string DescribeCast(SkillInfo info) => Text("2 rounds on the {0} nearest: {1} each, {2} in all", info.GetParamInt(0) / 2, 2 * info.damage, info.GetParamInt(0) / 2 * 2 * info.damage);

    public override void Start(Tower tower) => tower.Lightning_Start();

    internal override Lesson CreateLesson(SpawnManager spawner)
    {
        return new TeachImmCommon2(spawner, Id, Plan, nameof(Eu_TextID.lessonTapLightning), nameof(Eu_TextID.lessonLightningStrikes), 1f);
    }
}
