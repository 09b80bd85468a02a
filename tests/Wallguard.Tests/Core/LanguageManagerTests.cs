/*
 * Covers how the game picks, stores and applies its display language. LanguageManager is static,
 * so each test starts from the HeadlessHost made in the constructor, calls Init to load the stored
 * choice and the texts, and then looks at the manager, PlayerPrefs and the font forms. The last
 * tests pass Init a small table of their own and run TranslateAllText over a screen built by
 * AddText, which looks texts up by the language they are currently written in.
 */
using Wallguard.Core;
using Wallguard.Engine.UI;

namespace Wallguard.Tests.Core;

public sealed class LanguageManagerTests
{
    public LanguageManagerTests()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
    }

    [Fact]
    public void A_fresh_install_starts_in_english_and_stores_it()
    {
        LanguageManager.Init();

        Assert.Equal(LanguageCode.English, LanguageManager.CurLanguage);
        Assert.Equal("English", PlayerPrefs.GetString(LanguageManager.LanguagePreference));
        Assert.Equal("Stage", LanguageManager.GetString(Eu_TextID.level));
    }

    [Theory]
    [InlineData("ChineseSimplified", LanguageCode.ChineseSimplified, "关卡", false)]
    [InlineData("ChineseTraditional", LanguageCode.ChineseTraditional, "關卡", true)]
    [InlineData("English", LanguageCode.English, "Stage", false)]
    public void The_stored_language_is_restored_with_its_font_forms(string stored, LanguageCode expected, string levelText, bool traditionalForms)
    {
        PlayerPrefs.SetString(LanguageManager.LanguagePreference, stored);

        LanguageManager.Init();

        Assert.Equal(expected, LanguageManager.CurLanguage);
        Assert.Equal(levelText, LanguageManager.GetString(Eu_TextID.level));
        Assert.Equal(traditionalForms, Wallguard.Engine.UI.Fonts.UseTraditionalForms);
    }

    /// <summary>
    /// Names must match exactly: "english" differs from the valid name in case alone, and "40" is a
    /// number, which .NET's enum parsing accepts as a value even without a matching name. The
    /// fallback also writes English over the bad preference.
    /// </summary>
    [Theory]
    [InlineData("Japanese")]
    [InlineData("english")]
    [InlineData("40")]
    public void A_stored_language_without_texts_falls_back_to_english_with_an_error_line(string stored)
    {
        PlayerPrefs.SetString(LanguageManager.LanguagePreference, stored);
        var log = new LogCapture();

        LanguageManager.Init();

        Assert.Equal(LanguageCode.English, LanguageManager.CurLanguage);
        Assert.Equal("English", PlayerPrefs.GetString(LanguageManager.LanguagePreference));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Changing_the_language_stores_it_and_tells_the_screens_once()
    {
        LanguageManager.Init();
        int told = 0;
        // Registered after Init, so the count comes from ChangeLanguage alone; it is checked
        // before the second change below.
        EventManager.Instance.Registe(Eu_Event.OnLanguageChange, () => told++);

        LanguageManager.ChangeLanguage(LanguageCode.ChineseTraditional);

        Assert.Equal("關卡", LanguageManager.GetString(Eu_TextID.level));
        Assert.Equal("ChineseTraditional", PlayerPrefs.GetString(LanguageManager.LanguagePreference));
        Assert.Equal(1, told);
        Assert.True(Wallguard.Engine.UI.Fonts.UseTraditionalForms);

        LanguageManager.ChangeLanguage(LanguageCode.ChineseSimplified);
        Assert.False(Wallguard.Engine.UI.Fonts.UseTraditionalForms);
    }

    [Fact]
    public void A_key_missing_from_the_table_reads_as_the_empty_text()
    {
        LanguageManager.Init();

        Assert.Equal(string.Empty, LanguageManager.GetString("no such key"));
    }

    [Fact]
    public void Coded_formats_fill_in_their_arguments_in_every_language()
    {
        LanguageManager.Init();
        foreach (var language in LanguageManager.VaildLanguage)
        {
            LanguageManager.ChangeLanguage(language);
            // string.Format throws when a text names an argument that is not passed, and a key
            // missing from the table gives the empty text, which fails Contains. Both a wrong
            // placeholder and a lost entry are therefore caught in each language.
            Assert.Contains("3", string.Format(LanguageManager.GetString(Eu_TextID.atkUpgradeTips), 3));
            Assert.Contains("(2/5)", string.Format(LanguageManager.GetString(Eu_TextID.autoShootTips), 10, "(2/5)"));
            Assert.Contains("2", string.Format(LanguageManager.GetString("moreMoneyTips"), 2));
        }
    }

    [Fact]
    public void Translating_a_screen_twice_in_a_row_changes_it_once()
    {
        // The simplified wording "Hello" of the third row equals the English of the first. The
        // first pass turns 你好 into Hello and returns English; handing that to the second pass
        // leaves the screen alone, whereas passing ChineseSimplified again would match the third
        // row and turn Hello into Back.
        LanguageManager.Init(Table(("greet", "你好", "你好", "Hello"), ("bye", "再见", "再見", "Bye"), ("back", "Hello", "Hello", "Back")));
        var screen = new GameObject("screen", null, isUI: true);
        var greeting = AddText(screen, "你好");
        var hidden = AddText(screen, "再见");
        hidden.GameObject.SetActive(false);
        // A format that is already filled in equals no wording in the table, so it keeps its
        // content.
        var formatted = AddText(screen, "关卡:5");

        var first = LanguageManager.TranslateAllText(screen.Transform, LanguageCode.ChineseSimplified);
        var second = LanguageManager.TranslateAllText(screen.Transform, first);

        Assert.Equal(LanguageCode.English, first);
        Assert.Equal(LanguageCode.English, second);
        Assert.Equal("Hello", greeting.Content);
        Assert.Equal("Bye", hidden.Content);
        Assert.Equal("关卡:5", formatted.Content);
    }

    [Fact]
    public void A_wording_shared_by_two_entries_translates_through_the_first()
    {
        // Both rows have 确定 as their simplified wording, so row order decides: the first gives 確定,
        // the second would give 確認.
        LanguageManager.Init(Table(("ok", "确定", "確定", "OK"), ("confirm", "确定", "確認", "Confirm")));
        LanguageManager.ChangeLanguage(LanguageCode.ChineseTraditional);
        var screen = new GameObject("screen", null, isUI: true);
        var button = AddText(screen, "确定");

        LanguageManager.TranslateAllText(screen.Transform, LanguageCode.ChineseSimplified);

        Assert.Equal("確定", button.Content);
    }

    private static Text AddText(GameObject parent, string content)
    {
        var text = new GameObject("txt_" + content, parent.Transform, isUI: true).AddComponent<Text>();
        text.Content = content;
        return text;
    }

    private static CFG_Language Table(params (string Id, string Chs, string Cht, string En)[] rows)
    {
        var table = new CFG_Language();
        foreach (var (id, chs, cht, en) in rows)
        {
            table.dataList.Add(new CFG_Language_Data { id = id, chs = chs, cht = cht, en = en });
        }

        return table;
    }
}
