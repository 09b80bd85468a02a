/*
 * Boots the game in an OfferWorld and follows the ads from consent to a loaded ad, by running
 * simulated time and reading the SDK and ad states. Consent settles first, then the SDK starts,
 * and only then do the providers exist and load; each stage takes time, so the waits are built
 * from the code's own durations plus a little slack. Switching Online off breaks either the SDK
 * start or a load, which exercises the two separate retries.
 */
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Services.Sdk;
using Wallguard.UI;

namespace Wallguard.Tests.Services;

/// <summary>What starts once consent is settled: the partners' consent, the ad SDK with its retries, and the two providers keeping an ad loaded.</summary>
public sealed class AdStartTests
{
    /// <summary>Long enough for the SDK to start and a load to answer.</summary>
    private const float StartAndLoad = AdSdk.InitializeSeconds + FullScreenAd.LoadSeconds + 0.5f;

    [Fact]
    public void AgreeingHandsThePartnersTheConsentThenStartsTheSdkAndLoadsBothKinds()
    {
        var world = OfferWorld.Boot();
        world.OpenMenu();
        // Confirms that nothing was granted before the click, so the flags read below must come
        // from it.
        Assert.False(MetaDataPartner.HasConsent);

        world.Click(UI_Consent.Instance!, "btns/btn_agree");

        Assert.True(MetaDataPartner.Get(MetaDataPartner.GdprConsentKey) && MetaDataPartner.Get(MetaDataPartner.PrivacyConsentKey));
        Assert.True(PrivacyFlagsPartner.DoNotSell && PrivacyFlagsPartner.HasUserConsent);
        // Read before any time has run: the click itself starts the SDK, which finishes later.
        Assert.Equal(Eu_InitializeState.Initializing, AdSdk.InitializeState);
        world.Host.RunSeconds(StartAndLoad);
        Assert.Equal(Eu_ADState.HaveAD, world.Interface.GetRewardADState());
        Assert.Equal(Eu_ADState.HaveAD, world.Interface.GetInterstitialADState());
        Assert.Equal(GameSettings.Current.rewardedAdUnitId, world.Interface.provider_RewardUnit!.reAD!.UnitId);
        Assert.Equal(GameSettings.Current.interstitialAdUnitId, world.Interface.provider_InterstitialUnit!.inAD!.UnitId);
    }

    [Fact]
    public void OfflineTheSdkStartFailsAndIsTriedAgainUntilTheDeviceIsOnline()
    {
        // Consent is already stored as obtained, so the start is attempted at boot with no click,
        // and only the network holds it back.
        var world = OfferWorld.Boot(nameof(ConsentStatus.Obtained), online: false);
        world.Host.RunSeconds(WORLD_ADInterface.ADInitRetrySeconds * 3f);
        // The provider is created after the SDK has started, so null shows that no failed attempt
        // got that far.
        Assert.Null(world.Interface.provider_RewardUnit);
        Assert.NotEqual(Eu_InitializeState.Initialized, AdSdk.InitializeState);

        world.Online = true;
        // Going online does not start the SDK by itself; up to a full retry period may pass before
        // the next attempt, and the start and load come on top.
        world.Host.RunSeconds(WORLD_ADInterface.ADInitRetrySeconds + StartAndLoad);

        Assert.Equal(Eu_InitializeState.Initialized, AdSdk.InitializeState);
        Assert.Equal(Eu_ADState.HaveAD, world.Interface.GetRewardADState());
    }

