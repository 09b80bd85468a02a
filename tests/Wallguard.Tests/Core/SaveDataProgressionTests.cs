/*
 * Tests the rules by which a save moves forward: winning a stage, claiming an offer, the daily
 * claim limit, buying levels and equipping skills. Each test boots its own GameFixture, writes
 * starting values with game.Set, calls SaveData through game.Save and reads the items back. Some
 * operations depend on state outside their arguments, such as the wall in the scene, the seed of
 * Rand, the SaveData.UtcNow clock or the current culture, so the tests put that in place first.
 */
using System.Globalization;
using System.IO;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Tests.Config;

namespace Wallguard.Tests.Core;

public sealed class SaveDataProgressionTests
{
    private readonly GameFixture game = GameFixture.Boot();

    /// <summary>
    /// On stage 5 a win takes 10 off the damage factor (1100 to 1090) and one off the buff, which
    /// stops at 0; 805 at stage 6 gives 800, not 795, as 800 is the floor. An undamaged wall also
    /// adds 300 to the budget (32000 to 32300), while one lost point leaves it alone. Stages 4 and
    /// 46 change none of the three.
    /// </summary>
    [Theory]
    // stage, wall HP left, damage factor before, buff before → damage factor, buff, budget after
    [InlineData(4, 40, 1100, 3, 1100, 3, 32000)]
    [InlineData(5, 40, 1100, 3, 1090, 2, 32300)]
    [InlineData(5, 39, 1100, 0, 1090, 0, 32000)]
    [InlineData(6, 40, 805, 1, 800, 0, 32300)]
    [InlineData(46, 40, 1200, 1, 1200, 1, 32000)]
    public void A_win_adjusts_the_difficulty_only_on_normal_stages(int stage, int wallHp, int damageRate, int buff, int expectedRate, int expectedBuff, int expectedBudget)
    {
        game.Set(Eu_PlayerData.Level, stage);
        game.Set(Eu_PlayerData.DamageRate, damageRate);
        game.Set(Eu_PlayerData.BuffAutoShootTime, buff);
        game.Set(Eu_PlayerData.BlockForceLevel, 0);
        var wall = new GameObject("Wall").AddComponent<Wall>();
        if (wallHp < 40)
        {
            wall.WallGetDamage(40 - wallHp);
        }

        // The wall is not passed in: the win looks at the one in the scene, so it has to be
        // created and damaged before this call.
        game.Save.OnStageWin();

        Assert.Equal(stage + 1, game.Get(Eu_PlayerData.Level));
        Assert.Equal(expectedRate, game.Get(Eu_PlayerData.DamageRate));
        Assert.Equal(expectedBuff, game.Get(Eu_PlayerData.BuffAutoShootTime));
        Assert.Equal(expectedBudget, game.Get(Eu_PlayerData.LevelExpectHP));
        Assert.Equal(-1, game.Get(Eu_PlayerData.BlockForceLevel));
        Assert.Equal(3, game.Save.GetIntList(Eu_PlayerData.StageSpawnEnemyID).Count);
    }

    [Fact]
    public void At_the_top_of_their_ranges_a_win_and_a_purchase_change_nothing_that_would_wrap()
    {
        game.Set(Eu_PlayerData.Level, SaveData.MaxLevel);
        // BlockForceLevel drops by one per win, so its lowest value is tied to the highest stage:
        // 3 - 1000000 = -999997, and a win there must not take it lower.
        game.Set(Eu_PlayerData.BlockForceLevel, SaveData.BlockForceStages - SaveData.MaxLevel);
        game.Set(Eu_PlayerData.AtkLv, SaveData.MaxUpgradeLevel);
        game.Set(Eu_PlayerData.Money, int.MaxValue);

        game.Save.OnStageWin();

        Assert.Equal(SaveData.MaxLevel, game.Get(Eu_PlayerData.Level));
        Assert.Equal(SaveData.BlockForceStages - SaveData.MaxLevel, game.Get(Eu_PlayerData.BlockForceLevel));
        Assert.False(game.Save.TryUpgradeAtkLv());
        Assert.Equal((SaveData.MaxUpgradeLevel, int.MaxValue), (game.Get(Eu_PlayerData.AtkLv), game.Get(Eu_PlayerData.Money)));
    }

    [Fact]
    public void A_win_fires_no_change_event()
    {
        int fired = 0;
        foreach (Eu_Event e in Enum.GetValues<Eu_Event>())
        {
            EventManager.Instance.Registe(e, () => fired++);
        }

        game.Set(Eu_PlayerData.Level, 5);
        game.Save.OnStageWin();

        Assert.Equal(0, fired);
    }

