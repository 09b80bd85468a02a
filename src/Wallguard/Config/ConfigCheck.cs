using System.Globalization;
using Wallguard.Core;

namespace Wallguard.Config;

/// <summary>
/// The start-up check of the packaged tables against what the game logic relies on. The first broken rule
/// stops the start-up with a <see cref="ConfigCheckException"/> whose one-line message names the file, the
/// record and the rule, instead of a stack trace from deep inside a stage later on. Every list, record and text
/// must be there, and every number is held to a range; each bound sits beside its rule with the reason for it.
/// </summary>
public static partial class ConfigCheck
{
    private const string EnemyFile = CFG_Enemy.ResourcePath + ".json";
    private const string SkillFile = CFG_Skill.ResourcePath + ".json";
    private const string LanguageFile = CFG_Language.ResourcePath + ".json";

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

    /// <summary>A JSON null reads as no list or no record: the table's list and each of its records must be there.</summary>
    private static void RequireRecords<T>(string file, List<T>? records)
        where T : class
    {
        if (records == null)
        {
            throw Broken(file, "dataList", "must be a list of records (is null)");
        }

        for (int i = 0; i < records.Count; i++)
        {
            if (records[i] == null)
            {
                throw Broken(file, Position(i), "the record must not be null");
            }
        }
    }

    /// <summary>Where a record stands in its list, for records that cannot be named by their id.</summary>
    private static string Position(int index) => "dataList[" + index + "]";

    private static void RequireNotNull(string file, string where, string field, string? value)
    {
        if (value == null)
        {
            throw Broken(file, where, field + " must not be null");
        }
    }

    private static void RequireWithin(string file, string where, string field, int value, int min, int max, string reason = "")
    {
        if (value < min || value > max)
        {
            throw Broken(file, where, field + " must be within " + min + ".." + max + reason + " (is " + value + ")");
        }
    }

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>; NaN and the infinities never pass.</summary>
    private static void RequireWithin(string file, string where, string field, float value, float min, float max)
    {
        if (!(value >= min && value <= max))
        {
            throw Broken(file, where, field + " must be within " + Number(min) + ".." + Number(max) + " (is " + Number(value) + ")");
        }
    }

    /// <summary>A number above 0 and at most <paramref name="max"/>; NaN and the infinities never pass.</summary>
    private static void RequireAboveZero(string file, string where, string field, float value, float max)
    {
        if (!(value > 0f && value <= max))
        {
            throw Broken(file, where, field + " must be > 0 and <= " + Number(max) + " (is " + Number(value) + ")");
        }
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static ConfigCheckException Broken(string file, string where, string rule)
    {
        return new ConfigCheckException(file + ": " + where + ": " + rule);
    }
}
