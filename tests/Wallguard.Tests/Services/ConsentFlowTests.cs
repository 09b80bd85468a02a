/*
 * Boots OfferWorld with a chosen stored consent status and checks what the consent manager makes
 * of it. A settled status lets the ads start, while an open one gets a form loaded and keeps the
 * ads waiting. A refresh or form load that fails is repeated after RetrySeconds, so the tests
 * advance host time by that interval.
 */
using Wallguard.Services;
using Wallguard.Services.Sdk;
using Wallguard.UI;

namespace Wallguard.Tests.Services;

/// <summary>The consent flow on its own: what a refresh makes of the stored status, the form it keeps ready, and its retries.</summary>
public sealed class ConsentFlowTests
{
    [Theory]
    [InlineData(null, ConsentStatus.Required, false)]
    [InlineData(nameof(ConsentStatus.NotDetermined), ConsentStatus.Required, false)]
    [InlineData(nameof(ConsentStatus.Required), ConsentStatus.Required, false)]
    [InlineData(nameof(ConsentStatus.Obtained), ConsentStatus.Obtained, true)]
    [InlineData(nameof(ConsentStatus.NotRequired), ConsentStatus.NotRequired, true)]
    public void StartingTheFlowEitherStartsTheAdsOrReadiesAForm(string? stored, ConsentStatus statusAfter, bool settled)
    {
        var world = OfferWorld.Boot(stored);

        Assert.Equal(statusAfter, ConsentInformation.ConsentStatus);
        Assert.Equal(settled, world.Consent.IsConsentPass());
        Assert.Equal(!settled, world.Consent.IsFromLoaded());
        // Initializing and not yet Initialized, because the boot lets just one frame pass after
        // creating the ad manager.
        Assert.Equal(settled ? Eu_InitializeState.Initializing : Eu_InitializeState.NotInitialize, AdSdk.InitializeState);
    }

    /// <summary>
    /// Only the exact name of a status counts: a number or a name in the wrong case is refused like
    /// an unknown word.
    /// </summary>
    [Theory]
    [InlineData("Granted")]
    [InlineData("3")]
    [InlineData("obtained")]
    public void AStoredStatusThatIsNoStatusIsDroppedAndTheRefreshTriedAgain(string stored)
    {
        var world = OfferWorld.Boot(stored);
        Assert.Equal(ConsentStatus.NotDetermined, ConsentInformation.ConsentStatus);
        Assert.False(PlayerPrefs.HasKey(ConsentInformation.StatusPreference));

        // Half a second more than the interval, so the retry has surely come. With the bad text
        // removed, it ends at Required as for a new player.
        world.Host.RunSeconds(ConsentManager.RetrySeconds + 0.5f);

        Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
        Assert.True(world.Consent.IsFromLoaded());
    }

    [Fact]
    public void AFormThatCannotLoadIsTriedAgainUntilItLoads()
    {
        var world = OfferWorld.Boot(consentDialogBuilds: false);
        world.Host.RunSeconds(ConsentManager.RetrySeconds * 3f);
        Assert.False(world.Consent.IsFromLoaded());

        OfferWorld.RestoreConsentDialog();
        world.Host.RunSeconds(ConsentManager.RetrySeconds + 0.5f);

        Assert.True(world.Consent.IsFromLoaded());
    }

    [Fact]
    public void AFormIsShownOnceAndNotNowReadiesAFreshOne()
    {
        var world = OfferWorld.Boot();
        world.Consent.ShowFrom();
        // Showing uses the loaded form up. The second call below finds none, and the dialog
        // already open can still be answered.
        Assert.False(world.Consent.IsFromLoaded());

        world.Consent.ShowFrom();
        world.Click(UI_Consent.Instance!, "btns/btn_notNow");

        // "Not now" leaves the status at Required, so a form is loaded for a later request and the
        // ads stay unstarted.
        Assert.True(world.Consent.IsFromLoaded());
        Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
        Assert.Equal(Eu_InitializeState.NotInitialize, AdSdk.InitializeState);
    }
}
