using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Templates.Battle;
using Wallguard.Tutorial;

namespace Wallguard.Skills;

/// <summary>SlowDown: aimed with a band, a field slows every enemy inside it for a time (<see cref="SlowDown"/>).</summary>
public sealed class SlowDownSkill : AimedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.SlowDown;

    public const float BandWidth = 5.5f;

    /// <summary>
    /// The slow field has no radius of its own, so its reticle is held in by half its band width: the band
    /// then always lies inside the field.
    /// </summary>
    public const float AimRange = BandWidth / 2f;

    /// <summary>Radius of the ring the runes stand on, at the field's full size.</summary>
    private const float RuneRing = 1.55f;

    private static readonly SkillParamField[] Fields = { new("life time in seconds", false, 0f, 60f) };

    private static readonly string[] RuneShapes =
    {
        SkillArt.Folder + "slow_rune_1.svg", SkillArt.Folder + "slow_rune_2.svg", SkillArt.Folder + "slow_rune_3.svg", SkillArt.Folder + "slow_rune_4.svg",
    };

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    /// <summary>The field does no harm: no hit is heard.</summary>
    public override SkillCues Cues => new(SoundNames.SlowCast, Running: SoundNames.SlowHum);

    public override BotUse BotUse => BotUse.AimBand;

    public override LevelTips LevelTips => new(Eu_TextID.range, "+25%", Eu_TextID.range, "+20%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.duration };

    public override string DescribeCast(SkillInfo info) => Text("{0} s of walking at 0.25 in a band 5 wide", info.GetParamFloat(0));

    public override bool HoldsEnemiesBack => true;

    /// <summary>Its lesson follows it up with the spears.</summary>
    public override Eu_SkillName? LessonCompanion => RockSpearSkill.Id;

    public override void ShowRange(SkillRange range, SkillInfo skill) => range.AimBand(AimRange, BandWidth);

    public override void OnHeldTouch(SkillRange range, Vector3 point) => range.LimitPos(range.skill_range, point, true);

    public override void Cast(SkillRange range) => range.ACT_SlownDown();

    public override bool IsAtWork(SkillRange range) => range.IsSlowDownActive();

    /// <summary>The field hums while it holds, not while it fades.</summary>
    public override bool IsWorking(out float x)
    {
        var range = SkillRange.Instance;
        x = range?.SlowDown.Transform.Position.X ?? 0f;
        return range != null && range.IsSlowDownActive() && !range.SlowDown.isEnd;
    }

    /// <summary>
    /// A band on the ground shows exactly where enemies crawl; on it the sigil spins with its runes upright.
    /// Both lie under the enemies.
    /// </summary>
    public override void BuildEffect(Transform parent)
    {
        var field = new GameObject(nameof(Eu_SkillName.SlowDown), parent);
        var body = new GameObject("body", field.Transform);
        var band = SkillArt.AddPicture(body.Transform, "band", SkillArt.Folder + "reticle_band.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Ground, 0);
        band.DrawSize = new Vector2(2f * SlowDown.Reach, 7.5f);
        band.Color = new Color(0.55f, 0.85f, 1f, 1f);
        var sigil = SkillArt.AddPicture(body.Transform, "field", SkillArt.Folder + "slow_field.svg", new Vector2(0.5f, 0.5f), SortingLayerNames.Ground, 1);

        var paths = new string[RuneShapes.Length + 2];
        paths[0] = "band";
        paths[1] = "field";
        var words = new Transform[RuneShapes.Length];
        for (int i = 0; i < RuneShapes.Length; i++)
        {
            string name = "rune" + (i + 1);
            var rune = SkillArt.AddPicture(sigil.Transform, name, RuneShapes[i], new Vector2(0.5f, 0f), SortingLayerNames.Effect, 0);
            var around = VectorMath.Rotate(new Vector2(RuneRing, 0f), 45f + (90f * i));
            rune.Transform.LocalPosition = new Vector3(around, 0f);
            rune.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            words[i] = rune.Transform;
            paths[i + 2] = "field/" + name;
        }

        var spin = sigil.GameObject.AddComponent<SlowDownEffAni>();
        spin.Words = words;
        body.AddComponent<Animator>().Controller = SkillAnimations.SlowField(paths);
        field.AddComponent<SlowDown>();
        field.SetActive(false);
    }

    internal override Lesson CreateLesson(SpawnManager spawner) => new TeachSlownDown(spawner, Id, RockSpearSkill.Id);
}
