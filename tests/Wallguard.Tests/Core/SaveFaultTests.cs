/*
 * Plays real stages from a preferences file on disk and checks what the game logs, keeps and
 * writes. Each test calls WriteSave to make the file in its own temporary folder, then BootOnFile
 * to start the menu on it, and then lets AutoplayBot play or wins a stage directly. Results come
 * from the running SaveData, the captured error lines and the file itself, which is read again so
 * that values in memory cannot hide a missing write. A FailingDisk takes over the writing where a
 * test has to refuse or count saves.
 */
using System.Globalization;
using System.IO;
using Wallguard.Automation.Autoplay;
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.PrefsWriter;
using Wallguard.Services;
using Wallguard.Tests.Engine;
using Wallguard.Tests.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Tests.Core;

/// <summary>The whole game played by the bot on saves with faults in them: bad stored values, a disk that fills up, a stage's end.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wallguard-faults-").FullName;
    /// <summary>
    /// Set by BootOnFile, so it is null until the game has been booted.
    /// </summary>
    private LogCapture log = null!;

    private string PrefsFile => Path.Combine(folder, PrefsStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A bad item as the writer stores it ("#" a bare JSON number, "!" a raw text, "^" the encrypted text with a byte
    /// that is not UTF-8, "$" the value as raw JSON), and the stage the save plays from (that of the rest of the save,
    /// or 1 when the bad item is the stage).
    /// </summary>
    public static TheoryData<string, int> BadValues => new()
    {
        { "Level=-5", 1 },
        { "Level=2147483647", 1 },
        { "#Level=5", 1 },
        { "StageSpawnEnemyID=1,99,2", 5 },
        { "DamageRate=5", 5 },
        { "DamageRate=-1000", 5 },
        { "!Money=####", 5 },
        { "AtkLv=0", 5 },
        { "SkillLv=2000000000", 12 },
        { "EqiupSkillArray=10,-100,-100", 12 },
        { "LevelExpectHP=-5", 5 },
        { "BuffAutoShootTime=2147483648", 5 },
        { "^Money=1234", 4 },
        { "$Money=" + new string('[', 100) + new string(']', 100), 5 },
        { "Level=", 1 },
        { "AtkLv=", 5 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_save_with_a_bad_value_plays_two_stages_keeps_a_copy_of_the_file_and_names_the_item_in_one_line(string badItem, int level)
    {
        // The bad item comes last, so a bad Level replaces the good one written before it.
        WriteSave("Level=" + level, badItem);
        // Taken before the boot, since the game writes to this file while it plays.
        byte[] asWritten = File.ReadAllBytes(PrefsFile);
        var world = BootOnFile();

        var bot = new AutoplayBot();
        world.PlayWith(bot, stages: 2, maxSeconds: 600f);

        Assert.Equal(2, bot.StagesPlayed);
        Assert.InRange(SaveData.Instance.GetInt(Eu_PlayerData.Level), level, int.MaxValue);
        string item = badItem.TrimStart('#', '!', '^', '$').Split('=')[0];
        // The spaces around the name keep Level from matching LevelExpectHP.
        Assert.Contains(" " + item + " ", Assert.Single(log.Errors));
        string copy = Assert.Single(Directory.GetFiles(folder, "prefs.json.bad-*"));
        var missing = Entries(asWritten);
        // What remains are the entries lost from the copy; extra entries in the copy would pass.
        missing.ExceptWith(Entries(File.ReadAllBytes(copy)));
        Assert.Empty(missing);
    }

    [Theory]
    // coins saved → the least they may be after two won stages (the bot spends what it can)
    [InlineData(int.MaxValue, 2_000_000_000)]
    [InlineData(-20, -19)]
    [InlineData(int.MinValue, int.MinValue + 1)]
    public void Coins_at_either_end_or_below_zero_read_as_they_are_and_nothing_wraps_in_two_won_stages(int coins, int atLeast)
    {
        WriteSave("Level=5", "Money=" + coins.ToString(CultureInfo.InvariantCulture));
        var world = BootOnFile();
        Assert.Equal(coins, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), TopBar.Instance!.txt_money.Content);

        var bot = new AutoplayBot();
        world.PlayWith(bot, stages: 2, maxSeconds: 600f);

        Assert.Equal(2, bot.StagesWon);
        // From int.MaxValue the bot may spend, but a wrap would land far below 2000000000; from
        // -20 and int.MinValue the two wins must leave at least one coin more.
        Assert.InRange(SaveData.Instance.GetInt(Eu_PlayerData.Money), atLeast, int.MaxValue);
        Assert.Empty(log.Errors);
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.bad-*"));
    }

    [Fact]
    public void On_a_full_disk_the_game_plays_on_tells_the_player_once_and_saves_again_when_there_is_room()
    {
        WriteSave("Level=5");
        var disk = new FailingDisk();
        var world = BootOnFile(disk);
        // Filled after the boot, so writes made while starting still succeed and the file keeps
        // stage 5.
        disk.IsFull = true;

        var bot = new AutoplayBot();
        world.PlayWith(bot, stages: 2, maxSeconds: 600f);

        Assert.Equal(2, bot.StagesWon);
        Assert.Contains("No space left on device", Assert.Single(log.Errors));
        Assert.Equal(1, SaveFailureNotice.ShownCount);
        var banner = UI_TopTips.Instance!.Transform.Find("ani_tips/body/txt_tips")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(LanguageManager.GetString(Eu_TextID.saveFailedTips), banner.Content);
        Assert.Equal("5", SaveItems.Read(PrefsFile)[Eu_PlayerData.Level]);

        disk.IsFull = false;
        // The bot's count carries over, so 3 means one further stage. The stage on disk then goes
        // from 5 straight to 8, because the two wins held in memory are written along with the
        // third.
        world.PlayWith(bot, stages: 3, maxSeconds: 600f);

        Assert.Equal("8", SaveItems.Read(PrefsFile)[Eu_PlayerData.Level]);
        Assert.Equal(1, SaveFailureNotice.ShownCount);
    }

    [Fact]
    public void A_won_stage_reaches_the_disk_in_one_save_with_its_analytics_record()
    {
        WriteSave("Level=5");
        var disk = new FailingDisk();
        var world = BootOnFile(disk);
        GameBoot.AgreeToPrivacy(world.Host);
        world.Tap(MenuWorld.Menu.btn_play.GameObject);
        Assert.True(GameLoader.Instance!.IsStageRunning, "the play button did not start the stage");
        // Lets the stage get under way before the count, so that writes made at its start are not
        // taken for the win's.
        world.Host.RunSeconds(1.5f);
        int savesBefore = disk.Writes;
        int recordBefore = PrefsStore.Open(PrefsFile).GetInt(AnalysisManager.saveKey_analysisID);

        GameLoader.Instance.StageWin();

        Assert.Equal(savesBefore + 1, disk.Writes);
        var saved = SaveItems.Read(PrefsFile);
        // 1090 is the default damage factor of 1100 less the 10 for a win at stage 5.
        Assert.Equal(("6", "1090"), (saved[Eu_PlayerData.Level], saved[Eu_PlayerData.DamageRate]));
        Assert.Equal(recordBefore + 1, PrefsStore.Open(PrefsFile).GetInt(AnalysisManager.saveKey_analysisID));
    }

    /// <summary>The entries of a preferences file as "key: value", the unreadable ones as "key: what they hold".</summary>
    private static HashSet<string> Entries(byte[] file)
    {
        var content = FlatJsonFile.Parse(file, out _)!;
        var entries = new HashSet<string>();
        foreach (var entry in content.Entries)
        {
            // The kind is part of the entry, so a number 5 and a text 5 do not count as equal.
            entries.Add(entry.Name + ": " + entry.Kind + " " + entry.Text + entry.Number.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var (name, problem) in content.Unusable)
        {
            entries.Add(name + ": " + problem);
        }

        return entries;
    }

    private void WriteSave(params string[] items)
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var all = new List<string> { "HaveShowRate=1" };
        all.AddRange(items);
        // The writer returns 0 on success, so a save that could not be prepared fails here and not
        // later in the game.
        Assert.Equal(0, SaveItems.Set(PrefsFile, GameBoot.AssetsRoot, all.ToArray()));
    }

    private MenuWorld BootOnFile(FailingDisk? disk = null)
    {
        // The log is created in beforeBoot, late enough to outlive the change of host and early
        // enough to catch errors from the first reads of the save.
        return MenuWorld.BootOn(PrefsFile, writeTemp: disk == null ? null : disk.Write, beforeBoot: () => log = new LogCapture());
    }
}
