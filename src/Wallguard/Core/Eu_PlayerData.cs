namespace Wallguard.Core;

/// <summary>The saved items; each member name, exactly as spelled, is the item's stored key. 4 is free.</summary>
public enum Eu_PlayerData
{
    /// <summary>int: the stage the player is about to play.</summary>
    Level = 0,

    /// <summary>int: coins.</summary>
    Money = 1,

    /// <summary>int: attack level.</summary>
    AtkLv = 2,

    /// <summary>int: magic level.</summary>
    SkillLv = 3,

    /// <summary>int list: the enemy kinds of the next normal stage, oldest kind first.</summary>
    StageSpawnEnemyID = 5,

    /// <summary>int list: the three equip slots, a skill id or -100.</summary>
    EqiupSkillArray = 6,

    /// <summary>int: stages left with the auto-shoot buff.</summary>
    BuffAutoShootTime = 7,

    /// <summary>int: 1 once the rate prompt was shown.</summary>
    HaveShowRate = 8,

    /// <summary>int: reward offers claimed on the day of <see cref="ADLimite_DayMark"/>.</summary>
    ADLimite_WatchTimes = 9,

    /// <summary>text: the day of the claim counter (short date of the UTC day).</summary>
    ADLimite_DayMark = 10,

    /// <summary>int: kept for old saves; nothing reads it.</summary>
    WinCount = 11,

    /// <summary>int, per mille: the player's damage factor, 800 to 1500.</summary>
    DamageRate = 12,

    /// <summary>int list: kept for old saves; nothing reads it.</summary>
    NewSkillRedPoint = 13,

    /// <summary>int list: kept for old saves; nothing reads it.</summary>
    SkillTeachedRecord = 14,

    /// <summary>int list: kept for old saves; it has a default, nothing reads it.</summary>
    NewEnemyRedPoint = 15,

    /// <summary>int: free extra-coin claims left on the win screen.</summary>
    FreeMoreCoin = 16,

    /// <summary>int: HP budget of a normal stage's spawn plan.</summary>
    LevelExpectHP = 17,

    /// <summary>int: 1 = the free-upgrade dialog is not offered again.</summary>
    DoNotTipsUpgrade = 18,

    /// <summary>int: 1 = the more-money dialog is not offered again.</summary>
    DoNotTipsMoreMoney = 19,

    /// <summary>int: auto-shoot offers claimed; above 4 the buff is permanent.</summary>
    AutoShootEnableTimes = 20,

    /// <summary>int: stage countdown set to 3 by a claimed offer, lowered by every win.</summary>
    BlockForceLevel = 21,

    /// <summary>int: analytics flag, 1 after a stage start.</summary>
    IncreaseStageID = 22,
}
