namespace Wallguard.Core;

/// <summary>
/// All player-facing text: the table in three languages, the player's language (a plain preference, not part
/// of the encrypted save), lookups by key, the switch of language and the translation of whole screens whose
/// fixed texts were authored in another language.
/// </summary>
public static class LanguageManager
{
    /// <summary>The preference that keeps the chosen language's name.</summary>
    public const string LanguagePreference = "LanguageManager_language";

    private const string NoLanguage = "null";

    /// <summary>The languages that have texts, in the order the language dialog lists them.</summary>
    public static readonly IReadOnlyList<LanguageCode> VaildLanguage = new[]
    {
        LanguageCode.ChineseSimplified,
        LanguageCode.ChineseTraditional,
        LanguageCode.English,
    };

    /// <summary>Display names of the platform's languages.</summary>
    public static readonly IReadOnlyDictionary<LanguageCode, string> DisPlayLanDict = new Dictionary<LanguageCode, string>
    {
        { LanguageCode.ChineseSimplified, "简体中文" },
        { LanguageCode.ChineseTraditional, "繁體中文" },
        { LanguageCode.English, "English" },
        { LanguageCode.Japanese, "日本語" },
        { LanguageCode.Korean, "한국어" },
        { LanguageCode.Portuguese, "Português" },
        { LanguageCode.Spanish, "Español" },
        { LanguageCode.French, "Français" },
        { LanguageCode.German, "Deutsch" },
        { LanguageCode.Italian, "Italiano" },
        { LanguageCode.Polish, "Polski" },
        { LanguageCode.Thai, "ภาษาไทย" },
    };

    private static readonly SessionLocal<Texts> Tables = new(static () => new Texts());
    private static readonly SessionLocal<LanguageCode> Languages = new(static () => LanguageCode.English);

    /// <summary>The language in use; Traditional Chinese is drawn with the font's Traditional regional forms.</summary>
    public static LanguageCode CurLanguage
    {
        get => Languages.Value;
        private set
        {
            Languages.Value = value;
            Fonts.UseTraditionalForms = value == LanguageCode.ChineseTraditional;
        }
    }

    private static Dictionary<string, Dictionary<LanguageCode, string>> languageDict => Tables.Value.ByKey;

    private static List<Dictionary<LanguageCode, string>> entriesInOrder => Tables.Value.InOrder;

    private static List<Text> textBuffer => Tables.Value.TextBuffer;

    /// <summary>Restores the player's language (a fresh install starts in English, whatever the device speaks) and loads the packaged table.</summary>
    public static void Init() => Init(CFG_Language.Load());

    /// <summary>Restores the player's language and takes <paramref name="table"/> as the text table.</summary>
    public static void Init(CFG_Language table)
    {
        string stored = PlayerPrefs.GetString(LanguagePreference, NoLanguage);
        if (stored == NoLanguage)
        {
            CurLanguage = LanguageCode.English;
            StorePreference(CurLanguage);
        }
        else if (Enum.TryParse(stored, ignoreCase: false, out LanguageCode code) && IsValid(code) && Enum.GetName(code) == stored)
        {
            CurLanguage = code;
        }
        else
        {
            Log.Error("LanguageManager: stored language \"" + stored + "\" has no texts; English is used");
            CurLanguage = LanguageCode.English;
            StorePreference(CurLanguage);
        }

        Load(table);
    }

    /// <summary>The text of <paramref name="textID"/> in the current language.</summary>
    public static string GetString(Eu_TextID textID) => GetString(textID.ToString());

    /// <summary>The text of <paramref name="key"/> in the current language, or the empty text when the table has no such key.</summary>
    public static string GetString(string key)
    {
        return languageDict.TryGetValue(key, out var texts) && texts.TryGetValue(CurLanguage, out string? text) ? text : string.Empty;
    }

    /// <summary>Switches the language, remembers it and tells the screens.</summary>
    public static void ChangeLanguage(LanguageCode language)
    {
        CurLanguage = language;
        StorePreference(language);
        EventManager.Instance.Fire(Eu_Event.OnLanguageChange);
    }

    /// <summary>
    /// Rewrites every text under <paramref name="transform"/> (inactive ones too) from language <paramref name="from"/>
    /// into the current one, by finding the first table entry whose <paramref name="from"/> text matches exactly;
    /// returns the language the screen is now in. Texts formatted at run time match nothing and stay.
    /// </summary>
    public static LanguageCode TranslateAllText(Transform transform, LanguageCode from)
    {
        if (from == CurLanguage)
        {
            return from;
        }

        textBuffer.Clear();
        transform.GameObject.GetComponentsInChildren(textBuffer, includeInactive: true);
        for (int i = 0; i < textBuffer.Count; i++)
        {
            var text = textBuffer[i];
            if (text.Content.Length == 0)
            {
                continue;
            }

            for (int e = 0; e < entriesInOrder.Count; e++)
            {
                var entry = entriesInOrder[e];
                if (entry.TryGetValue(from, out string? source) && source == text.Content)
                {
                    text.Content = entry.TryGetValue(CurLanguage, out string? target) ? target : text.Content;
                    break;
                }
            }
        }

        textBuffer.Clear();
        return CurLanguage;
    }

    private static bool IsValid(LanguageCode code)
    {
        for (int i = 0; i < VaildLanguage.Count; i++)
        {
            if (VaildLanguage[i] == code)
            {
                return true;
            }
        }

        return false;
    }

    private static void Load(CFG_Language table)
    {
        languageDict.Clear();
        entriesInOrder.Clear();
        foreach (var record in table.dataList)
        {
            if (!languageDict.TryGetValue(record.id, out var texts))
            {
                texts = new Dictionary<LanguageCode, string>();
                languageDict.Add(record.id, texts);
                entriesInOrder.Add(texts);
            }

            for (int i = 0; i < VaildLanguage.Count; i++)
            {
                var language = VaildLanguage[i];
                texts[language] = TextOf(record, language);
            }
        }
    }

    private static string TextOf(CFG_Language_Data record, LanguageCode language)
    {
        switch (language)
        {
            case LanguageCode.English:
                return record.en;
            case LanguageCode.ChineseTraditional:
                return record.cht;
            default:
                return record.chs;
        }
    }

    private static void StorePreference(LanguageCode language)
    {
        PlayerPrefs.SetString(LanguagePreference, language.ToString());
        PlayerPrefs.Save();
    }

    /// <summary>The session's text table.</summary>
    private sealed class Texts
    {
        public readonly Dictionary<string, Dictionary<LanguageCode, string>> ByKey = new();

        // Screen translation walks the entries in table order; the dictionary alone does not promise an order.
        public readonly List<Dictionary<LanguageCode, string>> InOrder = new();
        public readonly List<Text> TextBuffer = new();
    }
}
