/*
 * Boots a headless game through AnalyticsWorld, makes analytics records by direct calls or
 * application events, and compares the backlog stored in PlayerPrefs with the texts the sink
 * received. Both hold the same format: records split by ';', fields split by '|', with the name,
 * running number and time first and the record's own values from field 3 on. A record made while
 * the sink cannot send stays in the stored backlog, and the next record that can leave takes the
 * backlog with it. The stored text outlives a restart, so several tests compare it across two
 * runs.
 */
using System.Globalization;
using System.Linq;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Services.Sdk;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>Records kept until analytics is ready and the device online, then sent in one piece; the counters across restarts; the test device.</summary>
public sealed class BacklogTests
{
    /// <summary>
    /// Looked up at each use and not cached, so after a restart the tests talk to the manager of
    /// the new run.
    /// </summary>
    private static AnalysisManager Analytics => AnalyticsWorld.Analytics;

    [Fact]
    public void TheFirstRunOpensWithTheFirstOpenRecordWhichWaitsUntilAnalyticsIsReadyThenLeavesWithTheBacklogAsOneEvent()
    {
        using var world = AnalyticsWorld.Boot();
        // Both snapshots have to be taken before analytics is ready, because sending removes the
        // stored key.
        var waiting = AnalyticsWorld.StoredBacklog();
        string waitingText = PlayerPrefs.GetString(AnalysisManager.saveKey_saveData);

        Assert.Empty(world.SentTexts());
        Assert.Equal(new[] { "onFirstOpenGame", "0" }, waiting[0][..2]);
        Assert.True(DateTime.TryParse(waiting[0][2], CultureInfo.CurrentCulture, out _), "not a local date and time: " + waiting[0][2]);
        // The open-ended range also fixes the length: three common fields and three values, with
        // nothing after them.
        Assert.Equal(new[] { "English", "1334", "750" }, waiting[0][3..]);
        Assert.Equal(new[] { "OnOpenGame", "1" }, waiting[1][..2]);
        Assert.Equal("GameLoader.Start", waiting[1][3]);

        world.RunUntilReady();

        string sent = Assert.Single(world.SentTexts());
        // Compared as a prefix, so records made between the snapshot and the sending may follow
        // the waiting ones, but the waiting ones must come first and unchanged.
        Assert.StartsWith(waitingText, sent, StringComparison.Ordinal);
        Assert.False(PlayerPrefs.HasKey(AnalysisManager.saveKey_saveData));
    }

    [Fact]
    public void ARestartMakesNoSecondFirstOpenRecordAndNumbersOnWithoutGapsOrRepeats()
    {
        using var world = AnalyticsWorld.Boot();
        world.RunUntilReady();
        // The number the next record will take, read before the restart; the second run's
        // "GameLoader.Start" record must carry exactly this one.
        int firstOfSecondRun = Analytics.analysisID;

        world.Restart();
        world.RunUntilReady();

        var records = world.AllRecords();
        Assert.Single(records, record => record[0] == "onFirstOpenGame");
        // Each record's number must equal its position: three records have to read 0, 1, 2, so a
        // gap, a repeat or a swapped order fails.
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
        // Pausing and resuming make one record each. The count of 2 below also shows that nothing
        // was left waiting from before.
        Application.RaisePaused(true);
        Application.RaisePaused(false);
        Assert.Equal(sentBefore, world.SentTexts().Count);
        Assert.Equal(2, AnalyticsWorld.StoredBacklog().Count);

        world.Online = true;
        // No frame passes between going online and quitting, so it is the quit record itself that
        // carries the two waiting ones out.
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
        // Runs a fixed time instead of waiting for readiness, since no sink is ever created on
        // this device.
        world.Host.RunSeconds(AnalyticsWorld.StartUpSeconds);

        Assert.Null(Analytics.analysisInterface);
        Assert.Contains(AnalysisManager.TestDeviceLog, world.InfoLines);
        // The online services still start here and take the test user id; only the collection of
        // analytics stays off.
        Assert.Equal(Eu_InitializeState.Initialized, GameServicesManager.instance!.InitializeState);
        Assert.Equal(GameSettings.Current.testDeviceExternalUserId, OnlineServices.ExternalUserId);
        Assert.False(AnalyticsService.Instance!.IsCollectionEnabled);
        int waitingAfterFirstRun = AnalyticsWorld.StoredBacklog().Count;

        world.Restart();
        world.Host.RunSeconds(AnalyticsWorld.StartUpSeconds);

        Assert.Empty(world.SentTexts());
        var waiting = AnalyticsWorld.StoredBacklog();
        Assert.True(waiting.Count > waitingAfterFirstRun, "the second run added nothing to the backlog");
        // The very first record is still at the front, so the second run appended to the stored
        // backlog and did not replace it.
        Assert.Equal("onFirstOpenGame", waiting[0][0]);
    }

