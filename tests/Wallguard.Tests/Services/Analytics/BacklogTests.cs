using System.Globalization;
using System.Linq;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Services.Sdk;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>Records kept until analytics is ready and the device online, then sent in one piece; the counters across restarts; the test device.</summary>
public sealed class BacklogTests
{
    private static AnalysisManager Analytics => AnalyticsWorld.Analytics;

    [Fact]
    public void TheFirstRunOpensWithTheFirstOpenRecordWhichWaitsUntilAnalyticsIsReadyThenLeavesWithTheBacklogAsOneEvent()
    {
        using var world = AnalyticsWorld.Boot();
        var waiting = AnalyticsWorld.StoredBacklog();
        string waitingText = PlayerPrefs.GetString(AnalysisManager.saveKey_saveData);

        Assert.Empty(world.SentTexts());
        Assert.Equal(new[] { "onFirstOpenGame", "0" }, waiting[0][..2]);
        Assert.True(DateTime.TryParse(waiting[0][2], CultureInfo.CurrentCulture, out _), "not a local date and time: " + waiting[0][2]);
        Assert.Equal(new[] { "English", "1334", "750" }, waiting[0][3..]);
        Assert.Equal(new[] { "OnOpenGame", "1" }, waiting[1][..2]);
        Assert.Equal("GameLoader.Start", waiting[1][3]);

        world.RunUntilReady();

        string sent = Assert.Single(world.SentTexts());
        Assert.StartsWith(waitingText, sent, StringComparison.Ordinal);
        Assert.False(PlayerPrefs.HasKey(AnalysisManager.saveKey_saveData));
    }

    [Fact]
    public void ARestartMakesNoSecondFirstOpenRecordAndNumbersOnWithoutGapsOrRepeats()
    {
        using var world = AnalyticsWorld.Boot();
        world.RunUntilReady();
        int firstOfSecondRun = Analytics.analysisID;

        world.Restart();
        world.RunUntilReady();

        var records = world.AllRecords();
        Assert.Single(records, record => record[0] == "onFirstOpenGame");
        Assert.Equal(Enumerable.Range(0, records.Count), records.Select(record => int.Parse(record[1], CultureInfo.InvariantCulture)));
        Assert.Contains(records, record => record[1] == firstOfSecondRun.ToString(CultureInfo.InvariantCulture) && record[3] == "GameLoader.Start");
    }

    [Fact]
    public void RecordsMadeOfflineWaitAndLeaveTogetherWithTheFirstRecordMadeOnline()
    {
        using var world = AnalyticsWorld.Boot();
        world.RunUntilReady();
        int sentBefore = world.SentTexts().Count;

        world.Online = false;
        Application.RaisePaused(true);
        Application.RaisePaused(false);
        Assert.Equal(sentBefore, world.SentTexts().Count);
        Assert.Equal(2, AnalyticsWorld.StoredBacklog().Count);

        world.Online = true;
        Application.RaiseQuitting();

        var texts = world.SentTexts();
        Assert.Equal(sentBefore + 1, texts.Count);
        var together = texts[^1].Split(';').Select(record => record.Split('|')[3]);
        Assert.Equal(new[] { "Pause_True", "Pause_False", "Quit" }, together);
        Assert.Empty(AnalyticsWorld.StoredBacklog());
    }

    [Fact]
    public void OnTheTestDeviceNothingIsEverSentAndTheStoredBacklogKeepsGrowing()
    {
        using var world = AnalyticsWorld.BootTestDevice();
        world.Host.RunSeconds(AnalyticsWorld.StartUpSeconds);

        Assert.Null(Analytics.analysisInterface);
        Assert.Contains(AnalysisManager.TestDeviceLog, world.InfoLines);
        Assert.Equal(Eu_InitializeState.Initialized, GameServicesManager.instance!.InitializeState);
        Assert.Equal(GameSettings.Current.testDeviceExternalUserId, OnlineServices.ExternalUserId);
        Assert.False(AnalyticsService.Instance!.IsCollectionEnabled);
        int waitingAfterFirstRun = AnalyticsWorld.StoredBacklog().Count;

        world.Restart();
        world.Host.RunSeconds(AnalyticsWorld.StartUpSeconds);

        Assert.Empty(world.SentTexts());
        var waiting = AnalyticsWorld.StoredBacklog();
        Assert.True(waiting.Count > waitingAfterFirstRun, "the second run added nothing to the backlog");
        Assert.Equal("onFirstOpenGame", waiting[0][0]);
    }
}
