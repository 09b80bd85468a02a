using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>Laser: a beam from the crossbow that burns everything along it ten times a second while the finger is held.</summary>
public sealed partial class Tower
{
    /// <summary>The beam picture's scale per unit of damage half width.</summary>
    public const float LaserPictureScale = 7.1f;

    /// <summary>How fast the beam follows the finger after the first frame of a touch, in degrees per second.</summary>
    public const float LaserRotaSpeed = 15f;

    /// <summary>Added to the damage half width: the beam's glow reaches a little beyond its core.</summary>
    public const float LaserReachMargin = 0.2f;

    public void Laser_Start()
    {
        var skill = SkillOf(LaserSkill.Id);
        maxEnergy = skill.GetParamInt(0);
        energy = maxEnergy;
        laserDamageRange = skill.GetParamFloat(1);
        float scale = laserDamageRange * LaserPictureScale;
        laser.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ShowEnergyBar(LaserSkill.Id);
        shootAction = laserUpdate;
        shootIntervalCount = 0f;
        SetReleaseStep(laserRelease);
    }

    /// <summary>Every frame the finger is held, over the UI too: the beam shows, turns and pulses.</summary>
    public void Laser_Update(Vector3 target, bool isOnUI)
    {
        laser.SetActive(true);
        LookAt2D(target);
        rotaSpeed = LaserRotaSpeed;
        if (shootIntervalCount > 0f)
        {
            return;
        }

        shootIntervalCount = SkillParam.LaserDamageInterval;
        EnemyManager.DamageEnemy_LineRange(Transform.Position, laserRange.Position, laserDamageRange + LaserReachMargin, LaserSkill.Id);
        energy -= 1f;
        if (energy <= 0f)
        {
            OnUseSkillEnd();
            return;
        }

        UI_Main.Instance?.SetEnergyBarValue(energy / maxEnergy);
    }

    /// <summary>Lifting the finger switches the beam off; the next touch points it straight at the finger.</summary>
    private void Laser_Release(Vector3 point)
    {
        rotaSpeed = 0f;
        laser.SetActive(false);
    }
}
