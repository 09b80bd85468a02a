/*
 * Drives the two offer dialogs in a booted OfferWorld by clicking their buttons by child path,
 * then running the host for a second so that closing can finish. Results are read from three
 * places: the saved key, the dialog's callback and whether its object is still active. Open and
 * MarkShown let the toggle tests treat both dialogs alike, since they share the same button paths.
 * The callback tests address each dialog directly, because one reports an Eu_ADResult for every
 * ending and the other calls a plain action only on success.
 */
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.Services;
using Wallguard.Tests.Services;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Offers;

/// <summary>The more-coins and free-upgrade dialogs: their "don't ask again" toggle and key, and how each one ends.</summary>
public sealed class OfferDialogTests
{
    /// <summary>
    /// The toggle's state is read from the active flag of this object, so the tests see what the
    /// player sees and not a private field.
    /// </summary>
    private const string Mark = "btns/btn_doNotTips/Image (1)/obj_doNotTipsMark";

    public enum Dialog
    {
        MoreMoney,
        Upgrade,
    }

    /// <summary>
    /// The yes button, the no button and the mask behind the panel; the last two must leave the key
    /// at 0 even when the toggle is ticked.
    /// </summary>
    public enum Ending
    {
        Claim,
        No,
        Backdrop,
    }

    /// <summary>Toggle taps, how the dialog ends, and the key afterwards: only a claim with the toggle ticked stores 1.</summary>
    public static TheoryData<Dialog, int, Ending, int> ToggleCases => new()
    {
        { Dialog.MoreMoney, 1, Ending.Claim, 1 },
        { Dialog.MoreMoney, 0, Ending.Claim, 0 },
        { Dialog.MoreMoney, 2, Ending.Claim, 0 },
        { Dialog.MoreMoney, 1, Ending.No, 0 },
        { Dialog.MoreMoney, 1, Ending.Backdrop, 0 },
        { Dialog.Upgrade, 1, Ending.Claim, 1 },
        { Dialog.Upgrade, 0, Ending.Claim, 0 },
        { Dialog.Upgrade, 3, Ending.Claim, 1 },
        { Dialog.Upgrade, 1, Ending.No, 0 },
        { Dialog.Upgrade, 1, Ending.Backdrop, 0 },
    };

