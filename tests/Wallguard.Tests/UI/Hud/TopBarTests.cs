/*
 * Checks the bar that shows the player's coins by changing the saved balance, launching coin
 * bursts and tapping the pause button, with simulated time run in between. Bar and Shown read the
 * current TopBar singleton on each use, so a world must be booted before either is touched. Times
 * are chosen to land inside or after an animation, which ties them to the bar's durations.
 */
using System.Globalization;
using Wallguard.Core;
using Wallguard.Tests.UI.Framework;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>The money bar: the balance counts from what is shown to the saved coins, coin bursts fly into the icon, the pause button belongs to the stage.</summary>
public sealed class TopBarTests
{
    private static TopBar Bar => TopBar.Instance!;

    private static int Shown => int.Parse(Bar.txt_money.Content, CultureInfo.InvariantCulture);

    [Fact]
    public void ASecondChangeCountsOnFromTheNumberOnDisplayAndCanCountDown()
    {
        var world = GameWorld.Boot();
        SaveData.Instance.SetInt(Eu_PlayerData.Money, 0);
        // Lets any count towards 0 finish, so the next change starts from a known number.
        world.Host.RunSeconds(0.6f);
        Assert.Equal(0, Shown);

        SaveData.Instance.SetInt(Eu_PlayerData.Money, 1000);
        world.Host.RunSeconds(0.25f);
        int midway = Shown;
        // A quarter second into the count the display must be strictly between the old and the new
        // balance.
        Assert.InRange(midway, 1, 999);

        SaveData.Instance.SetInt(Eu_PlayerData.Money, 200);
        world.Host.Step();
        int previous = Shown;
        // The first frame must go on from the midway number: a jump to 1000 or a restart below 200
        // would fall outside this range.
        Assert.InRange(previous, 200, midway);
        for (int frame = 0; frame < 40; frame++)
        {
            world.Host.Step();
            // Checked frame by frame, so a count that first runs on upwards is caught even if it
            // ends at 200.
            Assert.True(Shown <= previous);
            previous = Shown;
        }

        Assert.Equal(200, Shown);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(15)]
    public void ABurstScattersItsCoinsAndFliesThemAllIntoTheIcon(int coins)
    {
        var world = GameWorld.Boot();
        var start = new Vector3(-200f, -100f, 0f);

        Bar.ShowGetCoin(start, coins);
        world.Host.RunSeconds(0.4f);

        var flying = new List<Transform>();
        foreach (var coin in Bar.itemPool.list)
        {
            if (coin.GameObject.ActiveSelf)
            {
                // Kept now because arriving coins go inactive and could no longer be picked out of
                // the pool by ActiveSelf.
                flying.Add(coin.Transform);
                Assert.InRange(coin.Transform.Position.X, start.X - Bar.spawnCoinRandomPos, start.X + Bar.spawnCoinRandomPos);
                Assert.InRange(coin.Transform.Position.Y, start.Y - Bar.spawnCoinRandomPos, start.Y + Bar.spawnCoinRandomPos);
            }
        }

        Assert.Equal(coins, flying.Count);

        // The last coin leaves 0.05 s after the one before it and flies 0.8 s.
        world.Host.RunSeconds(0.1f + (0.05f * (coins - 1)) + 0.8f + 0.1f);
        foreach (var coin in flying)
        {
            Assert.False(coin.GameObject.ActiveSelf);
            Assert.Equal(Bar.tran_coin.Position.X, coin.Position.X, 1);
            Assert.Equal(Bar.tran_coin.Position.Y, coin.Position.Y, 1);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ThePauseButtonShowsWhileAStageRunsAndPausesWhenTheBarAllowsIt(bool pauseVaild, bool pauses)
    {
        var world = GameWorld.Boot();
        world.Host.Step();
        Assert.False(Bar.btn_pause.GameObject.ActiveSelf);
        Assert.True(Bar.pauseVaild);
        world.StartStage();
        Assert.True(Bar.btn_pause.GameObject.ActiveSelf);
        Bar.pauseVaild = pauseVaild;

        world.Tap(Bar.btn_pause.GameObject);

        // The pattern is also false when no pause screen exists yet, which covers the case where
        // the tap must do nothing.
        Assert.Equal(pauses, UI_Pause.Instance is { UIState: UIState.Show });
        // Pausing stops the game's clock, so an ignored tap has to leave the scale at 1.
        Assert.Equal(pauses ? 0f : 1f, Time.TimeScale);
    }

    [Fact]
    public void AnUnpaidPurchaseShakesTheCoinStrip()
    {
        var world = GameWorld.Boot();

        Bar.NotEnoughMoney();
        world.Host.Step();

        Assert.Equal("Shake", Bar.ani_moneyBar.GetCurrentAnimatorStateInfo(0).Name);
    }
}
