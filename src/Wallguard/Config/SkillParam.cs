namespace Wallguard.Config;

/// <summary>Fixed timing constants of the skills.</summary>
public static class SkillParam
{
    /// <summary>The tower's turning speed restored when a skill ends (0 turns at once).</summary>
    public const float NormalRotaSpeed = 0f;

    /// <summary>Seconds between two damage pulses of the laser.</summary>
    public const float LaserDamageInterval = 0.1f;

    /// <summary>Seconds between two fire bullets.</summary>
    public const float FireSpawnInterval = 0.1f;

    /// <summary>Seconds between two damage ticks of a fire bullet.</summary>
    public const float FireDamageInterval = 0.2f;

    /// <summary>The tower's turning speed (degrees per second) while fire is used.</summary>
    public const float FireRotaSpeed = 80f;

    /// <summary>Seconds between two damage ticks of the blade storm.</summary>
    public const float BladeStomeDamageInterval = 0.1f;
}
