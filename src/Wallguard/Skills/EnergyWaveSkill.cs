using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Skills;

/// <summary>EnergyWave: aimed along a line from the tower, a wave travels along it hitting each enemy it passes once (<see cref="Battle.Skills.EnergyWave"/>).</summary>
public sealed class EnergyWaveSkill : AimedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.EnergyWave;

    private static readonly SkillParamField[] Fields = { new("trigger distance", false, 0f, SkillParamFormat.MaxReach) };

    private static readonly float[] Columns = { 0f, 8.6f, 9.6f, 10.6f };

    /// <summary>
    /// The first wave stays frozen through every cast, so it walks in until its last column, which would
    /// otherwise stand wholly off the screen, stands inside the field where a wave can be aimed at it.
    /// </summary>
    private static readonly TeachWave[] Plan =
    {
        new(6.2f, ForEach(Columns, x => new[]
        {
            Rec(Eu_EnemyType.slm, 2, x, 1f), Rec(Eu_EnemyType.slm, 2, x, -1f),
            Rec(Eu_EnemyType.slm, 3, x, 1f), Rec(Eu_EnemyType.slm, 3, x, -1f),
        })),
        new(3f, ForEach(Columns, x => new[] { Rec(Eu_EnemyType.wolf, 0, x, 1f), Rec(Eu_EnemyType.wolf, 1, x, 1f) })),
    };

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.WaveCast, SoundNames.WaveHit);

    public override BotUse BotUse => BotUse.AimLine;

    public override LevelTips LevelTips => new(Eu_TextID.range, "+15%", Eu_TextID.range, "+13%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.range };

    public override string DescribeCast(SkillInfo info) => Text("wave radius {0}: {1} to each enemy it passes", info.GetParamFloat(0), info.damage);

    public override void ShowRange(SkillRange range, SkillInfo skill) => range.AimLine(skill.GetParamFloat(0));

    public override void OnHeldTouch(SkillRange range, Vector3 point) => range.AimWave(point);

    public override void Cast(SkillRange range) => range.ACT_EnergyWave();

    internal override Lesson CreateLesson(SpawnManager spawner)
    {
        return new TeachAppCommon1(spawner, Id, Plan, nameof(Eu_TextID.lessonDragWave), false);
    }
}