    [Theory]
    [MemberData(nameof(ToggleCases))]
    public void TheKeyIsStoredOnlyForAClaimWithTheToggleTicked(Dialog dialog, int taps, Ending ending, int keyAfter)
    {
        var world = OfferWorld.WithConsent();
        var screen = Open(dialog);
        for (int i = 0; i < taps; i++)
        {
            world.Click(screen, "btns/btn_doNotTips");
            // The toggle starts off, so an odd number of taps leaves it ticked: three taps go
            // shown, hidden, shown, and a claim then stores 1.
            Assert.Equal(i % 2 == 0, MarkShown(screen));
        }

        world.Click(screen, ending switch
        {
            Ending.Claim => "btns/bg1 (1)/btn_yes",
            Ending.No => "btns/bg1 (1)/btn_no",
            _ => "btn_blackMask",
        });
        world.Host.RunSeconds(1f);

        Assert.Equal(keyAfter, world.Get(dialog == Dialog.MoreMoney ? Eu_PlayerData.DoNotTipsMoreMoney : Eu_PlayerData.DoNotTipsUpgrade));
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Dialog.MoreMoney)]
    [InlineData(Dialog.Upgrade)]
    public void EveryOpeningStartsWithTheToggleOff(Dialog dialog)
    {
        var world = OfferWorld.WithConsent();
        var screen = Open(dialog);
        world.Click(screen, "btns/btn_doNotTips");
        world.Click(screen, "btns/bg1 (1)/btn_no");
        world.Host.RunSeconds(1f);

        // The first opening was ticked and then declined, so a tick that survived closing would
        // show up here.
        screen = Open(dialog);

        Assert.False(MarkShown(screen));
        world.Click(screen, "btns/bg1 (1)/btn_yes");
        // The claim proves that the state behind the mark was reset too: a hidden mark over a
        // remembered tick would store 1.
        Assert.Equal(0, world.Get(dialog == Dialog.MoreMoney ? Eu_PlayerData.DoNotTipsMoreMoney : Eu_PlayerData.DoNotTipsUpgrade));
    }

    [Theory]
    [InlineData("btn_blackMask", Eu_ADResult.Failed)]
    [InlineData("btns/bg1 (1)/btn_no", Eu_ADResult.Failed)]
    [InlineData("btns/bg1 (1)/btn_yes", Eu_ADResult.Sucess)]
    public void TheMoreMoneyDialogTellsTheWinScreenHowItEndedExactlyOnce(string button, Eu_ADResult heard)
    {
        var world = OfferWorld.WithConsent();
        var answers = new List<Eu_ADResult>();
        var dialog = UI_ADMoreMoney.Show();
        dialog.OnUpgradeSucess = answers.Add;

        world.Click(dialog, button);
        // The second click lands while the dialog is already on its way out; it must not add a
        // second answer to the list.
        world.Click(dialog, button);
        world.Host.RunSeconds(1f);

        Assert.Equal(new[] { heard }, answers);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheMoreMoneyDialogNamesTheMultiplier(int times)
    {
        OfferWorld.WithConsent();
        var dialog = UI_ADMoreMoney.Show();

        dialog.SetData(times);

        string text = dialog.Transform.Find("btns/txt_des")!.GameObject.GetComponent<Text>()!.Content;
        Assert.Equal(string.Format(LanguageManager.GetString("moreMoneyTips"), times), text);
        // The comparison above builds its expectation from the same language string, so it would
        // also pass if that string had no placeholder. This line makes sure the number really
        // appears.
        Assert.Contains(times.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
    }

    [Fact]
    public void TheUpgradeDialogGrantsOnlyOnASuccessAndForgetsTheGrantWhenDismissed()
    {
        var world = OfferWorld.WithConsent();
        int grants = 0;
        var dialog = UI_ADUpgrade.Show();
        dialog.OnUpgradeSucess = () => grants++;

        // A failed result neither grants nor closes, so the player can still try again or decline.
        dialog.OnAdsResult(Eu_ADResult.Failed);
        Assert.True(OfferWorld.IsOpen<UI_ADUpgrade>());
        world.Click(dialog, "btns/bg1 (1)/btn_no");
        world.Host.RunSeconds(1f);
        // A success arriving after the dismissal must find no grant to run, although the handler
        // was set before the dialog closed.
        dialog.OnAdsResult(Eu_ADResult.Sucess);
        Assert.Equal(0, grants);

        dialog = UI_ADUpgrade.Show();
        // The handler is set again because the dismissal dropped it; the count then reaches 1 from
        // this claim alone.
        dialog.OnUpgradeSucess = () => grants++;
        world.Click(dialog, "btns/bg1 (1)/btn_yes");
        world.Host.RunSeconds(1f);

        Assert.Equal(1, grants);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutConsentAClaimLeavesTheDialogOpenUnderTheConsentForm()
    {
        // Boot is used in place of WithConsent, so the claim meets the consent form before any
        // reward.
        var world = OfferWorld.Boot();
        var answers = new List<Eu_ADResult>();
        var dialog = UI_ADMoreMoney.Show();
        dialog.OnUpgradeSucess = answers.Add;

        world.Click(dialog, "btns/bg1 (1)/btn_yes");

        Assert.Empty(answers);
        Assert.True(OfferWorld.IsOpen<UI_ADMoreMoney>());
        Assert.True(OfferWorld.IsOpen<UI_Consent>());
        // Among siblings the later one is drawn on top, so the higher index puts the form over the
        // dialog.
        Assert.True(UI_Consent.Instance!.Transform.GetSiblingIndex() > dialog.Transform.GetSiblingIndex());
    }

    private static bool MarkShown(Component screen) => screen.Transform.Find(Mark)!.GameObject.ActiveSelf;

    private static Component Open(Dialog dialog) => dialog == Dialog.MoreMoney ? UI_ADMoreMoney.Show() : UI_ADUpgrade.Show();
}
