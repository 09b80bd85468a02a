/*
 * Each frame moves the flame, then counts time toward the next burn, which EnemyManager deals
 * around the new position; SetData restarts that count for a new flight.
 */
using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Battle;

/// <summary>The Fire skill's flame: flies straight and burns everything it overlaps every 0.2 s until its life ends.</summary>
public sealed class FireBullet : Bullet_Base
{
    public Armature? dB_armatureComponent { get; private set; }

    public float damageTimeCount { get; private set; }

    public void SetData(float lifeTime)
    {
        damageTimeCount = 0f;
        LifeTime = lifeTime;
        ResetLifeTime();
    }

    public override void AfterEnable() => dB_armatureComponent?.Animation.PlayDefault(1);

    /// <summary>
    /// Without an "Armature" child this stays null and AfterEnable plays nothing.
    /// </summary>
    protected override void Init() => dB_armatureComponent = Transform.Find("Armature")?.GameObject.GetComponent<Armature>();

    protected override void Fly(float deltaTime)
    {
        MoveForward(MoveSpeed * deltaTime);
        damageTimeCount += deltaTime;
        if (damageTimeCount >= SkillParam.FireDamageInterval)
        {
            // Dropping the excess keeps it to one burn a frame: at 0.15 s frames, burns come every
            // 0.3 s.
            damageTimeCount = 0f;
            // With no exclude list, an enemy still in reach burns again at each interval.
            EnemyManager.DamageEnemy_CircleRange_All(Transform.Position, TriggerDistance, FireSkill.Id, null);
        }
    }
}
