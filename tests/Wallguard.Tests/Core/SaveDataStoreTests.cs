/*
 * Pins down how SaveData turns items into stored text and back. An item is kept in PlayerPrefs
 * with both its name and its value passed through UIFX.ToFX, so the tests can go past SaveData to
 * plant or inspect the stored text. Reading checks the text against the item's range, falls back
 * to a default or a bound and logs a line for a bad value, while SetInt also raises the events for
 * coins and levels.
 */
using System.IO;
using Wallguard.Core;

namespace Wallguard.Tests.Core;

public sealed class SaveDataStoreTests
{
    private readonly SaveData save;
    private readonly LogCapture log;

    public SaveDataStoreTests()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        // Created before SaveData, so that errors logged during its construction are caught as
        // well.
        log = new LogCapture();
        save = new SaveData();
    }

    [Fact]
    public void A_fresh_install_reads_level_1_and_stores_it_under_the_encrypted_key()
    {
        // The read itself stores the default, so it has to come before the check of PlayerPrefs.
        Assert.Equal(1, save.GetInt(Eu_PlayerData.Level));
        Assert.Equal(UIFX.ToFX("1"), PlayerPrefs.GetString(UIFX.ToFX("Level")));
    }

    [Fact]
    public void A_fresh_install_reads_no_coins_and_stores_nothing_for_them()
    {
        Assert.Equal(0, save.GetInt(Eu_PlayerData.Money));
        Assert.False(PlayerPrefs.HasKey(UIFX.ToFX("Money")));
    }

    /// <summary>
    /// An expected empty text means the item has no default; GetInt then gives 0, as for Money
    /// above.
    /// </summary>
    [Theory]
    [InlineData(Eu_PlayerData.Level, "1")]
    [InlineData(Eu_PlayerData.AtkLv, "1")]
    [InlineData(Eu_PlayerData.SkillLv, "1")]
    [InlineData(Eu_PlayerData.DamageRate, "1100")]
    [InlineData(Eu_PlayerData.LevelExpectHP, "32000")]
    [InlineData(Eu_PlayerData.FreeMoreCoin, "2")]
    [InlineData(Eu_PlayerData.EqiupSkillArray, "-100,-100,-100")]
    [InlineData(Eu_PlayerData.NewEnemyRedPoint, "1,2,3")]
    [InlineData(Eu_PlayerData.Money, "")]
    [InlineData(Eu_PlayerData.StageSpawnEnemyID, "")]
    [InlineData(Eu_PlayerData.ADLimite_DayMark, "")]
    public void A_fresh_install_reads_the_defaults(Eu_PlayerData data, string expected)
    {
        Assert.Equal(expected, save.GetString(data));
    }

    [Theory]
    [InlineData(Eu_PlayerData.EqiupSkillArray, "-100,-100,-100")]
    [InlineData(Eu_PlayerData.StageSpawnEnemyID, "")]
    public void Storing_the_empty_text_makes_the_item_read_as_absent(Eu_PlayerData data, string expected)
    {
        save.SetIntList(data, new List<int>());

        // This read puts the default back, so for EqiupSkillArray the store afterwards holds
        // -100,-100,-100 and not the empty text written above. An empty list is no fault and logs
        // nothing.
        Assert.Equal(expected, save.GetString(data));
        Assert.Equal(UIFX.ToFX(expected), PlayerPrefs.GetString(UIFX.ToFX(data.ToString())));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Lists_are_stored_as_decimal_texts_joined_by_commas()
    {
        save.SetIntList(Eu_PlayerData.NewSkillRedPoint, new List<int> { 1, -3, 10 });

        Assert.Equal("1,-3,10", save.GetString(Eu_PlayerData.NewSkillRedPoint));
        Assert.Equal(new[] { 1, -3, 10 }, save.GetIntList(Eu_PlayerData.NewSkillRedPoint));
    }

    /// <summary>
    /// The sum is held at the item's bounds instead of wrapping. DamageRate stays within 800 to
    /// 1500, so 1100 + 1000 gives 1500 and 1100 - 1000 gives 800. Money uses the whole int range,
    /// below zero included, so int.MaxValue - 100 + 1000 gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(Eu_PlayerData.DamageRate, 1100, 1000, 1500)]
    [InlineData(Eu_PlayerData.DamageRate, 1100, -1000, 800)]
    [InlineData(Eu_PlayerData.DamageRate, 900, 50, 950)]
    [InlineData(Eu_PlayerData.Money, 30, -50, -20)]
    [InlineData(Eu_PlayerData.Money, int.MaxValue - 100, 1000, int.MaxValue)]
    [InlineData(Eu_PlayerData.Money, int.MinValue + 100, -1000, int.MinValue)]
    [InlineData(Eu_PlayerData.LevelExpectHP, 32000, 90000, 122000)]
    [InlineData(Eu_PlayerData.BuffAutoShootTime, int.MaxValue, 10, int.MaxValue)]
    public void OperateInt_adds_and_keeps_the_sum_within_the_items_range(Eu_PlayerData data, int start, int change, int expected)
    {
        save.SetInt(data, start);

        Assert.Equal(expected, save.OperateInt(data, change));
        Assert.Equal(expected, save.GetInt(data));
    }

    [Theory]
    [InlineData(Eu_PlayerData.Money, Eu_Event.OnMoneyChange)]
    [InlineData(Eu_PlayerData.AtkLv, Eu_Event.OnAtkLvChange)]
    [InlineData(Eu_PlayerData.SkillLv, Eu_Event.OnSkillLvChange)]
    public void SetInt_announces_money_and_levels_once_after_the_value_is_readable(Eu_PlayerData data, Eu_Event expected)
    {
        var seen = new List<string>();
        foreach (Eu_Event e in new[] { Eu_Event.OnMoneyChange, Eu_Event.OnAtkLvChange, Eu_Event.OnSkillLvChange })
        {
            // Reading the item inside the handler shows that the new value is in place before the
            // event goes out; listening to all three shows that neither of the others fires.
            EventManager.Instance.Registe(e, () => seen.Add(e + "=" + save.GetInt(data)));
        }

        save.SetInt(data, 7);

        Assert.Equal(new[] { expected + "=7" }, seen);
    }

    [Fact]
    public void Text_writes_and_other_items_fire_nothing()
    {
        int fired = 0;
        EventManager.Instance.Registe(Eu_Event.OnMoneyChange, () => fired++);
        EventManager.Instance.Registe(Eu_Event.OnAtkLvChange, () => fired++);

        // SetString skips the event that SetInt raises for Money, so listeners hear nothing of
        // coins written as text.
        save.SetString(Eu_PlayerData.Money, "5");
        save.SetInt(Eu_PlayerData.Level, 3);

        Assert.Equal(0, fired);
        Assert.Equal(5, save.GetInt(Eu_PlayerData.Money));
    }

    /// <summary>Stored texts the game never writes for a number: not base64, not whole blocks, not UTF-8 or not a number inside, empty, or decrypting to nothing.</summary>
    public static TheoryData<string> TamperedValues => new()
    {
        "####",
        string.Empty,
        UIFX.ToFX("\0"),
        Convert.ToBase64String(new byte[] { 9, 9, 9 }),
        UIFX.ToFX("1") + "x",
        UIFX.ToFX("twelve"),
    };

    [Theory]
    [MemberData(nameof(TamperedValues))]
    public void A_tampered_value_reads_as_absent_with_one_error_line_naming_the_item(string stored)
    {
        // The same bad text goes into an item with a default and one without, hence 1 and 0 below;
        // the error lines follow the order of the reads.
        PlayerPrefs.SetString(UIFX.ToFX("Level"), stored);
        PlayerPrefs.SetString(UIFX.ToFX("Money"), stored);

        Assert.Equal(1, save.GetInt(Eu_PlayerData.Level));
        Assert.Equal(0, save.GetInt(Eu_PlayerData.Money));
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("Level", log.Errors[0]);
        Assert.Contains("Money", log.Errors[1]);
    }

    /// <summary>
    /// Level, AtkLv and the lists are dropped whole when they break their rules: 1000001 gives
    /// stage 1, and the single 0 in 1,0,2 empties that list. DamageRate instead moves to the nearer
    /// bound, 1501 to 1500 and 799 to 800. In EqiupSkillArray a skill may appear once, while -100
    /// may repeat.
    /// </summary>
    [Theory]
    // item, stored text → what it reads as (the empty text: absent)
    [InlineData(Eu_PlayerData.Level, "1000000", "1000000")]
    [InlineData(Eu_PlayerData.Level, "1000001", "1")]
    [InlineData(Eu_PlayerData.Level, "0", "1")]
    [InlineData(Eu_PlayerData.Level, "5.0", "1")]
    [InlineData(Eu_PlayerData.DamageRate, "1500", "1500")]
    [InlineData(Eu_PlayerData.DamageRate, "1501", "1500")]
    [InlineData(Eu_PlayerData.DamageRate, "799", "800")]
    [InlineData(Eu_PlayerData.AtkLv, "100000", "100000")]
    [InlineData(Eu_PlayerData.AtkLv, "100001", "1")]
    [InlineData(Eu_PlayerData.Money, "0", "0")]
    [InlineData(Eu_PlayerData.Money, "-20", "-20")]
    [InlineData(Eu_PlayerData.Money, "-2147483648", "-2147483648")]
    [InlineData(Eu_PlayerData.Money, "-2147483649", "")]
    [InlineData(Eu_PlayerData.HaveShowRate, "2", "")]
    [InlineData(Eu_PlayerData.BlockForceLevel, "-999997", "-999997")]
    [InlineData(Eu_PlayerData.BlockForceLevel, "-999998", "")]
    [InlineData(Eu_PlayerData.BlockForceLevel, "4", "")]
    [InlineData(Eu_PlayerData.LevelExpectHP, "31999", "32000")]
    [InlineData(Eu_PlayerData.StageSpawnEnemyID, "1,3,10", "1,3,10")]
    [InlineData(Eu_PlayerData.StageSpawnEnemyID, "1,0,2", "")]
    [InlineData(Eu_PlayerData.StageSpawnEnemyID, "1,,2", "")]
    [InlineData(Eu_PlayerData.EqiupSkillArray, "3,-100,-100", "3,-100,-100")]
    [InlineData(Eu_PlayerData.EqiupSkillArray, "3,3,-100", "-100,-100,-100")]
    [InlineData(Eu_PlayerData.EqiupSkillArray, "11,-100,-100", "-100,-100,-100")]
    public void A_stored_value_outside_its_range_reads_as_absent_or_in_bounds_with_one_line_at_the_first_read(Eu_PlayerData data, string stored, string expected)
    {
        PlayerPrefs.SetString(UIFX.ToFX(data.ToString()), UIFX.ToFX(stored));

        Assert.Equal(expected, save.GetString(data));
        // The second read must agree with the first and add no further error line.
        Assert.Equal(expected, save.GetString(data));
        Assert.Equal(expected == stored ? 0 : 1, log.Errors.Count);
    }

    [Fact]
    public void Every_write_reaches_the_file_at_once()
    {
        string folder = Directory.CreateTempSubdirectory("wallguard-prefs").FullName;
        try
        {
            string file = Path.Combine(folder, "prefs.json");
            PlayerPrefs.Store = PrefsStore.Open(file);
            save.SetInt(Eu_PlayerData.Money, 1234);

            // A second store opened on the file sees just what reached the disk, and the test
            // calls nothing to flush it.
            var reopened = PrefsStore.Open(file);
            Assert.Equal(UIFX.ToFX("1234"), reopened.GetString(UIFX.ToFX("Money")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
