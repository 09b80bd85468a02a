/*
 * Plays a stage through StageRun, wins it and checks the win screen from the needle to the saved
 * coins. A taken offer can go three ways: a free use pays at once, without free uses the dialog
 * asks first, and with the dialog turned off the reward flow runs directly. The prepare callback
 * picks the way by writing FreeMoreCoin and DoNotTipsMoreMoney into the save before the stage
 * starts. Most payout tests begin with 0 coins, so the balance afterwards is the payout itself.
 */
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Results;

/// <summary>The win screen: the needle's zones, when the multiplied offer is made, and how each reward pays.</summary>
public sealed class WinScreenTests
{
    /// <summary>The outer 30° at each end triple the coins, the middle doubles them; 356° is where the needle starts.</summary>
    [Theory]
    [InlineData(184f, 3)]
    [InlineData(209.9f, 3)]
    [InlineData(210f, 2)]
    [InlineData(270f, 2)]
    [InlineData(329.9f, 2)]
    [InlineData(330f, 3)]
    [InlineData(356f, 3)]
    [InlineData(-150f, 2)]
    public void TheNeedlesZoneSetsTheMultiplier(float angle, int rate)
    {
        var screen = StageRun.Win(StageRun.Start(level: 9));
        // Setting the rotation by hand replaces the swing. An angle of -150° is the same as 210°
        // and must give 2, so the zones have to hold for negative angles too.
        screen.ani_needle.Transform.LocalRotationZ = angle;

        // CheckRandom does two things that are checked apart: it sets the rate and returns the
        // stage's coins times that rate.
        int coins = screen.CheckRandom();

        Assert.Equal(rate, screen.rate);
        Assert.Equal(rate * ConfigManager.Instance.RewardCoin_StageClear, coins);
    }

    /// <summary>Winning stage 9 (the save then holds stage 10) always brings the offer; winning stages 1 to 8 never does.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void TheOfferComesWithTheWinOfStageNine(int played, bool offer)
    {
        // The level given here is the stage played; the win moves the save one further, so 8 ends
        // at 9 without an offer and 9 ends at 10 with one.
        var world = StageRun.Start(level: played);
        var screen = StageRun.Win(world);
        world.Host.RunSeconds(0.4f);

        Assert.Equal(offer, screen.isOfferMade);
        // The animator's parameter is 1 with an offer and -1 without, and must agree with the flag
        // and with the visible button and needle area.
        Assert.Equal(offer ? 1 : -1, screen.GetComponent<Wallguard.Engine.Animation.Animator>()!.GetInteger(UI_StageWin.ADStateParameter));
        Assert.Equal(offer, screen.btn_ADS.GameObject.ActiveInHierarchy);
        Assert.Equal(offer, screen.tran_random.GameObject.ActiveInHierarchy);
        // The plain reward can be taken in either case, so an offer never replaces it.
        Assert.True(screen.btn_normal.GameObject.ActiveInHierarchy);
        Assert.Equal("+" + ConfigManager.Instance.RewardCoin_StageClear, screen.txt_moneyNormal.Content);
    }

