using System;
using System.Collections.Generic;
using System.Globalization;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>
/// Whether a save holds a whole number of stage results since a starting save. The stage-win rules are played
/// from the start until the stage of the save; then every item a win writes must be what they give there:
/// the damage factor and the offer countdown exactly, the HP budget at most that (a hit wall skips a raise)
/// and above the start by whole raises, and the enemy list three kinds unlocked at that stage, with the one
/// new there. Losses and give-ups write none of these. A claimed offer also moves the damage factor, so a save
/// with more claims than the start cannot be checked and says so.
/// </summary>
public static class StageLedger
{
    public static int Check(string file, string startFile, string assets)
    {
        _ = GameRules.Start(PrefsStore.InMemory(), assets);
        string? mismatch = Mismatch(SaveItems.Read(startFile), SaveItems.Read(file));
        Console.Out.WriteLine(mismatch ?? "ok");
        return mismatch == null ? 0 : 1;
    }

    /// <summary>Null when <paramref name="now"/> is a save the stage rules reach from <paramref name="start"/>, else what differs. Needs a world.</summary>
    public static string? Mismatch(IReadOnlyDictionary<Eu_PlayerData, string> start, IReadOnlyDictionary<Eu_PlayerData, string> now)
    {
        PlayerPrefs.Store = PrefsStore.InMemory();
        var rules = new SaveData();
        if (!ConfigManager.Exists)
        {
            _ = new ConfigManager();
        }

        foreach (var item in start)
        {
            rules.SetString(item.Key, item.Value);
        }

        if (Text(now, Eu_PlayerData.ADLimite_WatchTimes) != Text(start, Eu_PlayerData.ADLimite_WatchTimes))
        {
            return "an offer was claimed since the start: its raise of the damage factor cannot be told apart";
        }

        int startLevel = rules.GetInt(Eu_PlayerData.Level);
        int level = Number(now, Eu_PlayerData.Level);
        if (level < startLevel)
        {
            return "Level " + level + " is below the start's " + startLevel;
        }

        int startBudget = rules.GetInt(Eu_PlayerData.LevelExpectHP);
        while (rules.GetInt(Eu_PlayerData.Level) < level)
        {
            rules.OnStageWin();
        }

        string at = " at Level " + level + " (" + (level - startLevel) + " wins since the start)";
        foreach (var item in new[] { Eu_PlayerData.DamageRate, Eu_PlayerData.BlockForceLevel })
        {
            if (Number(now, item) != rules.GetInt(item))
            {
                return item + " is " + Number(now, item) + ", not " + rules.GetInt(item) + at;
            }
        }

        int budget = Number(now, Eu_PlayerData.LevelExpectHP);
        int highest = rules.GetInt(Eu_PlayerData.LevelExpectHP);
        if (budget < startBudget || budget > highest || (budget - startBudget) % SaveData.FlawlessWinBudgetRaise != 0)
        {
            return "LevelExpectHP is " + budget + ", not " + startBudget + " plus whole raises up to " + highest + at;
        }

        return EnemyListMismatch(Text(now, Eu_PlayerData.StageSpawnEnemyID), at);
    }

    private static string? EnemyListMismatch(string stored, string at)
    {
        var config = ConfigManager.Instance;
        int[] unlocked = config.GetUnlockedEnemyArray();
        int newKind = config.GetNewEnemyID();
        var kinds = new List<int>();
        foreach (string piece in stored.Split(','))
        {
            kinds.Add(int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int kind) ? kind : int.MinValue);
        }

        bool fits = kinds.Count == config.MaxSpawnNumber && (newKind == -1 || kinds.Contains(newKind));
        for (int i = 0; i < kinds.Count && fits; i++)
        {
            int position = Array.IndexOf(unlocked, kinds[i]);
            fits = position >= 0 && (i == 0 || position > Array.IndexOf(unlocked, kinds[i - 1]));
        }

        return fits ? null : "StageSpawnEnemyID is \"" + stored + "\", not three kinds unlocked" + at + " in unlock order" + (newKind == -1 ? string.Empty : " with kind " + newKind);
    }

    private static string Text(IReadOnlyDictionary<Eu_PlayerData, string> items, Eu_PlayerData item) => items.TryGetValue(item, out string? text) ? text : string.Empty;

    /// <summary>The item as a number; an item not stored has its default, as the game reads it.</summary>
    private static int Number(IReadOnlyDictionary<Eu_PlayerData, string> items, Eu_PlayerData item)
    {
        string text = Text(items, item);
        if (text.Length == 0)
        {
            SaveData.Instance.defaultValue.TryGetValue(item, out string? fallback);
            text = fallback ?? "0";
        }

        return int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }
}
