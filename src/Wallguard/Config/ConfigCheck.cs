using System.Globalization;
using Wallguard.Core;

namespace Wallguard.Config;

/// <summary>
/// The start-up check of the packaged tables against what the game logic relies on. The first broken rule
/// stops the start-up with a <see cref="ConfigCheckException"/> whose one-line message names the file, the
/// record and the rule, instead of a stack trace from deep inside a stage later on.
/// </summary>
public static class ConfigCheck
{
    /// <summary>The stage HP budget a new player starts with.</summary>
    public const int StartingStageBudget = 32000;

    /// <summary>The largest squad HP the chooser reaches by widening from the smallest share (30 %) of the starting budget.</summary>
    public static readonly int LargestReachableSquadHP = (int)(0.3f * StartingStageBudget) + ((EnemySquadManager.LimitSteps - 1) * EnemySquadManager.LimitStep);

    private const string EnemyFile = CFG_Enemy.ResourcePath + ".json";
    private const string SkillFile = CFG_Skill.ResourcePath + ".json";
    private const string LanguageFile = CFG_Language.ResourcePath + ".json";

    /// <summary>Text keys that code names directly besides the <see cref="Eu_TextID"/> members, with the number of format arguments each gets.</summary>
    private static readonly (string Key, int Arguments)[] CodedKeys = { ("moreMoneyTips", 1) };

    /// <summary>Reads the build settings and the three packaged tables and checks them; throws on the first broken rule.</summary>
    public static void Run()
    {
        _ = GameSettings.Load();
        Check(CFG_Enemy.Load(), CFG_Skill.Load(), CFG_Language.Load());
    }

    /// <summary>Checks the three tables; throws on the first broken rule.</summary>
    public static void Check(CFG_Enemy enemies, CFG_Skill skills, CFG_Language language)
    {
        var textKeys = CheckLanguage(language);
        CheckEnemies(enemies, textKeys);
        CheckSkills(skills);
    }