    [Fact]
    public void ThePlainRewardPaysTheStagesCoinsAndCloseLeadsToTheMenu()
    {
        var world = StageRun.Start(level: 3, money: 40);
        var screen = StageRun.Win(world);
        int reward = ConfigManager.Instance.RewardCoin_StageClear;

        world.Tap(screen.btn_normal.GameObject);

        Assert.Equal(40 + reward, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        Assert.True(screen.obj_result.ActiveSelf && screen.obj_resultNormal.ActiveSelf);
        // The choice must give way to the result, and only the plain one of the two result panels
        // may show.
        Assert.False(screen.obj_chose.ActiveSelf || screen.obj_resultAD.ActiveSelf);

        world.Tap(screen.btn_close.GameObject);

        Assert.True(world.Host.RunUntil(() => screen.UIState == UIState.Hide, 1f), "the win screen did not close");
        Assert.True(UI_Menu.Instance is { UIState: UIState.Show });
        // Stage 3 was won, so the menu opens on stage 4.
        Assert.Equal(4, MenuWorld.Menu.level);
    }

    /// <summary>A new player's first two offers are free: each pays at once under the needle and uses one.</summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void AFreeOfferPaysAtOnceAndUsesOne(int freeUses, int left)
    {
        var world = StageRun.Start(level: 9, money: 0, prepare: save => save.SetString(Eu_PlayerData.FreeMoreCoin, freeUses.ToString()));
        var screen = StageRun.Win(world);
        // A free offer hides the ad info and uses a left padding of 40; the offer that asks first
        // shows the info and uses 90.
        Assert.False(screen.obj_adinfo.ActiveSelf);
        Assert.Equal(40f, screen.horizontalLayoutGroup.PaddingLeft);

        world.Tap(screen.btn_ADS.GameObject);

        Assert.Equal(0f, screen.ani_needle.Speed);
        Assert.Equal(left, SaveData.Instance.GetInt(Eu_PlayerData.FreeMoreCoin));
        // The start was 0 coins, so the balance equals one payout; a second one would double it.
        Assert.Equal(screen.rate * ConfigManager.Instance.RewardCoin_StageClear, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        Assert.True(screen.obj_resultAD.ActiveSelf);
        Assert.Equal("+" + SaveData.Instance.GetInt(Eu_PlayerData.Money), screen.txt_resultAD.Content);
    }

    [Fact]
    public void WithoutFreeUsesTheOfferAsksFirstAndADeclineLetsTheNeedleSwingAgain()
    {
        var world = StageRun.Start(level: 9, money: 0, prepare: save => save.SetString(Eu_PlayerData.FreeMoreCoin, "0"));
        var screen = StageRun.Win(world);
        Assert.True(screen.obj_adinfo.ActiveSelf);
        Assert.Equal(90f, screen.horizontalLayoutGroup.PaddingLeft);

        world.Tap(screen.btn_ADS.GameObject);
        Assert.True(UI_ADMoreMoney.Instance is { UIState: UIState.Show });
        Assert.Equal(0f, screen.ani_needle.Speed);

        // Closing the dialog without a claim counts as declining.
        UI_ADMoreMoney.Instance!.AnimationClose();
        world.Host.RunSeconds(0.5f);

        Assert.Equal(1f, screen.ani_needle.Speed);
        Assert.True(screen.obj_chose.ActiveSelf);
        // Opening the dialog must not have paid in advance: the balance is still the 0 it started
        // with.
        Assert.Equal(0, SaveData.Instance.GetInt(Eu_PlayerData.Money));
    }

    [Fact]
    public void OnceTheDialogIsTurnedOffTheOfferGoesThroughTheRewardFlow()
    {
        var world = StageRun.Start(level: 9, money: 0, prepare: save =>
        {
            save.SetString(Eu_PlayerData.FreeMoreCoin, "0");
            // The value the dialog stores when it is claimed with its toggle ticked.
            save.SetString(Eu_PlayerData.DoNotTipsMoreMoney, "1");
        });
        var screen = StageRun.Win(world);

        world.Tap(screen.btn_ADS.GameObject);

        // No instance at all is expected, not merely a hidden dialog.
        Assert.Null(UI_ADMoreMoney.Instance);
        // The watch count going to 1 shows that the payout came through the reward flow and not as
        // a free use.
        Assert.Equal(1, SaveData.Instance.GetInt(Eu_PlayerData.ADLimite_WatchTimes));
        Assert.Equal(screen.rate * ConfigManager.Instance.RewardCoin_StageClear, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        Assert.True(screen.obj_result.ActiveSelf);
    }

    /// <summary>Without an offer the finger goes to the plain reward after its pause plus a second; a free offer gets it after 1.5 s.</summary>
    [Theory]
    [InlineData(5, "btn_normal", 2.2f)]
    [InlineData(9, "btn_ADS", 1.5f)]
    public void TheFingerPointsAtTheRewardToTake(int played, string target, float seconds)
    {
        var world = StageRun.Start(level: played);
        var screen = StageRun.Win(world);

        // The wait is bracketed by 0.1 s on each side: for 2.2 s the finger must be hidden at 2.1
        // s and shown at 2.3 s, counted from the moment StageRun.Win sees the screen open.
        world.Host.RunSeconds(seconds - 0.1f);
        Assert.False(screen.teachFinger.GameObject.ActiveSelf);
        world.Host.RunSeconds(0.2f);

        Assert.True(screen.teachFinger.GameObject.ActiveSelf);
        Assert.Equal(target, screen.teachFinger.target!.Name);
    }
}
