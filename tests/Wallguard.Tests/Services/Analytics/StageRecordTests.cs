using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Tests.UI.Results;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>The records of a stage: its start with the progress it is played with, its result with the skills cast, and the stage counter.</summary>
public sealed class StageRecordTests
{
    /// <summary>Seconds from the play button to the start of the battle, and a frame more.</summary>
    private const float BattleStarted = 1.5f;

    private static AnalysisManager Analytics => AnalyticsWorld.Analytics;

    private static GameLoader Loader => GameLoader.Instance!;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void TheStartRecordsCarryTheStageCounterAndTheProgressTheStageIsPlayedWith()
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        AnalyticsWorld.Set(Eu_PlayerData.AtkLv, 2);
        AnalyticsWorld.Set(Eu_PlayerData.SkillLv, 3);
        AnalyticsWorld.Set(Eu_PlayerData.DamageRate, 1040);
        string stage = Text(Analytics.stageID);

        world.PressPlay();

        Assert.Equal(new[] { stage }, world.Last("OnClickStageStart")[3..]);
        string spawnEnemyIDs = SaveData.Instance.GetString(Eu_PlayerData.StageSpawnEnemyID);
        string[] expected = { stage, "5", "2", "3", "1", spawnEnemyIDs, "1040", "False", AnalysisManager.StageStartMarker, AnalysisManager.StageStartMarker };
        Assert.Equal(expected, world.Last("onStageStart")[3..]);
        Assert.Equal(1, SaveData.Instance.GetInt(Eu_PlayerData.IncreaseStageID));
    }

    [Theory]
    // how the stage ends, wall damage taken → result name, wall hit points left in whole percent
    [InlineData("GiveUp", 0, "100")]
    [InlineData("GiveUp", 13, "67")] // 27 of 40: 67.5 % truncated
    [InlineData("Lose", 40, "0")]
    [InlineData("Lose", 45, "0")] // a last blow bigger than what was left: -5 of 40 is still 0 %
    [InlineData("Win", 1, "97")] // 39 of 40: 97.5 % truncated
    public void TheResultRecordSaysHowTheStageEndedAndTheWallsHitPointsInWholePercent(string ending, int wallDamage, string wallPercent)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        string stage = Text(Analytics.stageID);
        world.PressPlay();
        world.Host.RunSeconds(BattleStarted);
        Assert.Equal(40, Wall.Instance!.maxWallHp);

        Wall.Instance.WallGetDamage(wallDamage);
        if (ending == "GiveUp")
        {
            Loader.StageGiveUp();
        }
        else if (ending == "Win")
        {
            StageRun.ClearUntilWon(world.Host);
        }

        var record = world.Last("onStageResult");
        Assert.Equal(new[] { stage, ending, wallPercent }, record[3..6]);
        Assert.True(int.TryParse(record[7], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _), "the frame rate is no whole number: " + record[7]);
        Assert.Equal("5", record[8]);
    }

    [Theory]
    // skill casts as "seconds after the stage start:skill" → the skill-use field of the result
    [InlineData("", "")]
    [InlineData("3:Fire", "3,1")]
    [InlineData("3:Fire 7.9:RockSpear 12:Fire", "3,1_7,6_12,1")]
    public void TheResultRecordListsTheSkillCastsAsWholeSecondsAndSkillNumbersAndTheNextStageStartsWithNone(string casts, string skillUse)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        var stageStart = new DateTime(2026, 12, 22, 20, 0, 0, DateTimeKind.Local);
        var now = stageStart;
        AnalysisManager.LocalNow = () => now;
        world.PressPlay();

        foreach (string cast in casts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] secondsAndSkill = cast.Split(':');
            now = stageStart.AddSeconds(double.Parse(secondsAndSkill[0], CultureInfo.InvariantCulture));
            Analytics.OnUseSkill(Enum.Parse<Eu_SkillName>(secondsAndSkill[1]));
        }

        Loader.StageGiveUp();
        var result = world.Last("onStageResult");
        Assert.Equal(9, result.Length);
        Assert.Equal(skillUse, result[6]);

        world.PressPlay();
        Loader.StageGiveUp();
        Assert.Equal(string.Empty, world.Last("onStageResult")[6]);
    }

    [Theory]
    [InlineData(true)] // the app closed during the stage
    [InlineData(false)] // the stage lost, the lose screen leading back to the menu
    public void AStartedStageIsCountedAtTheNextMenuEvenWhenTheAppWasClosedDuringIt(bool closeApp)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        int counted = Analytics.stageID;
        world.PressPlay();
        world.Host.RunSeconds(BattleStarted);
        Assert.Equal(counted, Analytics.stageID);

        if (closeApp)
        {
            world.Restart();
        }
        else
        {
            Wall.Instance!.WallGetDamage(Wall.Instance.maxWallHp);
            Assert.True(world.Host.RunUntil(() => world.MenuShown, 5f), "the lose screen did not lead back to the menu");
        }

        Assert.Equal(counted + 1, Analytics.stageID);
        Assert.Equal(counted + 1, PlayerPrefs.GetInt(AnalysisManager.saveKey_stageID));
        world.PressPlay();
        Assert.Equal(Text(counted + 1), world.Last("OnClickStageStart")[3]);
    }

    /// <summary>
    /// A give-up goes back to the menu without counting the stage there: the next play press counts it, so the
    /// next stage has a number of its own, and the counter stays put until then.
    /// </summary>
    [Fact]
    public void AStageGivenUpIsCountedWhenTheNextOneStartsSoEveryStartedStageHasItsOwnNumber()
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        int first = Analytics.stageID;
        world.PressPlay();
        world.Host.RunSeconds(BattleStarted);
        Loader.StageGiveUp();
        Assert.Equal(Text(first), world.Last("onStageResult")[3]);
        Assert.True(world.Host.RunUntil(() => world.MenuShown, 2f), "the give-up did not lead back to the menu");
        Assert.Equal(first, Analytics.stageID);

        world.PressPlay();

        Assert.Equal(Text(first + 1), world.Last("OnClickStageStart")[3]);
        Assert.Equal(Text(first + 1), world.Last("onStageStart")[3]);
        Assert.Equal(first + 1, PlayerPrefs.GetInt(AnalysisManager.saveKey_stageID));
        Loader.StageGiveUp();
        Assert.Equal(Text(first + 1), world.Last("onStageResult")[3]);
    }
}
