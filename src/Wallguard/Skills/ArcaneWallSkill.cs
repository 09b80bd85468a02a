/*
 * Tells the shared skill code how this skill is configured, aimed and cast, and keeps no state of
 * a running cast itself. BuildEffect prepares a hidden wall under the aiming controller, and casts
 * reuse it. During a cast ShowRange sizes the band, OnHeldTouch moves it with the finger and Cast
 * hands over to SkillRange, through which IsAtWork also finds the wall.
 */
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Templates.Battle;
using Wallguard.Tutorial;

namespace Wallguard.Skills;

/// <summary>ArcaneWall: aimed with a band, a wall sweeps forward across a stretch of the field, pushing the enemies in front of it (<see cref="ArcaneWall"/>).</summary>
public sealed class ArcaneWallSkill : AimedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.ArcaneWall;

    /// <summary>The band is this many times its half sweep wide.</summary>
    public const float BandSpan = 2.2f;

    /// <summary>
    /// ShowRange and DescribeCast read this field by its position, 0, so a further field belongs
    /// after it.
    /// </summary>
    private static readonly SkillParamField[] Fields = { new("half width of the pushed stretch", false, 0f, 5f) };

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.ArcaneCast, SoundNames.ArcaneHit);

    public override BotUse BotUse => BotUse.AimBand;

    public override LevelTips LevelTips => new(Eu_TextID.range, "+15%", Eu_TextID.range, "+15%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.range };

    /// <summary>
    /// The parameter is half the sweep, hence the doubling: 1.5 is described as a sweep of 3.
    /// </summary>
    public override string DescribeCast(SkillInfo info) => Text("sweeps {0}, {1} per 0.1 s to the enemies it pushes", 2f * info.GetParamFloat(0), info.damage);

    public override bool HoldsEnemiesBack => true;

    /// <summary>Its lesson alternates it with the spears.</summary>
    public override Eu_SkillName? LessonCompanion => RockSpearSkill.Id;

    public override void ShowRange(SkillRange range, SkillInfo skill)
    {
        // With a parameter of 2, AimBand gets 2 and 2.2 * 2 = 4.4.
        float half = skill.GetParamFloat(0);
        range.AimBand(half, BandSpan * half);
    }

    public override void OnHeldTouch(SkillRange range, Vector3 point) => range.LimitPos(range.skill_range, point, true);

    public override void Cast(SkillRange range) => range.ACT_ArcaneWall();

    public override bool IsAtWork(SkillRange range) => range.ArcaneWall.GameObject.ActiveSelf;

    public override void BuildEffect(Transform parent)
    {
        var wall = new GameObject(nameof(Eu_SkillName.ArcaneWall), parent);
        SkillArt.AddPicture(wall.Transform, "body", SkillArt.Folder + "arcane_wall.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Skill, 0);
        wall.AddComponent<Animator>().Controller = SkillAnimations.ArcaneWallLife();
        wall.AddComponent<ArcaneWall>();
        // IsAtWork reads this flag, so a wall left active would look like a running cast and keep
        // the bot from casting.
        wall.SetActive(false);
    }

    /// <summary>
    /// The second id must stay the one LessonCompanion returns, since the lesson works with both
    /// skills.
    /// </summary>
    internal override Lesson CreateLesson(SpawnManager spawner) => new TeachArcaneWall(spawner, Id, RockSpearSkill.Id);
}