    /// <summary>
    /// Records that cannot leave (the test device, or a device offline) fill the backlog up to its cap; from
    /// then on the oldest whole records make room. The first drop says so in one line, and the number dropped
    /// comes in one more when the backlog leaves or the app quits.
    /// </summary>
    [Theory]
    [InlineData(true)] // the test device, which never sends: the count comes when the app quits
    [InlineData(false)] // offline, then back online: the count comes when the backlog leaves
    public void AFullBacklogDropsItsOldestRecordsAndReportsHowManyOnce(bool testDevice)
    {
        using var world = testDevice ? AnalyticsWorld.BootTestDevice() : AnalyticsWorld.Boot(online: false);
        // The offline case first goes online until the sink is ready, then offline again. Without
        // that, the record made "back online" below could not leave at once, as the sink would
        // still have to start.
        if (!testDevice)
        {
            world.Online = true;
            world.RunUntilReady();
            world.Online = false;
        }

        var warnings = new List<string>();
        // Keeps only the manager's own warnings, so a warning from elsewhere cannot upset the
        // exact counts below.
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Warning && message.StartsWith("AnalysisManager", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        };
        // Records already waiting are older than the filler ones and are dropped first, so they
        // belong in the sum of dropped records.
        int before = AnalyticsWorld.StoredBacklog().Count;
        string filler = new('x', 1000);
        const int made = 100; // some 100 000 characters: well past the cap
        for (int i = 0; i < made; i++)
        {
            Analytics.OnOpenGame(i.ToString(CultureInfo.InvariantCulture) + filler);
        }

        string stored = PlayerPrefs.GetString(AnalysisManager.saveKey_saveData);
        // Only whole records are dropped, so the text may end up short of the cap by up to one
        // record: 1000 filler characters plus its other fields, which 1100 covers.
        Assert.InRange(stored.Length, AnalysisManager.MaxBacklogLength - 1100, AnalysisManager.MaxBacklogLength);
        var kept = AnalyticsWorld.StoredBacklog();
        Assert.All(kept, record => Assert.Equal("OnOpenGame", record[0]));
        // The loop index in front of the filler tells the records apart; the newest one, starting
        // with 99, must have survived.
        Assert.Equal((made - 1).ToString(CultureInfo.InvariantCulture) + filler, kept[^1][3]);
        // For example, 3 waiting before, 100 made and 40 kept give 3 + 100 - 40 = 63 dropped.
        int dropped = before + made - kept.Count;
        Assert.Equal(new[] { "AnalysisManager: the offline backlog is full (" + AnalysisManager.MaxBacklogLength + " characters); its oldest records are dropped to make room" }, warnings);

        if (testDevice)
        {
            Application.RaiseQuitting();
        }
        else
        {
            world.Online = true;
            Analytics.OnOpenGame("back online");
            Assert.Empty(AnalyticsWorld.StoredBacklog());
        }

        Assert.Equal(2, warnings.Count);
        Assert.Equal("AnalysisManager: " + dropped + " analytics records were dropped from the full offline backlog", warnings[1]);
        // The count was already reported, so another quit must not repeat it.
        Application.RaiseQuitting();
        Assert.Equal(2, warnings.Count);
    }
}
