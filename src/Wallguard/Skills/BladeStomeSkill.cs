/*
 * Supplies the shared skill code with this skill's parameters, texts and sounds and with the steps
 * of its cast. BuildEffect creates one hidden blade under the aiming controller; ShowRange and
 * OnHeldTouch place the circle, and Cast passes control to SkillRange. IsWorking is asked without
 * a controller at hand, so it goes through SkillRange.Instance and has to cope with none being
 * there. IsAtWork keeps its inherited false, so the bot does not wait for the blade.
 */
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Templates.Battle;
using Wallguard.Tutorial;

namespace Wallguard.Skills;

/// <summary>BladeStome: aimed with a circle, a whirling blade follows the finger and hits everything under it ten times a second (<see cref="BladeStome"/>).</summary>
public sealed class BladeStomeSkill : AimedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.BladeStome;

    /// <summary>
    /// Read by position: 0 is the number of ticks, 1 the radius of the circle. FieldTexts names
    /// them in the same order, duration before range.
    /// </summary>
    private static readonly SkillParamField[] Fields =
    {
        new("damage ticks", true, 1, SkillParamFormat.MaxTickUses),
        new("trigger distance", false, 0f, SkillParamFormat.MaxReach),
    };

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.BladeCast, SoundNames.BladeHit, Running: SoundNames.BladeSpin);

    public override BotUse BotUse => BotUse.AimCircle;

    /// <summary>
    /// Ordered by level, not by parameter: level 2 previews range, which is parameter 1, and level
    /// 3 duration, which is parameter 0.
    /// </summary>
    public override LevelTips LevelTips => new(Eu_TextID.range, "+15%", Eu_TextID.duration, "+30%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.duration, Eu_TextID.range };

    /// <summary>
    /// The total assumes an enemy stays under the blade for the whole run: 20 ticks at 5 damage
    /// read as up to 100.
    /// </summary>
    public override string DescribeCast(SkillInfo info) => Text("{0} ticks, radius {1}: up to {2} to each enemy under it", info.GetParamInt(0), info.GetParamFloat(1), info.GetParamInt(0) * info.damage);

    public override void ShowRange(SkillRange range, SkillInfo skill) => range.AimCircle(skill.GetParamFloat(1));

    public override void OnHeldTouch(SkillRange range, Vector3 point) => range.LimitPos(range.skill_range, point, false);

    public override void Cast(SkillRange range) => range.ACT_BladeStome();

    /// <summary>The blade whirrs while it spins, not while it fades out.</summary>
    public override bool IsWorking(out float x)
    {
        // Without a controller or a blade, x becomes 0 and the result is false.
        var blade = SkillRange.Instance?.BladeStome;
        x = blade?.Transform.Position.X ?? 0f;
        return blade != null && blade.GameObject.ActiveInHierarchy && blade.state == BladeStomeState.Running;
    }

    public override void BuildEffect(Transform parent)
    {
        var blade = new GameObject(nameof(Eu_SkillName.BladeStome), parent);
        SkillArt.AddPicture(blade.Transform, "body", SkillArt.Folder + "blade.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Skill, 0);
        blade.AddComponent<Animator>().Controller = SkillAnimations.BladeStorm();
        blade.AddComponent<BladeStome>();
        // Hidden until a cast; IsWorking also requires the blade to be active, so no spin sound is
        // due before then.
        blade.SetActive(false);
    }

    internal override Lesson CreateLesson(SpawnManager spawner) => new TeachBladeStome(spawner, Id);
}
