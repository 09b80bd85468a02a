/*
 * Checks the text table at start-up: each record needs a unique, non-empty id and non-blank text
 * in three languages, and the keys that code looks up must be present. CheckLanguage gathers the
 * ids in one pass, then has RequireKey test the keys from Eu_TextID, CodedKeys and the skills with
 * parameters against that set. The gathering must finish first, since a key may sit in the last
 * record. Where a text takes arguments, RequireFormat also tries it in each language. The first
 * broken rule throws; otherwise Check passes the returned set on to CheckEnemies.
 */
using System.Globalization;
using Wallguard.Core;

namespace Wallguard.Config;

public static partial class ConfigCheck
{
    /// <summary>Text keys that code names directly besides the <see cref="Eu_TextID"/> members, with the number of format arguments each gets.</summary>
    private static readonly (string Key, int Arguments)[] CodedKeys =
    {
        ("moreMoneyTips", 1), ("menuAttack", 0), ("menuMagic", 0), ("menuMaxed", 0), ("menuTopArrows", 0), ("menuTopSkills", 0),

        // The HUD's speed mark and the keys dialog's names and words.
        ("speedMark", 1), ("keyBack", 0), ("keyPause", 0), ("keyPauseToo", 0), ("keySlotLeft", 1), ("keySlotRight", 1), ("mute", 0), ("gameSpeed", 0), ("fullscreen", 0),
        ("keyPrompt", 0), ("keyInUse", 0), ("keyNotBindable", 0),
    };

    private static HashSet<string> CheckLanguage(CFG_Language language)
    {
        // Rules out a null list and null records, so the loop below can read Count and each id
        // directly.
        RequireRecords(LanguageFile, language.dataList);
        // Ordinal comparison keeps ids that differ only in case apart, as two keys.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < language.dataList.Count; i++)
        {
            var record = language.dataList[i];
            if (string.IsNullOrEmpty(record.id))
            {
                throw Broken(LanguageFile, Position(i), "id must not be empty");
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

        // Every skill the player casts (those with parameters: not the arrow, not a damage source) is named
        // and described where the menu's shelf tells about it.
        foreach (var skill in Enum.GetValues<Eu_SkillName>())
        {
            if (SkillParamFormat.FieldsOf(skill) != null)
            {
                RequireKey(language, keys, SkillTexts.NameKey(skill), 0);
                RequireKey(language, keys, SkillTexts.DescriptionKey(skill), 0);
            }
        }

        return keys;
    }

    /// <summary>
    /// A member without a case gets 0, and RequireKey then checks only that its record exists. A
    /// new text with arguments needs a case here to have its placeholders checked.
    /// </summary>
    private static int FormatArgumentsOf(Eu_TextID id)
    {
        switch (id)
        {
            case Eu_TextID.atkUpgradeTips:
                return 1;
            case Eu_TextID.autoShootTips:
            case Eu_TextID.upgradeDamage:
            case Eu_TextID.upgradeCoins:
                return 2;
            case Eu_TextID.upgradeArrows:
            case Eu_TextID.upgradeSkill:
                return 4;
            case Eu_TextID.skillCost:
                return 1;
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

        // The set holds only ids, so the list is searched again for the texts. CheckLanguage has
        // already proved ids unique and texts non-blank, so one record matches and no null reaches
        // RequireFormat.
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
            // The match is literal: with 2 arguments the text needs both "{0}" and "{1}", and
            // "{0:N0}" does not count as "{0}".
            if (!text.Contains("{" + i + "}", StringComparison.Ordinal))
            {
                throw Broken(LanguageFile, "record id " + key, field + " must contain {" + i + "}");
            }
        }

        try
        {
            // Called only for its exception. With 2 arguments, "{0} {1} {2}" passes the loop above
            // but throws here, as does an unclosed brace.
            _ = string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            throw Broken(LanguageFile, "record id " + key, field + " must be a format with " + arguments + " argument(s)");
        }
    }

    private static void RequireText(string where, string field, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw Broken(LanguageFile, where, field + " must not be empty");
        }
    }
}
