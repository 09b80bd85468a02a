using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// The tower's side of the immediate skills: the dispatcher, the state they share and their hooks. The
/// hooks are made once, so switching skills on and off allocates nothing.
/// </summary>
public sealed partial class Tower
{
    /// <summary>The slash start point while no finger has gone down on the field yet.</summary>
    public static readonly Vector3 UnsetPoint = new(-999f, -999f, -999f);

    private readonly Action<Vector3, bool> fireUpdate;
    private readonly Action<Vector3> fireRelease;
    private readonly Action<Vector3, bool> laserUpdate;
    private readonly Action<Vector3> laserRelease;
    private readonly Action lightningUpdate;
    private readonly Action<Vector3, bool> fingerSlashUpdate;
    private readonly Action<Vector3> fingerSlashRelease;

    public Tower()
    {
        fireUpdate = Fire_Update;
        fireRelease = Fire_Release;
        laserUpdate = Laser_Update;
        laserRelease = Laser_Release;
        lightningUpdate = Lightning_Update;
        fingerSlashUpdate = FingerSlash_Update;
        fingerSlashRelease = FingerSlash_Release;
    }

    /// <summary>Seconds each Fire flame burns.</summary>
    public float fireBulletLifeTime { get; private set; }

    /// <summary>Half width of the laser beam's damage band, before the beam's own margin.</summary>
    public float laserDamageRange { get; private set; }

    /// <summary>Lightning bolts of the whole cast.</summary>
    public int LightningBulletNum { get; private set; }

    /// <summary>Rounds a Lightning cast is split into.</summary>
    public int LightningRound { get; } = 2;

    public int LightningRoundCount { get; private set; }

    /// <summary>Where the finger went down for the next slash; <see cref="UnsetPoint"/> until it does.</summary>
    public Vector3 fingerSlashStartPoint { get; private set; } = UnsetPoint;

    /// <summary>Length of one slash.</summary>
    public float fingerSlashRange { get; private set; }

    /// <summary>The record of a skill for this stage; the start-up check guarantees every skill has one.</summary>
    private static SkillInfo SkillOf(Eu_SkillName name)
    {
        return SkillManager.Instance.GetSkillInfo(name) ?? throw new InvalidOperationException("no skill record for " + name);
    }

    partial void StartImmediateSkill(Eu_SkillName name)
    {
        ReduceMP();
        GameAudio.SkillCast(name, Transform.Position.X);
        var module = SkillCatalogue.Tapped(name);
        if (module == null)
        {
            return;
        }

        // A skill that works beside normal shooting leaves hand shooting and the other skills available.
        if (module.TakesOverTower)
        {
            IsUsingSkill = true;
        }

        module.Start(this);
    }

    /// <summary>The HUD's energy bar opens full, marked in the skill's uses.</summary>
    private void ShowEnergyBar(Eu_SkillName skill) => UI_Main.Instance?.ShowEnergyBar(maxEnergy, skill);

    /// <summary>What lifting the finger does while the skill runs; it replaces any earlier release step.</summary>
    private static void SetReleaseStep(Action<Vector3> release)
    {
        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnUp = release;
        }
    }
}
