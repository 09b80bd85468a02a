namespace Wallguard.Core;

/// <summary>The events of the game's buses; the comment names the bus payload. 8 and 9 are free.</summary>
public enum Eu_Event
{
    /// <summary>bool: the tower is now using a skill.</summary>
    OnUsingSkillChange = 0,

    /// <summary>int: the tower's current MP.</summary>
    OnMPChange = 1,

    /// <summary>float: wall HP as a fraction of its maximum.</summary>
    OnWallHPChange = 2,

    /// <summary>float: stage progress, 0 to 1.</summary>
    OnStageProcessChange = 3,

    /// <summary>no payload: the player chose another language.</summary>
    OnLanguageChange = 4,

    /// <summary>no payload: the coins changed.</summary>
    OnMoneyChange = 5,

    /// <summary>no payload: the attack level changed.</summary>
    OnAtkLvChange = 6,

    /// <summary>no payload: the magic level changed.</summary>
    OnSkillLvChange = 7,

    /// <summary>no payload: a skill was cast.</summary>
    OnUseSkill = 10,

    /// <summary>no payload: the main menu opened.</summary>
    OnMenuShow = 11,

    /// <summary>bool: the stage ended, true = won.</summary>
    OnStageResult = 12,

    /// <summary>no payload: an enemy took a hit.</summary>
    OnEnemyGetDamage = 13,
}
