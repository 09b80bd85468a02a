using Wallguard.Services;
using Wallguard.Services.Sdk;

namespace Wallguard.Tests.Services;

/// <summary>A step retried on a timer logs the first failure of a streak, a summary a minute, and the recovery.</summary>
public sealed class RetryLogTests
{
    [Theory]
    // retry interval, failures before it works (-1: it never does) → lines written
    [InlineData(5f, 1, 2)] // the failure, the recovery
    [InlineData(5f, 12, 2)] // a minute of failing: still only the first line, then the recovery
    [InlineData(5f, 13, 3)] // the thirteenth failure comes a minute after the first: one summary
    [InlineData(5f, 120, 11)] // ten minutes: the first line, nine summaries, the recovery
    [InlineData(10f, 120, 21)] // every ten seconds: a summary every sixth failure
    [InlineData(90f, 3, 4)] // slower than a summary a minute: every failure is worth its line
    [InlineData(5f, 0, 0)] // working at once is nothing to report
    public void AStreakOfFailuresIsWrittenOnceThenSummarisedAMinuteApartAndItsEndOnce(float retrySeconds, int failures, int lines)
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var written = new List<string>();
        Log.MessageReceived += (message, _, _) => written.Add(message);
        var log = new RetryLog("the test step", retrySeconds);

        for (int i = 0; i < failures; i++)
        {
            log.Failed("no network");
        }

        log.Succeeded();

        Assert.Equal(lines, written.Count);
        Assert.Equal(0, log.Failures);
        if (failures > 0)
        {
            Assert.Equal("the test step failed: no network; trying again every " + retrySeconds + " s", written[0]);
            Assert.Equal("the test step worked after " + failures + (failures == 1 ? " failure" : " failures"), written[^1]);
        }
    }

    [Fact]
    public void AFailureAfterARecoveryStartsANewStreakWithItsFullLine()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var written = new List<string>();
        Log.MessageReceived += (message, _, _) => written.Add(message);
        var log = new RetryLog("the test step", 5f);

        log.Failed("timeout");
        log.Failed("timeout");
        log.Succeeded();
        log.Failed("no network");

        Assert.Equal(
            new[]
            {
                "the test step failed: timeout; trying again every 5 s",
                "the test step worked after 2 failures",
                "the test step failed: no network; trying again every 5 s",
            },
            written);
    }

    /// <summary>
    /// Offline for ten minutes with consent settled, the ad SDK start fails every five seconds: the log gets the
    /// first failure and a summary a minute, not a line per attempt; back online it says the start worked.
    /// </summary>
    [Fact]
    public void TenMinutesOfflineTheAdSdkStartLogsAFewLinesNotOneAnAttempt()
    {
        var world = OfferWorld.Boot(nameof(ConsentStatus.Obtained), online: false);
        var written = new List<string>();
        Log.MessageReceived += (message, _, _) =>
        {
            if (message.StartsWith("WORLD_ADInterface", StringComparison.Ordinal))
            {
                written.Add(message);
            }
        };

        world.Host.RunSeconds(600f);
        int offline = written.Count;
        world.Online = true;
        world.Host.RunSeconds(WORLD_ADInterface.ADInitRetrySeconds + AdSdk.InitializeSeconds + 0.5f);

        // About 110 attempts in ten minutes: at most the first failure and one summary a minute of them.
        Assert.InRange(offline, 2, 12);
        Assert.StartsWith("WORLD_ADInterface: the ad SDK start failed: ", written[0], StringComparison.Ordinal);
        Assert.StartsWith("WORLD_ADInterface: the ad SDK start worked after ", written[^1], StringComparison.Ordinal);
        Assert.Equal(offline + 1, written.Count);
        Assert.Equal(Eu_InitializeState.Initialized, AdSdk.InitializeState);
    }
}
