using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>Fire: while the finger is held the crossbow sprays a flame every 0.1 s until its uses are spent.</summary>
public sealed partial class Tower
{
    public void Fire_Start()
    {
        var skill = SkillOf(FireSkill.Id);
        maxEnergy = skill.GetParamInt(0);
        energy = maxEnergy;
        fireBulletLifeTime = skill.GetParamFloat(1);
        ShowEnergyBar(FireSkill.Id);
        shootAction = fireUpdate;
        shootIntervalCount = 0f;
        SetReleaseStep(fireRelease);
        ShootInterval = SkillParam.FireSpawnInterval;
    }

    /// <summary>
    /// Every frame the finger is held, over the UI too. The first frame of a touch snaps the crossbow to the
    /// finger; while it stays down the crossbow follows at the fire turning speed.
    /// </summary>
    public void Fire_Update(Vector3 target, bool isOnUI)
    {
        UI_Main.Instance?.SetEnergyBarValue(energy / maxEnergy);
        LookAt2D(target);
        rotaSpeed = SkillParam.FireRotaSpeed;
        if (shootIntervalCount > 0f)
        {
            return;
        }

        shootIntervalCount = ShootInterval;
        SpawnBullet(Eu_ResName.bulletFire)?.GetComponent<FireBullet>()?.SetData(fireBulletLifeTime);
        GameAudio.SkillStroke(FireSkill.Id, Transform.Position.X);
        energy -= 1f;
        if (energy <= 0f)
        {
            OnUseSkillEnd();
        }
    }

    /// <summary>Lifting the finger pauses the spray; the next touch snaps to the finger again.</summary>
    private void Fire_Release(Vector3 point) => rotaSpeed = 0f;
}