    [Fact]
    public void After_stage_9_the_list_holds_the_new_boom_and_two_older_kinds_in_unlock_order()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 60; seed++)
        {
            Rand.InitState(seed);
            // The win raises the stage to 10, so it is set back to 9 for each seed.
            game.Set(Eu_PlayerData.Level, 9);
            game.Save.OnStageWin();
            seen.Add(string.Join(",", game.Save.GetIntList(Eu_PlayerData.StageSpawnEnemyID)));
        }

        // Kind 7 is in each list, after two of the earlier kinds 1, 3 and 2 in that order. Set
        // equality asks for all three pairs to turn up over the 60 seeds and for nothing else.
        Assert.Equal(new HashSet<string> { "1,3,7", "1,2,7", "3,2,7" }, seen);
    }

    [Fact]
    public void The_menu_preview_draws_the_list_when_none_is_stored()
    {
        game.Set(Eu_PlayerData.Level, 20);

        var kinds = game.Save.GetLevelSpawnEnemyIDList();

        Assert.Equal(3, kinds.Count);
        Assert.Equal(kinds, game.Save.GetIntList(Eu_PlayerData.StageSpawnEnemyID));
        Assert.All(kinds, kind => Assert.Contains(kind, new[] { 1, 3, 2, 7, 6 }));
    }

    /// <summary>
    /// The step is half the distance up to 1000, rounded down, but at least 30, and the result is
    /// capped at 1500. So 800 gains 100, 939 gains 30 (half of 61), and 950 gains 30 instead of 25.
    /// Above 1000 the minimum step still goes upward: 1100 becomes 1130, and 1490 stops at 1500.
    /// </summary>
    [Theory]
    [InlineData(800, 900)]
    [InlineData(900, 950)]
    [InlineData(938, 969)]
    [InlineData(939, 969)]
    [InlineData(950, 980)]
    [InlineData(1100, 1130)]
    [InlineData(1490, 1500)]
    public void A_claimed_offer_moves_the_damage_factor_back_toward_1000(int before, int after)
    {
        game.Set(Eu_PlayerData.DamageRate, before);
        game.Set(Eu_PlayerData.ADLimite_WatchTimes, 4);

        game.Save.OnWatchReADSucess();

        Assert.Equal(after, game.Get(Eu_PlayerData.DamageRate));
        Assert.Equal(5, game.Get(Eu_PlayerData.ADLimite_WatchTimes));
        Assert.Equal(3, game.Get(Eu_PlayerData.BlockForceLevel));
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(41, true)]
    public void The_day_is_full_above_40_claims(int claims, bool full)
    {
        // This first check stores today's day mark; without it the check under test would see a
        // new day and reset the claims just set.
        game.Save.IsWatchToManyADToday();
        game.Set(Eu_PlayerData.ADLimite_WatchTimes, claims);

        Assert.Equal(full, game.Save.IsWatchToManyADToday());
    }

    [Fact]
    public void A_new_utc_day_resets_the_claim_counter_at_the_next_check()
    {
        var today = new DateTime(2026, 12, 22, 23, 59, 0, DateTimeKind.Utc);
        SaveData.UtcNow = () => today;
        game.Save.IsWatchToManyADToday();
        game.Set(Eu_PlayerData.ADLimite_WatchTimes, 41);
        Assert.True(game.Save.IsWatchToManyADToday());

        SaveData.UtcNow = () => today.AddMinutes(2);

        Assert.False(game.Save.IsWatchToManyADToday());
        Assert.Equal("0", game.Save.GetString(Eu_PlayerData.ADLimite_WatchTimes));
        Assert.Equal(today.AddMinutes(2).ToString("d", CultureInfo.CurrentCulture), game.Save.GetString(Eu_PlayerData.ADLimite_DayMark));
    }

    /// <summary>
    /// The mark is a short date in the format of the culture that wrote it, for instance 31.12.2026
    /// under de-DE but 12/31/2026 under en-US. After a change of culture it no longer matches
    /// today's text, which counts as a new day: the 41 claims drop to 0, with no error and no .bad-
    /// copy.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "ar-SA")]
    [InlineData("en-GB", "en-US")]
    public void A_day_mark_written_under_one_culture_reads_as_it_is_under_another_and_only_starts_a_new_count(string writtenUnder, string readUnder)
    {
        string folder = Directory.CreateTempSubdirectory("wallguard-daymark-").FullName;
        var culture = CultureInfo.CurrentCulture;
        try
        {
            string file = Path.Combine(folder, PrefsStore.FileName);
            PlayerPrefs.Store = PrefsStore.Open(file);
            SaveData.UtcNow = () => new DateTime(2026, 12, 31, 12, 0, 0, DateTimeKind.Utc);
            CultureInfo.CurrentCulture = new CultureInfo(writtenUnder);
            game.Save.IsWatchToManyADToday();
            game.Set(Eu_PlayerData.ADLimite_WatchTimes, 41);
            string mark = game.Save.GetString(Eu_PlayerData.ADLimite_DayMark);
            var log = new LogCapture();

            CultureInfo.CurrentCulture = new CultureInfo(readUnder);
            // Reopening the store and making a new SaveData forces the values to come from the
            // file, as after a restart.
            PlayerPrefs.Store = PrefsStore.Open(file);
            var save = new SaveData();

            Assert.Equal(mark, save.GetString(Eu_PlayerData.ADLimite_DayMark));
            Assert.False(save.IsWatchToManyADToday());
            Assert.Equal(0, save.GetInt(Eu_PlayerData.ADLimite_WatchTimes));
            Assert.Empty(log.Errors);
            Assert.Empty(Directory.GetFiles(folder, PrefsStore.FileName + ".bad-*"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    // money, attack level → bought, money after, level after
    [InlineData(499, 1, false, 499, 1)]
    [InlineData(500, 1, true, 0, 2)]
    [InlineData(2600, 5, true, 100, 6)]
    public void Buying_an_attack_level_costs_500_per_level_owned(int money, int level, bool bought, int moneyAfter, int levelAfter)
    {
        game.Set(Eu_PlayerData.Money, money);
        game.Set(Eu_PlayerData.AtkLv, level);
        var events = new List<Eu_Event>();
        EventManager.Instance.Registe(Eu_Event.OnMoneyChange, () => events.Add(Eu_Event.OnMoneyChange));
        EventManager.Instance.Registe(Eu_Event.OnAtkLvChange, () => events.Add(Eu_Event.OnAtkLvChange));

        Assert.Equal(bought, game.Save.TryUpgradeAtkLv());

        Assert.Equal(moneyAfter, game.Get(Eu_PlayerData.Money));
        Assert.Equal(levelAfter, game.Get(Eu_PlayerData.AtkLv));
        // Coins are announced before the level, and a refused purchase announces nothing.
        Assert.Equal(bought ? new[] { Eu_Event.OnMoneyChange, Eu_Event.OnAtkLvChange } : Array.Empty<Eu_Event>(), events);
    }

    [Fact]
    public void Magic_levels_are_bought_and_granted_like_attack_levels()
    {
        game.Set(Eu_PlayerData.Money, 1500);
        game.Set(Eu_PlayerData.SkillLv, 3);
        int fired = 0;
        EventManager.Instance.Registe(Eu_Event.OnSkillLvChange, () => fired++);

        // Level 3 costs exactly the 1500 coins held; UpgradeSkillLv then grants level 5 for free,
        // and both raise the event.
        Assert.True(game.Save.TryUpgradeSkillLv());
        game.Save.UpgradeSkillLv();

        Assert.Equal(0, game.Get(Eu_PlayerData.Money));
        Assert.Equal(5, game.Get(Eu_PlayerData.SkillLv));
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Equipping_at_stage_5_fills_slot_0_and_stage_7_opens_a_second_slot()
    {
        game.Set(Eu_PlayerData.Level, 5);
        game.Save.EquipSkill(0, 3);

        // The stored array has three places even when fewer are open, with -100 for an empty one.
        // GetEquipSkillList returns just the places open at the current stage, which is why the
        // full list of one has room again at stage 7.
        Assert.Equal(new[] { 3, -100, -100 }, game.Save.GetIntList(Eu_PlayerData.EqiupSkillArray));
        Assert.Equal(new[] { 3 }, game.Save.GetEquipSkillList());
        Assert.True(game.Save.IsSkillFull());

        game.Set(Eu_PlayerData.Level, 7);
        Assert.Equal(new[] { 3, -100 }, game.Save.GetEquipSkillList());
        Assert.False(game.Save.IsSkillFull());

        game.Save.RemoveSkill(0);
        Assert.Equal(new[] { -100, -100 }, game.Save.GetEquipSkillList());
    }

    [Theory]
    // stage, slot, skill (-1 = remove) → the error line
    [InlineData(5, 1, 6, "skill grid not unlock 1 1")]
    [InlineData(5, 1, -1, "skill grid not unlock 1 1")]
    [InlineData(3, 0, 3, "skill grid not unlock 0 0")]
    [InlineData(11, 1, 3, "skill already equip 3")]
    public void Refused_equips_change_nothing_and_log_one_line(int stage, int slot, int skill, string line)
    {
        game.Set(Eu_PlayerData.Level, stage);
        // At stage 11 slot 0 already holds skill 3, so equipping 3 in slot 1 meets the duplicate
        // check and not the locked slot check.
        game.SetList(Eu_PlayerData.EqiupSkillArray, stage >= 11 ? 3 : -100, -100, -100);
        var before = game.Save.GetIntList(Eu_PlayerData.EqiupSkillArray);
        var log = new LogCapture();

        if (skill < 0)
        {
            game.Save.RemoveSkill(slot);
        }
        else
        {
            game.Save.EquipSkill(slot, skill);
        }

        Assert.Equal(new[] { line }, log.Errors);
        Assert.Equal(before, game.Save.GetIntList(Eu_PlayerData.EqiupSkillArray));
    }
}
