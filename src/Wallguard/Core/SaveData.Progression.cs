using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Services;
using Wallguard.UI;

namespace Wallguard.Core;

public sealed partial class SaveData
{
    /// <summary>Raise of the stage HP budget after a normal win with an untouched wall.</summary>
    public const int FlawlessWinBudgetRaise = 300;

    /// <summary>Stages a claimed reward offer blocks the forced offers for.</summary>
    public const int BlockForceStages = 3;

    private const int SkillSlots = 3;

    /// <summary>The clock of the daily offer counter (tests move it to another day).</summary>
    private static readonly SessionLocal<Func<DateTime>> Clocks = new(static () => static () => DateTime.UtcNow);

    internal static Func<DateTime> UtcNow
    {
        get => Clocks.Value;
        set => Clocks.Value = value;
    }

    /// <summary>
    /// A stage ended (won, lost or given up): its analytics record and, for a win, the stage-win rules reach the
    /// disk in one save, so a kill leaves the save before the stage or after it, never in between.
    /// </summary>
    public void CommitStageResult(Eu_StageResult result, float fps)
    {
        using var commit = PlayerPrefs.BeginCommit();
        AnalysisManager.Instance?.OnStageResult(result, fps);
        if (result == Eu_StageResult.Win)
        {
            OnStageWin();
        }

        commit.Complete();
    }

    /// <summary>
    /// A stage was won. A normal stage makes the player's damage a little weaker, spends a stage of auto-shoot
    /// and, if the wall took no damage, raises the HP budget; every win advances the stage and draws its enemy
    /// list. Plain writes, saved together: no change event fires.
    /// </summary>
    public void OnStageWin()
    {
        using var commit = PlayerPrefs.BeginCommit();
        if (!ConfigManager.Instance.IsTeachLevel())
        {
            StoreIntText(Eu_PlayerData.DamageRate, GetInt(Eu_PlayerData.DamageRate) + ConfigManager.DamageRate_DecreaseOnLevel);
            int buff = GetInt(Eu_PlayerData.BuffAutoShootTime);
            if (buff > 0)
            {
                StoreIntText(Eu_PlayerData.BuffAutoShootTime, buff - 1);
            }

            // No wall in the scene (a stage won outside the battle) counts as an untouched wall.
            float wallHP = Wall.Instance?.GetWallHPPercent() ?? 1f;
            if (wallHP >= 1f)
            {
                StoreIntText(Eu_PlayerData.LevelExpectHP, (long)GetInt(Eu_PlayerData.LevelExpectHP) + FlawlessWinBudgetRaise);
            }
        }

        StoreIntText(Eu_PlayerData.Level, (long)GetInt(Eu_PlayerData.Level) + 1);
        GenerateStageSpawnEnemyIDList();
        StoreIntText(Eu_PlayerData.BlockForceLevel, (long)GetInt(Eu_PlayerData.BlockForceLevel) - 1);
        commit.Complete();
    }

    /// <summary>A free attack level (granted by an offer): no coins taken.</summary>
    public void UpgradeAtkLv() => SetInt(Eu_PlayerData.AtkLv, GetInt(Eu_PlayerData.AtkLv) + 1);

    /// <summary>A free magic level (granted by an offer): no coins taken.</summary>
    public void UpgradeSkillLv() => SetInt(Eu_PlayerData.SkillLv, GetInt(Eu_PlayerData.SkillLv) + 1);

    /// <summary>Buys the next attack level if the coins suffice; says whether it did.</summary>
    public bool TryUpgradeAtkLv() => TryBuy(Eu_PlayerData.AtkLv, ConfigManager.Instance.GetAtkUpgradeCost());

    /// <summary>Buys the next magic level if the coins suffice; says whether it did.</summary>
    public bool TryUpgradeSkillLv() => TryBuy(Eu_PlayerData.SkillLv, ConfigManager.Instance.GetMagicUpgradeCost());

    /// <summary>
    /// A reward offer was claimed: the damage factor moves halfway back toward 1000 when it is well below,
    /// else rises by 30; the day's claims count one more and the forced offers pause for three stages. Saved together.
    /// </summary>
    public void OnWatchReADSucess()
    {
        using var commit = PlayerPrefs.BeginCommit();
        int damageRate = GetInt(Eu_PlayerData.DamageRate);
        int distance = 1000 - damageRate;
        int raise = distance < 62 ? ConfigManager.DamageRate_IncreaseOnAD : distance / 2;
        StoreIntText(Eu_PlayerData.DamageRate, damageRate + raise);
        StoreIntText(Eu_PlayerData.ADLimite_WatchTimes, (long)GetInt(Eu_PlayerData.ADLimite_WatchTimes) + 1);
        StoreIntText(Eu_PlayerData.BlockForceLevel, BlockForceStages);
        commit.Complete();
    }

