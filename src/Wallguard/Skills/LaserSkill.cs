using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;

namespace Wallguard.Skills;

/// <summary>Laser: tapped, then held on the field, a beam from the crossbow burns everything along it ten times a second (<see cref="Tower.Laser_Start"/>).</summary>
public sealed class LaserSkill : TappedSkillModule
{
    public const Eu_SkillName Id = Eu_SkillName.Laser;

    /// <summary>Length of the beam picture at scale 1; its far end is the beam's reach.</summary>
    private const float BeamLength = 6.2f;

    private static readonly SkillParamField[] Fields =
    {
        new("beam uses", true, 1, SkillParamFormat.MaxTickUses),
        // The beam picture grows 7.1 times this; 4 already spans the field's height.
        new("beam half width", false, 0f, 4f),
    };

    public override Eu_SkillName Name => Id;

    public override SkillParamField[] ParamFields => Fields;

    public override SkillCues Cues => new(SoundNames.LaserCast, SoundNames.LaserHit, Running: SoundNames.LaserBeam);

    public override BotUse BotUse => BotUse.HoldOnField;

    public override LevelTips LevelTips => new(Eu_TextID.range, "+50%", Eu_TextID.duration, "+30%");

    public override IReadOnlyList<Eu_TextID> FieldTexts { get; } = new[] { Eu_TextID.duration, Eu_TextID.range };

    public override string DescribeCast(SkillInfo info) => Text("{0} pulses, beam {1} wide: {2} to each enemy on it", info.GetParamInt(0), 2f * info.GetParamFloat(1), info.GetParamInt(0) * info.damage);

    /// <summary>The bar counts the pulses in fives.</summary>
    public override float EnergyPerSegment => 5f;

    public override void Start(Tower tower) => tower.Laser_Start();

    /// <summary>The beam hums while it is shown.</summary>
    public override bool IsWorking(out float x)
    {
        var tower = Tower.Instance;
        x = tower?.Transform.Position.X ?? 0f;
        return tower != null && tower.laser.ActiveInHierarchy;
    }

    /// <summary>The beam (hidden) under the muzzle, and its far end "laserRange".</summary>
    public override void BuildOnTower(Transform muzzle)
    {
        var laser = new GameObject("laser", muzzle);
        var beam = laser.AddComponent<SpriteRenderer>();
        beam.Sprite = Sprites.Load("Art/Skills/laser.svg", new Vector2(0f, 0.5f));

        // The beam leaves the crossbow over the wall, like the arrows.
        beam.SortingLayerName = SortingLayerNames.Bullet;

        // The skill scales the beam by 7.1 times its damage half width: drawn this size, the narrowest beam
        // still crosses the field and its glow is about as wide as the band it burns.
        beam.DrawSize = new Vector2(BeamLength, 0.28f);
        new GameObject("laserRange", laser.Transform).Transform.LocalPosition = new Vector3(BeamLength, 0f, 0f);
    }

    internal override Lesson CreateLesson(SpawnManager spawner)
    {
        return new TeachTappedSkill(spawner, Id, TappedSkillPlans.Laser, nameof(Eu_TextID.lessonTapLaser), nameof(Eu_TextID.lessonUseLaser), TappedLessonUse.PointAtNearest);
    }
}
