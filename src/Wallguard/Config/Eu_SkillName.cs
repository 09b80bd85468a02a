namespace Wallguard.Config;

/// <summary>The tower's shot, the ten magic skills and two damage sources; the member name is the skill table's id.</summary>
public enum Eu_SkillName
{
    /// <summary>The tower's plain shot.</summary>
    Arrow = 0,
    Fire = 1,
    Laser = 2,
    Lightning = 3,
    Tracer = 4,
    FingerSlash = 5,
    RockSpear = 6,
    EnergyWave = 7,
    BladeStome = 8,
    SlowDown = 9,
    ArcaneWall = 10,

    /// <summary>Kept for old data; nothing uses it.</summary>
    WallHP = 11,

    /// <summary>Damage of an exploding boom enemy: the arrow's base damage, no knock-back.</summary>
    EnemyBoom = 12,
}