    /// <summary>Whether today's claims are above the daily limit; the first check of a new UTC day resets the count.</summary>
    public bool IsWatchToManyADToday()
    {
        string mark = UtcNow().Date.ToString("d", CultureInfo.CurrentCulture);
        if (GetString(Eu_PlayerData.ADLimite_DayMark) != mark)
        {
            using var commit = PlayerPrefs.BeginCommit();
            SetString(Eu_PlayerData.ADLimite_DayMark, mark);
            SetString(Eu_PlayerData.ADLimite_WatchTimes, "0");
            commit.Complete();
        }

        return GetInt(Eu_PlayerData.ADLimite_WatchTimes) > ConfigManager.ADLimitPerDay;
    }

    /// <summary>The equip slots in use (one per unlocked skill, at most three); -100 marks an empty one.</summary>
    public List<int> GetEquipSkillList()
    {
        var slots = StoredSlots();
        int inUse = ConfigManager.Instance.GetVaildSkillGridNumber();
        var result = new List<int>(inUse);
        for (int i = 0; i < inUse; i++)
        {
            result.Add(slots[i]);
        }

        return result;
    }

    public bool IsEquipSkill(int skillID) => GetEquipSkillList().Contains(skillID);

    /// <summary>No slot in use is empty.</summary>
    public bool IsSkillFull() => !GetEquipSkillList().Contains(EmptySkillSlot);

    /// <summary>Puts <paramref name="skillID"/> into slot <paramref name="gridID"/>; refuses (error line only) a skill already equipped or a slot not open.</summary>
    public void EquipSkill(int gridID, int skillID)
    {
        if (IsEquipSkill(skillID))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "skill already equip {0}", skillID));
            return;
        }

        if (!IsSlotOpen(gridID))
        {
            return;
        }

        StoreSlot(gridID, skillID);
    }

    /// <summary>Empties slot <paramref name="gridID"/>; refuses (error line only) a slot not open.</summary>
    public void RemoveSkill(int gridID)
    {
        if (!IsSlotOpen(gridID))
        {
            return;
        }

        StoreSlot(gridID, EmptySkillSlot);
    }

    /// <summary>
    /// Draws the three enemy kinds of the next normal stage from those unlocked: a kind new at this stage is
    /// always among them. Stored oldest kind first.
    /// </summary>
    public void GenerateStageSpawnEnemyIDList()
    {
        var config = ConfigManager.Instance;
        int[] unlocked = config.GetUnlockedEnemyArray();
        var pool = new List<int>(unlocked);
        int newID = config.GetNewEnemyID();
        var picked = new List<int>(config.MaxSpawnNumber);
        int count = config.MaxSpawnNumber;
        if (newID != -1)
        {
            pool.Remove(newID);
            picked.Add(newID);
            count--;
        }

        for (int i = 0; i < count && pool.Count > 0; i++)
        {
            int index = Rand.Range(0, pool.Count);
            picked.Add(pool[index]);
            pool.RemoveAt(index);
        }

        picked.Sort((x, y) => Array.IndexOf(unlocked, x).CompareTo(Array.IndexOf(unlocked, y)));
        SetIntList(Eu_PlayerData.StageSpawnEnemyID, picked);
    }

    /// <summary>The enemy kinds of the next normal stage, drawn first if none are stored.</summary>
    public List<int> GetLevelSpawnEnemyIDList()
    {
        if (GetIntList(Eu_PlayerData.StageSpawnEnemyID).Count == 0)
        {
            GenerateStageSpawnEnemyIDList();
        }

        return GetIntList(Eu_PlayerData.StageSpawnEnemyID);
    }

    /// <summary>Whether the attack or magic level <paramref name="level"/> stands at the top of its range, where no more is sold.</summary>
    public bool IsUpgradeMaxed(Eu_PlayerData level) => GetInt(level) >= MaxUpgradeLevel;

    private bool TryBuy(Eu_PlayerData level, int cost)
    {
        int money = GetInt(Eu_PlayerData.Money);
        if (money < cost || IsUpgradeMaxed(level))
        {
            return false;
        }

        SetInt(Eu_PlayerData.Money, money - cost);
        SetInt(level, GetInt(level) + 1);
        return true;
    }

    private bool IsSlotOpen(int gridID)
    {
        int inUse = ConfigManager.Instance.GetVaildSkillGridNumber();
        if (gridID < inUse && gridID >= 0)
        {
            return true;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "skill grid not unlock {0} {1}", gridID, inUse));
        return false;
    }

    private void StoreSlot(int gridID, int value)
    {
        var slots = StoredSlots();
        slots[gridID] = value;
        SetIntList(Eu_PlayerData.EqiupSkillArray, slots);
        UI_Menu.Instance?.OnEquipSkillChange();
    }

    /// <summary>The three stored slots; a stored list of another length is padded with empty slots or cut.</summary>
    private List<int> StoredSlots()
    {
        var slots = GetIntList(Eu_PlayerData.EqiupSkillArray);
        while (slots.Count < SkillSlots)
        {
            slots.Add(EmptySkillSlot);
        }

        if (slots.Count > SkillSlots)
        {
            slots.RemoveRange(SkillSlots, slots.Count - SkillSlots);
        }

        return slots;
    }
}
