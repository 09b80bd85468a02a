using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Core;

public sealed partial class SaveData
{
    /// <summary>
    /// Highest stage a save can hold: far beyond what anyone plays, and low enough that every count kept per
    /// stage (the HP budget, the offer countdown) fits in an int. Wins at the top leave the stage there.
    /// </summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>Highest attack or magic level: prices and rewards (level × 500, both prices summed) stay far inside an int.</summary>
    public const int MaxUpgradeLevel = 100_000;

    /// <summary>The HP budget of a new player; only flawless normal wins raise it.</summary>
    private const int FirstLevelExpectHP = 32000;

    /// <summary>The budget after a flawless win of every stage up to <see cref="MaxLevel"/>.</summary>
    private const int MaxLevelExpectHP = FirstLevelExpectHP + (FlawlessWinBudgetRaise * (MaxLevel - 1));

    /// <summary>Items already reported in this run: a value that stays bad is told once, not at every read.</summary>
    private readonly HashSet<Eu_PlayerData> reported = new();

    /// <summary>
    /// What <paramref name="plain"/> (a stored, decrypted, non-empty text) gives for <paramref name="data"/>: itself when
    /// it is in range (and <paramref name="problem"/> empty); else the problem and the damage factor brought into
    /// its bounds, or none for any other item (it then counts as absent).
    /// </summary>
    private static string? Usable(Eu_PlayerData data, string plain, out string problem)
    {
        problem = string.Empty;
        switch (data)
        {
            case Eu_PlayerData.StageSpawnEnemyID:
                return EnemyListProblem(plain, out problem) ? null : plain;
            case Eu_PlayerData.EqiupSkillArray:
                return EquipProblem(plain, out problem) ? null : plain;
            case Eu_PlayerData.NewSkillRedPoint:
            case Eu_PlayerData.SkillTeachedRecord:
            case Eu_PlayerData.NewEnemyRedPoint:
                return TryReadList(plain, new List<int>(), out problem) ? plain : null;
            case Eu_PlayerData.ADLimite_DayMark:
                // Any text: marks are only compared for equality, and each culture writes its dates its own way.
                return plain;
        }

        if (!TryParseInt(plain, out int value))
        {
            problem = "holds \"" + plain + "\", not a whole number of 32 bits";
            return null;
        }

        IntRange(data, out int min, out int max);
        if (value >= min && value <= max)
        {
            return plain;
        }

        problem = "holds " + plain + ", outside " + min.ToString(CultureInfo.InvariantCulture) + " to " + max.ToString(CultureInfo.InvariantCulture);

        // The damage factor is kept in its bounds, on reading as on writing.
        return data == Eu_PlayerData.DamageRate ? InRange(data, value).ToString(CultureInfo.InvariantCulture) : null;
    }

    /// <summary>The values an integer item may hold.</summary>
    private static void IntRange(Eu_PlayerData data, out int min, out int max)
    {
        (min, max) = data switch
        {
            Eu_PlayerData.Level => (1, MaxLevel),
            Eu_PlayerData.AtkLv or Eu_PlayerData.SkillLv => (1, MaxUpgradeLevel),
            Eu_PlayerData.DamageRate => (ConfigManager.DamageRate_Min, ConfigManager.DamageRate_Max),
            Eu_PlayerData.LevelExpectHP => (FirstLevelExpectHP, MaxLevelExpectHP),

            // Set to 3 by an offer, one less per win, with no floor of its own: the stage count gives it one.
            Eu_PlayerData.BlockForceLevel => (BlockForceStages - MaxLevel, BlockForceStages),
            Eu_PlayerData.HaveShowRate or Eu_PlayerData.DoNotTipsUpgrade or Eu_PlayerData.DoNotTipsMoreMoney or Eu_PlayerData.IncreaseStageID => (0, 1),

            // Coins and the other counts may go below 0; only the int range holds them, so a sum saturates instead of wrapping.
            _ => (int.MinValue, int.MaxValue),
        };
    }

    /// <summary>Items stored as lists of numbers, whose empty text is the empty list.</summary>
    private static bool IsList(Eu_PlayerData data)
    {
        return data is Eu_PlayerData.StageSpawnEnemyID or Eu_PlayerData.EqiupSkillArray
            or Eu_PlayerData.NewSkillRedPoint or Eu_PlayerData.SkillTeachedRecord or Eu_PlayerData.NewEnemyRedPoint;
    }

    /// <summary><paramref name="value"/> brought into the range of an integer item.</summary>
    private static int InRange(Eu_PlayerData data, long value)
    {
        IntRange(data, out int min, out int max);
        return (int)Math.Clamp(value, min, max);
    }

    private static bool IsEnemyKind(int id)
    {
        // Before the enemy table is loaded, the kinds the game knows stand in for its records.
        return EnemyManager.CFG_Enemy == null ? Enum.IsDefined((Eu_EnemyType)id) : EnemyManager.GetEnemyCFGByID(id) != null;
    }

    /// <summary>The numbers of a stored list into <paramref name="values"/>; false with the problem when it is not one.</summary>
    private static bool TryReadList(string plain, List<int> values, out string problem)
    {
        problem = string.Empty;
        if (TryParseList(plain, values))
        {
            return true;
        }

        problem = "holds \"" + plain + "\", not a list of whole numbers";
        return false;
    }

    /// <summary>Every kind has an enemy record.</summary>
    private static bool EnemyListProblem(string plain, out string problem)
    {
        var kinds = new List<int>();
        if (!TryReadList(plain, kinds, out problem))
        {
            return true;
        }

        for (int i = 0; i < kinds.Count; i++)
        {
            if (!IsEnemyKind(kinds[i]))
            {
                problem = "holds \"" + plain + "\", which names an enemy kind without a record";
                return true;
            }
        }

        return false;
    }

    /// <summary>Every slot holds -100 or a skill unlocked at the saved stage (any skill before the rule book exists), none twice.</summary>
    private static bool EquipProblem(string plain, out string problem)
    {
        var slots = new List<int>();
        if (!TryReadList(plain, slots, out problem))
        {
            return true;
        }

        int[]? unlocked = ConfigManager.Exists ? ConfigManager.Instance.GetUnlockSkillArray() : null;
        for (int i = 0; i < slots.Count; i++)
        {
            int skill = slots[i];
            if (skill == EmptySkillSlot)
            {
                continue;
            }

            bool known = unlocked == null
                ? SkillCatalogue.Find((Eu_SkillName)skill) != null
                : Array.IndexOf(unlocked, skill) >= 0;
            if (!known || slots.IndexOf(skill) != i)
            {
                problem = "holds \"" + plain + "\", which is not -100 or a different unlocked skill in each slot";
                return true;
            }
        }

        return false;
    }

    /// <summary>The first time in this run: the save file is copied aside and one error line names the item.</summary>
    private void Report(Eu_PlayerData data, string problem, string? readsAs)
    {
        if (!reported.Add(data))
        {
            return;
        }

        string? copy = PlayerPrefs.KeepCopy();
        string outcome = readsAs != null
            ? "it reads as " + readsAs
            : defaultValue.TryGetValue(data, out string? fallback) ? "it counts as absent and reads as " + fallback : "it counts as absent";
        Log.Error("SaveData: " + data + " " + problem + "; " + outcome + (copy == null ? string.Empty : "; the save as it was is kept in " + copy));
    }
}
