/*
 * Configures the swipe skill and starts it on the tower, where the slashing itself is carried out.
 * Start only calls FingerSlash_Begin, and HitMarkAngle later reads the angle of the cut back from
 * Tower.Instance, so it may be asked only while a tower exists. The module stores nothing about
 * the swipes.
 */
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;

namespace Wallguard.Skills;

/// <summary>FingerSlash: tapped, then each swipe cuts a slash of fixed length from where the finger went down (<see cref="Tower.FingerSlash_Begin"/>).</summary>
public sealed class FingerSlashSkill : TappedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.FingerSlash;

    /// <summary>
    /// Position 0 is the number of swipes, at least 1, and position 1 the slash length;
    /// DescribeCast and FieldTexts rely on this order.
    /// </summary>
    private static readonly SkillParamField[] Fields =
    {
        new("swipes", true, 1, SkillParamFormat.MaxCastCount),
        new("slash length", false, 0f, 15f),
    };

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.SlashCast, SoundNames.SlashHit, SoundNames.SlashSwing);

    public override BotUse BotUse => BotUse.Swipe;

    public override LevelTips LevelTips => new(Eu_TextID.useTimes, "+50%", Eu_TextID.range, "+30%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.useTimes, Eu_TextID.range };

    /// <summary>
    /// The last figure is for an enemy struck by all the slashes: 3 swipes at 10 damage give 30.
    /// </summary>
    public override string DescribeCast(SkillInfo info) => Text("{0} slashes {1} long: {2} to an enemy on every slash", info.GetParamInt(0), info.GetParamFloat(1), info.GetParamInt(0) * info.damage);

    /// <summary>One mark a slash.</summary>
    public override float EnergyPerSegment => 1f;

    /// <summary>The marks of a cut turn to the cut's angle.</summary>
    public override float? HitMarkAngle => Tower.Instance!.FingerSlashRota;

    public override void Start(Tower tower) => tower.FingerSlash_Begin();

    internal override Lesson CreateLesson(SpawnManager spawner)
    {
        // The texts are passed by name; nameof makes the compiler catch a text id that is renamed
        // or removed.
        return new TeachTappedSkill(spawner, Id, TappedSkillPlans.FingerSlash, nameof(Eu_TextID.lessonTapSlash), nameof(Eu_TextID.lessonUseSlash), TappedLessonUse.Swipe);
    }
}
