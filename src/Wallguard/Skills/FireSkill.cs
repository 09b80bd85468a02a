/*
 * Configures the flame skill and starts it on the tower, which does the spraying and counts the
 * uses. Start is the single step taken here; the rest is data that the upgrade texts, the bot, the
 * energy bar and the lesson draw on.
 */
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;

namespace Wallguard.Skills;

/// <summary>Fire: tapped, then held on the field, the crossbow sprays a flame every 0.1 s until its uses are spent (<see cref="Tower.Fire_Start"/>).</summary>
public sealed class FireSkill : TappedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.Fire;

    /// <summary>
    /// Position 0 is the number of flames and 1 the seconds a flame lives. FieldTexts shows them as
    /// duration and range, since a longer-lived flame counts as reach.
    /// </summary>
    private static readonly SkillParamField[] Fields =
    {
        new("flame uses", true, 1, SkillParamFormat.MaxTickUses),
        new("life time of a flame in seconds", false, 0f, 10f),
    };

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.FireCast, SoundNames.FireHit, SoundNames.FireFlame);

    public override BotUse BotUse => BotUse.HoldOnField;

    /// <summary>
    /// Level 2 previews range, parameter 1, and level 3 duration, parameter 0: the reverse of the
    /// order in Fields.
    /// </summary>
    public override LevelTips LevelTips => new(Eu_TextID.range, "+50%", Eu_TextID.duration, "+30%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.duration, Eu_TextID.range };

    /// <summary>
    /// The total counts a hit from every flame: 30 flames at 4 damage read as 120.
    /// </summary>
    public override string DescribeCast(SkillInfo info) => Text("{0} flames of {1} s: {2} to each enemy in the stream", info.GetParamInt(0), info.GetParamFloat(1), info.GetParamInt(0) * info.damage);

    /// <summary>The bar counts the flames in tens.</summary>
    public override float EnergyPerSegment => 10f;

    public override void Start(Tower tower) => tower.Fire_Start();

    internal override Lesson CreateLesson(SpawnManager spawner)
    {
        return new TeachTappedSkill(spawner, Id, TappedSkillPlans.Fire, nameof(Eu_TextID.lessonTapFire), nameof(Eu_TextID.lessonUseFire), TappedLessonUse.Sweep);
    }
}
