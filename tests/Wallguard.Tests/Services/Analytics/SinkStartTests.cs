/*
 * Drives the start of the online services and of the analytics sink by switching the network on
 * and off and letting host time pass. The two state properties show how far each start has got. A
 * start cut off by the network must fall back to NotInitialize, from where it is tried again once
 * online.
 */
using Wallguard.Services;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>The start of the online services and then of analytics: only online, services first, tried again after a failed attempt.</summary>
public sealed class SinkStartTests
{
    private static Eu_InitializeState ServicesState => GameServicesManager.instance?.InitializeState ?? Eu_InitializeState.NotInitialize;

    /// <summary>
    /// A missing manager, a missing sink or a sink of another type all read as not started, so the
    /// tests can poll this at any moment.
    /// </summary>
    private static Eu_InitializeState SinkState =>
        (AnalysisManager.Instance?.analysisInterface as World_AnalysisInterface)?.InitializeState ?? Eu_InitializeState.NotInitialize;

    [Fact]
    public void OfflineNothingStartsAndOnceOnlineTheServicesStartBeforeAnalyticsWhichThenSendsTheBacklog()
    {
        using var world = AnalyticsWorld.Boot(online: false);
        world.Host.RunSeconds(AnalyticsWorld.StartUpSeconds);
        Assert.Equal(Eu_InitializeState.NotInitialize, ServicesState);
        Assert.Equal(Eu_InitializeState.NotInitialize, SinkState);
        int waiting = AnalyticsWorld.StoredBacklog().Count;

        world.Online = true;

        // Stops at the first sign of the sink starting, so the next line sees the services' state
        // at that moment and proves the order.
        Assert.True(world.Host.RunUntil(() => SinkState != Eu_InitializeState.NotInitialize, AnalyticsWorld.StartUpSeconds), "analytics never started");
        Assert.Equal(Eu_InitializeState.Initialized, ServicesState);
        world.RunUntilReady();
        Assert.Equal(waiting, Assert.Single(world.SentTexts()).Split(';').Length);
    }

    [Theory]
    [InlineData(true)] // the services' start
    [InlineData(false)] // the consent check of analytics
    public void AStartCutOffByTheNetworkFailsAndIsTriedAgain(bool servicesCutOff)
    {
        // Boots without waiting for the menu, to catch the start while it is still under way.
        using var world = AnalyticsWorld.Boot(untilMenu: false);
        // Kept as a delegate so that each poll reads the current state.
        Func<Eu_InitializeState> state = servicesCutOff ? () => ServicesState : () => SinkState;
        Assert.True(world.Host.RunUntil(() => state() == Eu_InitializeState.Initializing, AnalyticsWorld.StartUpSeconds), "the start was never tried");

        world.Online = false;
        world.Host.RunSeconds(1f);
        Assert.Equal(Eu_InitializeState.NotInitialize, state());

        world.Online = true;
        world.RunUntilReady();
        Assert.Equal(Eu_InitializeState.Initialized, state());
    }
}
