/*
 * Follows one offer from the win screen into the more-coins dialog and back. OpenOffer builds the
 * common starting point, with the needle stopped and the dialog open, and each test then ends the
 * dialog by one button. The outcome is read from the win screen's needle speed and panels and from
 * the saved coins.
 */
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Services;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Offers;

/// <summary>The more-coins dialog opened from the win screen's offer, and what the win screen makes of its ending.</summary>
public sealed class WinScreenOfferTests
{
    private const int StageReward = 100;

    [Theory]
    [InlineData("btn_blackMask")]
    [InlineData("btns/bg1 (1)/btn_no")]
    public void DismissingTheDialogPaysNothingAndTheNeedleSwingsAgain(string button)
    {
        var world = OpenOffer();
        var win = UI_StageWin.Instance!;
        // Noted after the stage is won and the offer taken, so the comparison covers only what the
        // dialog's ending pays.
        int coins = world.Get(Eu_PlayerData.Money);

        world.Click(UI_ADMoreMoney.Instance!, button);
        world.Host.RunSeconds(1f);

        Assert.Equal(1f, win.ani_needle.Speed);
        Assert.Equal(coins, world.Get(Eu_PlayerData.Money));
        Assert.True(win.obj_chose.ActiveSelf);
        Assert.False(OfferWorld.IsOpen<UI_ADMoreMoney>());
    }

    [Fact]
    public void ClaimingPaysTheMultipliedRewardOnceAndKeepsTheNeedleStopped()
    {
        var world = OpenOffer();
        var win = UI_StageWin.Instance!;
        int coins = world.Get(Eu_PlayerData.Money);
        // The needle is already stopped, so the rate is settled: at rate 2 the claim must add 200
        // coins.
        int multiplied = win.rate * StageReward;

        world.Click(UI_ADMoreMoney.Instance!, "btns/bg1 (1)/btn_yes");
        world.Host.RunSeconds(1f);

        Assert.Equal(coins + multiplied, world.Get(Eu_PlayerData.Money));
        Assert.Equal(0f, win.ani_needle.Speed);
        Assert.True(win.obj_result.ActiveSelf);
        Assert.False(OfferWorld.IsOpen<UI_ADMoreMoney>());
    }

    /// <summary>The win screen of the first stage that always makes the offer, with the free claims used up; the offer is taken.</summary>
    private static OfferWorld OpenOffer()
    {
        var world = OfferWorld.WithConsent(level: ConfigManager.MoreMoneyAD_ShowLevel);
        // With free claims left the offer would pay at once and no dialog would open.
        world.Set(Eu_PlayerData.FreeMoreCoin, 0);
        ConfigManager.Instance.RewardCoin_StageClear = StageReward;
        var win = UI_StageWin.Show();
        world.Host.RunSeconds(0.5f);

        win.btn_ADS.Click();
        world.Host.Step();

        // These two checks guard the starting point, so a test that fails later fails because of
        // the dialog's ending.
        Assert.Equal(0f, win.ani_needle.Speed);
        Assert.True(OfferWorld.IsOpen<UI_ADMoreMoney>());
        return world;
    }
}
