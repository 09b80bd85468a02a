/*
 * Describes the spear burst to the shared skill code and builds the armature that shows it.
 * ShowRange sets the circle, OnHeldTouch moves it with the finger and Cast leaves the burst to
 * SkillRange, which also leads IsAtWork to the spears. BuildEffect has to run before a cast,
 * because the same object is used again and again. The lesson is played from the two waves in
 * Plan.
 */
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Templates.Battle;
using Wallguard.Tutorial;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Skills;

/// <summary>RockSpear: aimed with a circle, spears burst from the ground once and hit everything in it (<see cref="RockSpear"/>).</summary>
public sealed class RockSpearSkill : AimedSkillModule
{
    /// <summary>
    /// ArcaneWallSkill uses this id too, as its lesson companion.
    /// </summary>
    public const Eu_SkillName Id = Eu_SkillName.RockSpear;

    /// <summary>
    /// The one parameter is the radius of the circle; ShowRange and DescribeCast both read it at
    /// position 0.
    /// </summary>
    private static readonly SkillParamField[] Fields = { new("trigger distance", false, 0f, SkillParamFormat.MaxReach) };

    /// <summary>
    /// Each wave fills a grid of rows 0 to 2 by columns 7.6, 8.6 and 9.6: the slm twice per cell,
    /// at 1 and -1, which makes 18, and the wolves once, which makes 9. A record from the middle
    /// cell leads each wave and is left out further down, so sorting the list would change which
    /// comes first and adding it again would double it.
    /// </summary>
    private static readonly TeachWave[] Plan =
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

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    /// <summary>The spears' burst is their hit.</summary>
    public override SkillCues Cues => new(SoundNames.RockSpearCast, Stroke: SoundNames.RockSpearBurst);

    public override BotUse BotUse => BotUse.AimCircle;

    public override LevelTips LevelTips => new(Eu_TextID.range, "+15%", Eu_TextID.range, "+13%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.range };

    /// <summary>
    /// The spears hit once, so the damage stands as it is, with no tick count to multiply by as for
    /// the blade.
    /// </summary>
    public override string DescribeCast(SkillInfo info) => Text("radius {0}: {1} to each enemy inside", info.GetParamFloat(0), info.damage);

    public override void ShowRange(SkillRange range, SkillInfo skill) => range.AimCircle(skill.GetParamFloat(0));

    public override void OnHeldTouch(SkillRange range, Vector3 point) => range.LimitPos(range.skill_range, point, false);

    public override void Cast(SkillRange range) => range.ACT_RockSpear();

    /// <summary>
    /// Looks at the spears' own active flag, whatever the state of their parent; while it is on,
    /// the bot holds back the next cast.
    /// </summary>
    public override bool IsAtWork(SkillRange range) => range.RockSpear.GameObject.ActiveSelf;

    /// <summary>The spears' armature, shown only while they burst.</summary>
    public override void BuildEffect(Transform parent)
    {
        var spears = new GameObject(nameof(Eu_SkillName.RockSpear), parent);
        // With playOnEnable off, switching the object on does not start the animation by itself;
        // the burst has to be played explicitly.
        EffectTemplates.AddArmature(spears, SkillArt.Folder + "rockSpear.armature", SortingLayerNames.Skill, playOnEnable: false);
        spears.AddComponent<RockSpear>();
    }

    internal override Lesson CreateLesson(SpawnManager spawner)
    {
        // Only the waves and the text belong to this skill; the course of the lesson comes from
        // TeachAppCommon1, which the energy wave's lesson uses as well, so a change there affects
        // both.
        return new TeachAppCommon1(spawner, Id, Plan, nameof(Eu_TextID.lessonDragSpears), false);
    }
}