    private static HashSet<string> CheckLanguage(CFG_Language language)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in language.dataList)
        {
            if (string.IsNullOrEmpty(record.id))
            {
                throw Broken(LanguageFile, "a record", "id must not be empty");
            }

            string where = "record id " + record.id;
            if (!keys.Add(record.id))
            {
                throw Broken(LanguageFile, where, "id must occur only once");
            }

            RequireText(where, "chs", record.chs);
            RequireText(where, "cht", record.cht);
            RequireText(where, "en", record.en);
        }

        foreach (Eu_TextID id in Enum.GetValues<Eu_TextID>())
        {
            RequireKey(language, keys, id.ToString(), FormatArgumentsOf(id));
        }

        foreach (var (key, arguments) in CodedKeys)
        {
            RequireKey(language, keys, key, arguments);
        }

        return keys;
    }

    private static void CheckEnemies(CFG_Enemy enemies, HashSet<string> textKeys)
    {
        var byKind = new Dictionary<int, CFG_Enemy_Data>();
        foreach (var record in enemies.dataList)
        {
            string where = EnemyName(record.id);
            if (!Enum.IsDefined(typeof(Eu_EnemyType), record.id))
            {
                throw Broken(EnemyFile, where, "id must be an enemy kind from 1 to 10");
            }

            if (!byKind.TryAdd(record.id, record))
            {
                throw Broken(EnemyFile, where, "id must occur only once");
            }

            RequirePositive(EnemyFile, where, "hp", record.hp);
            RequirePositive(EnemyFile, where, "moveSpeed", record.moveSpeed);
            RequirePositive(EnemyFile, where, "hitDistance", record.hitDistance);
            RequireNotNegative(EnemyFile, where, "attackDistance", record.attackDistance);
            RequireNotNegative(EnemyFile, where, "damage", record.damage);
            RequireRating(where, "ui_hp", record.ui_hp);
            RequireRating(where, "ui_moveSpeed", record.ui_moveSpeed);
            RequireRating(where, "ui_atk", record.ui_atk);
            if (!textKeys.Contains(record.ui_des))
            {
                throw Broken(EnemyFile, where, "ui_des \"" + record.ui_des + "\" must be a key of " + LanguageFile);
            }
        }

        foreach (Eu_EnemyType kind in Enum.GetValues<Eu_EnemyType>())
        {
            if (!byKind.ContainsKey((int)kind))
            {
                throw Broken(EnemyFile, EnemyName((int)kind), "record missing (every kind from 1 to 10 needs one)");
            }
        }

        CheckSquadsFitBudget(byKind);
    }

    /// <summary>
    /// The squad chooser widens its limit in steps of 300 at most 19 times from 30 % of the budget, so the weakest
    /// squad any stage can ask for (one kind, or two kinds of equal speed) must fit the starting budget that way.
    /// </summary>
    private static void CheckSquadsFitBudget(Dictionary<int, CFG_Enemy_Data> byKind)
    {
        var squads = new EnemySquadManager();
        foreach (var a in byKind.Values)
        {
            int weakest = int.MaxValue;
            foreach (var squad in squads.singleList)
            {
                weakest = Math.Min(weakest, squad.EnemyCount1 * a.hp);
            }

            RequireSquadFits(EnemyName(a.id), weakest);
            foreach (var b in byKind.Values)
            {
                if (b.id == a.id || b.moveSpeed != a.moveSpeed)
                {
                    continue;
                }

                int weakestPair = int.MaxValue;
                foreach (var squad in squads.mulList)
                {
                    weakestPair = Math.Min(weakestPair, (squad.EnemyCount1 * a.hp) + (squad.EnemyCount2 * b.hp));
                }

                RequireSquadFits(EnemyName(a.id) + " with " + ((Eu_EnemyType)b.id), weakestPair);
            }
        }
    }

    private static void RequireSquadFits(string where, int weakestHP)
    {
        if (weakestHP > LargestReachableSquadHP)
        {
            throw Broken(
                EnemyFile,
                where,
                "the weakest squad must have at most " + LargestReachableSquadHP + " HP (30 % of the starting stage budget plus 5700), has " + weakestHP);
        }
    }

    private static void CheckSkills(CFG_Skill skills)
    {
        var seen = new HashSet<Eu_SkillName>();
        foreach (var record in skills.dataList)
        {
            string where = "record id \"" + record.id + "\"";
            if (!SkillManager.TryParseSkillName(record.id, out var name))
            {
                throw Broken(SkillFile, where, "id must be a skill name spelled exactly (Arrow, Fire, ..., ArcaneWall)");
            }

            where = "record id " + record.id;
            if (!seen.Add(name))
            {
                throw Broken(SkillFile, where, "id must occur only once");
            }

            bool immediate = name <= Eu_SkillName.FingerSlash;
            if (immediate && record.fireType != 0)
            {
                throw Broken(SkillFile, where, "fireType must be 0 (fires when tapped) (is " + record.fireType + ")");
            }

            if (!immediate && record.fireType == 0)
            {
                throw Broken(SkillFile, where, "fireType must not be 0 (aimed at a point)");
            }

            if (name == Eu_SkillName.Arrow)
            {
                RequirePositive(SkillFile, where, "damage", record.damage);
            }
            else
            {
                RequireNotNegative(SkillFile, where, "damage", record.damage);
            }

            if (record.lv2MagicLv > record.lv3MagicLv)
            {
                throw Broken(SkillFile, where, "lv2MagicLv must be <= lv3MagicLv (" + record.lv2MagicLv + " > " + record.lv3MagicLv + ")");
            }

            if (record.flashRate < 0f || record.flashRate > 1f)
            {
                throw Broken(SkillFile, where, "flashRate must be within 0..1 (is " + Number(record.flashRate) + ")");
            }

            RequireNotNegative(SkillFile, where, "beatBackDis", record.beatBackDis);
            RequireNotNegative(SkillFile, where, "beatBackTime", record.beatBackTime);
            string? fields = SkillParamFormat.FieldsOf(name);
            if (fields != null)
            {
                RequireParam(where, "param_lv1", fields, record.param_lv1);
                RequireParam(where, "param_lv2", fields, record.param_lv2);
                RequireParam(where, "param_lv3", fields, record.param_lv3);
            }
        }

        for (var name = Eu_SkillName.Arrow; name <= Eu_SkillName.ArcaneWall; name++)
        {
            if (!seen.Contains(name))
            {
                throw Broken(SkillFile, "record id " + name, "record missing (every skill from Arrow to ArcaneWall needs one)");
            }
        }
    }

    private static int FormatArgumentsOf(Eu_TextID id)
    {
        switch (id)
        {
            case Eu_TextID.atkUpgradeTips:
                return 1;
            case Eu_TextID.autoShootTips:
                return 2;
            default:
                return 0;
        }
    }

    private static void RequireKey(CFG_Language language, HashSet<string> keys, string key, int arguments)
    {
        if (!keys.Contains(key))
        {
            throw Broken(LanguageFile, "record id " + key, "record missing (code looks this key up)");
        }

        if (arguments == 0)
        {
            return;
        }

        foreach (var record in language.dataList)
        {
            if (record.id == key)
            {
                RequireFormat(key, "chs", record.chs, arguments);
                RequireFormat(key, "cht", record.cht, arguments);
                RequireFormat(key, "en", record.en, arguments);
            }
        }
    }

    /// <summary>A format text must use each of its arguments and format without error.</summary>
    private static void RequireFormat(string key, string field, string text, int arguments)
    {
        var values = new object[arguments];
        for (int i = 0; i < arguments; i++)
        {
            values[i] = i;
            if (!text.Contains("{" + i + "}", StringComparison.Ordinal))
            {
                throw Broken(LanguageFile, "record id " + key, field + " must contain {" + i + "}");
            }
        }

        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            throw Broken(LanguageFile, "record id " + key, field + " must be a format with " + arguments + " argument(s)");
        }
    }

    private static void RequireText(string where, string field, string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw Broken(LanguageFile, where, field + " must not be empty");
        }
    }

    private static void RequireParam(string where, string field, string fields, string text)
    {
        if (!SkillParamFormat.Matches(fields, text))
        {
            throw Broken(SkillFile, where, field + " must be \"" + SkillParamFormat.Describe(fields) + "\" with positive numbers (is \"" + text + "\")");
        }
    }

    private static void RequireRating(string where, string field, int value)
    {
        if (value < 0 || value > 4)
        {
            throw Broken(EnemyFile, where, field + " must be within 0..4 (is " + value + ")");
        }
    }

    private static void RequirePositive(string file, string where, string field, float value)
    {
        if (!(value > 0f))
        {
            throw Broken(file, where, field + " must be > 0 (is " + Number(value) + ")");
        }
    }

    private static void RequireNotNegative(string file, string where, string field, float value)
    {
        if (!(value >= 0f))
        {
            throw Broken(file, where, field + " must be >= 0 (is " + Number(value) + ")");
        }
    }

    private static string EnemyName(int id)
    {
        return Enum.IsDefined(typeof(Eu_EnemyType), id) ? "record id " + id + " (" + (Eu_EnemyType)id + ")" : "record id " + id;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static ConfigCheckException Broken(string file, string where, string rule)
    {
        return new ConfigCheckException(file + ": " + where + ": " + rule);
    }
}
