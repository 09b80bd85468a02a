/*
 * Turns a culture into one of a fixed set of language names, without keeping any state between
 * calls. The invariant culture is answered first, Chinese next by walking up its parent cultures,
 * and the rest by a table lookup on the ISO code. A language outside the table gives Unknown
 * rather than an exception.
 */
using System.Collections.Generic;
using System.Globalization;

namespace Wallguard.Desktop.Platform;

/// <summary>The system language as the game's language list names it ("ChineseSimplified", "English", ...).</summary>
public static class SystemLanguageNames
{
    public const string Unknown = "Unknown";

    /// <summary>
    /// Several codes may share a name: nb, nn and no all give Norwegian. Chinese has no entry
    /// because its code alone does not tell the script.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> ByIsoCode = new Dictionary<string, string>
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian",
        ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese",
        ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>The language of <paramref name="culture"/>; Chinese is split into its Simplified and Traditional scripts.</summary>
    public static string Of(CultureInfo culture)
    {
        // The C / POSIX locale of a bare Linux system reads as the invariant culture: that system speaks English.
        if (culture.Equals(CultureInfo.InvariantCulture))
        {
            return "English";
        }

        // The region is dropped here, so pt-BR and pt-PT both look up "pt".
        string iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh")
        {
            return IsTraditionalChinese(culture) ? "ChineseTraditional" : "ChineseSimplified";
        }

        return ByIsoCode.TryGetValue(iso, out string? name) ? name : Unknown;
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        // Goes from the specific culture to the general: zh-Hant-HK matches no case, but its
        // parent zh-Hant does. The invariant culture is its own parent, so the loop must stop
        // there or it would not end.
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant":
                case "zh-TW":
                case "zh-HK":
                case "zh-MO":
                case "zh-CHT":
                    return true;
                case "zh-Hans":
                case "zh-CN":
                case "zh-SG":
                case "zh-CHS":
                    return false;
            }
        }

        // Plain "zh" names neither script nor region and ends up here, counted as Simplified.
        return false;
    }
}
