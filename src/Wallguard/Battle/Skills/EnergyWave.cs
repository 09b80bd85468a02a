using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Battle.Skills;

/// <summary>
/// The travelling wave of the EnergyWave skill: it flies from the tower along the aimed line and hits each
/// enemy it passes once, however long it overlaps it. Several waves may fly at once, each with its own list.
/// </summary>
public sealed class EnergyWave : Bullet_Base
{
    /// <summary>Hit radius of the wave at scale 1.</summary>
    public const float ArtRadius = 1.4f;

    /// <summary>Object numbers of the enemies this wave has hit.</summary>
    public List<int> damagedEnemyIDList { get; } = new();

    /// <summary>Seconds between two hit tests.</summary>
    public float damageInterval { get; private set; } = 0.1f;

    public float damageIntervalCount { get; private set; }

    protected override void Enable()
    {
        float radius = SkillManager.Instance.GetSkillInfo(EnergyWaveSkill.Id)!.GetParamFloat(0);
        TriggerDistance = radius;
        float scale = radius / ArtRadius;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        damagedEnemyIDList.Clear();
        damageIntervalCount = 0f;
    }

    protected override void Fly(float deltaTime)
    {
        MoveForward(MoveSpeed * deltaTime);
        damageIntervalCount += deltaTime;
        if (damageIntervalCount >= damageInterval)
        {
            damageIntervalCount = 0f;
            EnemyManager.DamageEnemy_CircleRange_All(Transform.Position, TriggerDistance, EnergyWaveSkill.Id, damagedEnemyIDList);
        }
    }

    protected override void CopyFrom(Component source)
    {
        base.CopyFrom(source);
        damageInterval = ((EnergyWave)source).damageInterval;
    }
}
