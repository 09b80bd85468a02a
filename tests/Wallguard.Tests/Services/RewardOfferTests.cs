/*
 * Runs reward offers and the break before the win screen in worlds booted by OfferWorld, each with
 * its own stored consent, network state and form availability. A test passes a callback to the ad
 * service and counts its answers, and the offer tests with a settled or unavailable form also
 * compare the claim counter in the player data. Where silence is expected, the host is stepped on
 * so that a late answer would be caught.
 */
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Services.Sdk;
using Wallguard.UI;

namespace Wallguard.Tests.Services;

/// <summary>A reward offer through the consent gate: granted within the call once consent is settled, never answered while it is not.</summary>
public sealed class RewardOfferTests
{
    public static TheoryData<string, Eu_ADType> SettledConsents => new()
    {
        { nameof(ConsentStatus.Obtained), Eu_ADType.MoreMoney },
        { nameof(ConsentStatus.Obtained), Eu_ADType.UpgradeLV },
        { nameof(ConsentStatus.NotRequired), Eu_ADType.AutoShoot },
    };

    [Theory]
    [MemberData(nameof(SettledConsents))]
    public void WithConsentSettledTheOfferIsGrantedBeforeTheCallReturns(string storedConsent, Eu_ADType offer)
    {
        var world = OfferWorld.Boot(storedConsent);
        int claimsBefore = world.Get(Eu_PlayerData.ADLimite_WatchTimes);
        var answers = new List<Eu_ADResult>();
        // Minus one is no possible count, so a callback that never ran fails the later comparison.
        int claimsWhenAnswered = -1;

        world.Ads.ReAD_Show(offer, result =>
        {
            answers.Add(result);
            // Read inside the callback, which proves that the claim is already counted when the
            // caller hears the answer.
            claimsWhenAnswered = world.Get(Eu_PlayerData.ADLimite_WatchTimes);
        }, 1, 0.5f);

        // No frame is stepped after the call, so only an answer given within it passes, and a
        // second answer would fail the comparison too.
        Assert.Equal(new[] { Eu_ADResult.Sucess }, answers);
        Assert.Equal(claimsBefore + 1, claimsWhenAnswered);
        Assert.Equal((offer, 0f), (world.Ads.eu_ReADType, world.Ads.ReADDelay));
        Assert.False(OfferWorld.IsOpen<UI_Consent>());
        Assert.Null(OfferWorld.BannerText());
    }

    [Theory]
    [InlineData(true, Eu_TextID.noADSTips)]
    [InlineData(false, Eu_TextID.networkTips)]
    public void WithConsentRequiredAndNoFormTheOfferShowsATipAndNeverAnswers(bool online, Eu_TextID tip)
    {
        var world = OfferWorld.Boot(online: online, consentDialogBuilds: false);
        int claimsBefore = world.Get(Eu_PlayerData.ADLimite_WatchTimes);
        int answers = 0;

        world.Ads.ReAD_Show(Eu_ADType.UpgradeLV, _ => answers++, 1, 0f);
        world.Host.Step(5);

        Assert.Equal(LanguageManager.GetString(tip), OfferWorld.BannerText());
        // The tip is up by now; twelve more seconds give a delayed answer or claim time to show
        // itself.
        world.Host.RunSeconds(12f);
        Assert.Equal(0, answers);
        Assert.Equal(claimsBefore, world.Get(Eu_PlayerData.ADLimite_WatchTimes));
        Assert.False(OfferWorld.IsOpen<UI_Consent>());
    }

    [Fact]
    public void WithConsentRequiredAndAFormReadyTheOfferShowsTheFormInsteadOfAnswering()
    {
        var world = OfferWorld.Boot();
        int answers = 0;

        world.Ads.ReAD_Show(Eu_ADType.MoreMoney, _ => answers++, 1, 0f);
        world.Host.Step(5);

        Assert.True(OfferWorld.IsOpen<UI_Consent>());
        Assert.Null(OfferWorld.BannerText());
        Assert.Equal(0, answers);
    }

    [Fact]
    public void AfterAgreeingTheNextOfferIsGranted()
    {
        var world = OfferWorld.Boot();
        var answers = new List<Eu_ADResult>();
        world.Ads.ReAD_Show(Eu_ADType.AutoShoot, answers.Add, 1, 0f);

        world.Click(UI_Consent.Instance!, "btns/btn_agree");
        // Agreeing does not answer the offer that opened the form; the player has to ask again,
        // and only that second call adds to the list.
        Assert.Empty(answers);
        world.Ads.ReAD_Show(Eu_ADType.AutoShoot, answers.Add, 1, 0f);

        Assert.Equal(new[] { Eu_ADResult.Sucess }, answers);
        Assert.Equal(nameof(ConsentStatus.Obtained), PlayerPrefs.GetString(ConsentInformation.StatusPreference));
    }

    [Fact]
    public void TheBreakBeforeTheWinScreenClosesContinuesWithinTheCall()
    {
        var world = OfferWorld.Boot();
        int continued = 0;

        world.Ads.InAD_Show(() => continued++);

        Assert.Equal(1, continued);
        Assert.False(world.Ads.CheckCanShowInAD());
    }
}