    [Fact]
    public void ALoadLostToTheNetworkIsTriedAgainLater()
    {
        var world = OfferWorld.WithConsent();
        // Stops 0.1 s after the SDK is ready, when the providers exist but their first load is
        // still under way. Going offline at this point makes that load fail, not the SDK start.
        world.Host.RunSeconds(AdSdk.InitializeSeconds + 0.1f);
        Assert.NotNull(world.Interface.provider_RewardUnit);
        world.Online = false;
        world.Host.RunSeconds(FullScreenAd.LoadSeconds + 0.5f);
        Assert.Equal(Eu_ADState.NoAD, world.Interface.GetRewardADState());
        // The failed load must have left a delayed reload pending, as that is what brings the ad
        // back below.
        Assert.True(world.Interface.provider_RewardUnit!.delyaLoadADSeq is { IsActive: true });

        world.Online = true;
        world.Host.RunSeconds(AD_Provider<RewardedAd>.ReloadSeconds + FullScreenAd.LoadSeconds + 0.5f);

        Assert.Equal(Eu_ADState.HaveAD, world.Interface.GetRewardADState());
    }

    /// <summary>
    /// Opened and Closed are raised on the loaded ad directly, while AskedToShow goes through the
    /// game's own show call and lets the ad fail.
    /// </summary>
    public enum Display
    {
        Opened,
        Closed,

        /// <summary>The game asks the ad to show; it displays nothing and says so.</summary>
        AskedToShow,
    }

    /// <summary>
    /// Each display event of a loaded ad reaches the ad manager's report, at once and on the main thread (the
    /// SDK was told so before it started); a closed ad, or one that could not show, is spent and replaced.
    /// </summary>
    [Theory]
    [InlineData(Display.Opened, Eu_ADShowReport.Shown, false)]
    [InlineData(Display.Closed, Eu_ADShowReport.Closed, true)]
    [InlineData(Display.AskedToShow, Eu_ADShowReport.Failed, true)]
    public void ADisplayEventIsReportedOnTheMainThreadAndASpentAdIsReplaced(Display display, Eu_ADShowReport report, bool spent)
    {
        var world = OfferWorld.WithConsent();
        world.Host.RunSeconds(StartAndLoad);
        Assert.True(AdSdk.EventsOnMainThread, "the ad SDK was started without main-thread delivery");
        var ad = world.Interface.provider_RewardUnit!.reAD!;
        var reports = new List<(string Line, int Thread)>();
        // Subscribed after the load, so only lines from the display event are collected. The
        // handler notes the thread it runs on, which is how delivery is checked.
        Log.MessageReceived += (message, _, _) => reports.Add((message, Environment.CurrentManagedThreadId));

        switch (display)
        {
            case Display.Opened:
                ad.RaiseOpened();
                break;
            case Display.Closed:
                ad.RaiseClosed();
                break;
            case Display.AskedToShow:
                world.Interface.ShowRewardAD();
                break;
        }

        // No frame has run since the event, so the report must be logged within the call, and on
        // the thread running this test.
        Assert.Contains(("ADManager: " + Eu_ADBigType.ReAD + " " + report, Environment.CurrentManagedThreadId), reports);
        Assert.Equal(spent, ad.IsDestroyed);
        // A spent ad leaves NoAD at first because its replacement needs LoadSeconds. An ad that
        // only opened still counts as loaded.
        Assert.Equal(spent ? Eu_ADState.NoAD : Eu_ADState.HaveAD, world.Interface.GetRewardADState());
        world.Host.RunSeconds(FullScreenAd.LoadSeconds + 0.5f);
        Assert.Equal(Eu_ADState.HaveAD, world.Interface.GetRewardADState());
    }

    [Fact]
    public void NeverAskedConsentLeavesTheAdsUnstarted()
    {
        var world = OfferWorld.Boot();
        // Waits long enough for a start, a load and one retry, so an attempt made without consent
        // would show up.
        world.Host.RunSeconds(StartAndLoad + WORLD_ADInterface.ADInitRetrySeconds);

        Assert.Equal(Eu_InitializeState.NotInitialize, AdSdk.InitializeState);
        Assert.Equal(Eu_ADState.NoAD, world.Interface.GetRewardADState());
        // The ad manager answers HaveAD while the interface beneath it has none, so its state
        // alone does not prove that an ad is loaded.
        Assert.Equal(Eu_ADState.HaveAD, world.Ads.ReAD_GetState());
    }
}
