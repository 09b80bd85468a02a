/*
 * Opens the menu, mostly by firing its event in OfferWorld, and checks whether the consent dialog
 * comes up over it. The hadShowConsent flag on the ad interface decides: once set, later openings
 * ask no more. It stays unset while consent is open but no form has loaded, so the next opening
 * tries again. The last test goes through the game's own boot and real menu.
 */
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.Services;
using Wallguard.Services.Sdk;
using Wallguard.UI;

namespace Wallguard.Tests.Services;

/// <summary>The consent form at the menu: offered at the first opening that has a form, and never again at later openings.</summary>
public sealed class ConsentPromptTests
{
    [Theory]
    [InlineData("btns/btn_agree", nameof(ConsentStatus.Obtained))]
    [InlineData("btns/btn_notNow", nameof(ConsentStatus.Required))]
    public void ANewPlayerSeesTheFormAtTheFirstMenuOpeningOnly(string answer, string storedAfter)
    {
        var world = OfferWorld.Boot();
        Assert.False(OfferWorld.IsOpen<UI_Consent>());

        world.OpenMenu();
        Assert.True(OfferWorld.IsOpen<UI_Consent>());
        world.Click(UI_Consent.Instance!, answer);
        // Gives the dialog time to finish closing before the menu is opened again.
        world.Host.RunSeconds(1f);
        Assert.False(OfferWorld.IsOpen<UI_Consent>());
        // After "not now" a fresh form is ready again, so it is the flag, not the lack of a form,
        // that keeps these openings quiet.
        world.OpenMenu();
        world.OpenMenu();

        Assert.False(OfferWorld.IsOpen<UI_Consent>());
        Assert.True(world.Interface.hadShowConsent);
        Assert.Equal(storedAfter, PlayerPrefs.GetString(ConsentInformation.StatusPreference));
    }

    [Fact]
    public void WithoutAFormTheMenuOpeningsKeepTryingUntilOneIsReady()
    {
        var world = OfferWorld.Boot(consentDialogBuilds: false);
        world.OpenMenu();
        Assert.False(world.Interface.hadShowConsent);

        OfferWorld.RestoreConsentDialog();
        // Restoring the template is not enough by itself: the form loads at the next retry, which
        // has to pass before the menu opens.
        world.Host.RunSeconds(ConsentManager.RetrySeconds + 0.5f);
        world.OpenMenu();

        Assert.True(OfferWorld.IsOpen<UI_Consent>());
        Assert.True(world.Interface.hadShowConsent);
    }

    [Theory]
    [InlineData(nameof(ConsentStatus.Obtained))]
    [InlineData(nameof(ConsentStatus.NotRequired))]
    public void ConsentSettledInAnEarlierRunIsNeverAskedFor(string storedConsent)
    {
        var world = OfferWorld.Boot(storedConsent);

        world.OpenMenu();

        Assert.False(world.Consent.IsFromLoaded());
        Assert.Null(UI_Consent.Instance);
        // The flag is set although no dialog was ever created: settled consent counts as dealt
        // with.
        Assert.True(world.Interface.hadShowConsent);
    }

    [Fact]
    public void ThePrivacyLinkOpensTheAddressOfTheSettings()
    {
        var world = OfferWorld.Boot();
        world.OpenMenu();

        world.Click(UI_Consent.Instance!, "btns/btn_privacy");

        // Exactly one address is opened, and the dialog stays up because reading the policy is not
        // an answer.
        Assert.Equal(new[] { GameSettings.Current.privacyPolicyUrl }, world.Host.Platform.OpenedUrls);
        Assert.True(OfferWorld.IsOpen<UI_Consent>());
    }

    [Fact]
    public void TheGamesOwnBootAsksANewPlayerOverTheFirstMenuAndNotWhenTheMenuComesBack()
    {
        // OfferWorld switches the loader off, so this test needs the full boot to see the menu
        // open by itself.
        var host = GameBoot.Booted();
        host.Step();

        Assert.True(OfferWorld.IsOpen<UI_Menu>());
        Assert.True(OfferWorld.IsOpen<UI_Consent>());
        GameBoot.Tap(host, ChildLookup.Find(UI_Consent.Instance!.Transform, "btns/btn_notNow").GameObject);
        // Closes the real menu and shows it again through the loader, with a second after each
        // step for the animations, to get a true second opening.
        UI_Menu.Instance!.AnimationClose();
        host.RunSeconds(1f);
        GameLoader.Instance!.ShowUIMenu();
        host.RunSeconds(1f);

        Assert.True(OfferWorld.IsOpen<UI_Menu>());
        Assert.False(OfferWorld.IsOpen<UI_Consent>());
    }
}
