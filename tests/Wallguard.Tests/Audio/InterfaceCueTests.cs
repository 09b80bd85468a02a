/*
 * Presses through menus, dialogs, result screens and a lesson, and checks the sounds the backend
 * was asked to play. Each test brings up its world with the helper for that screen, clears the
 * record just before the action of interest, acts, and then counts names. Where exact totals are
 * compared, an extra sound fails the test just as a missing one does.
 */
using System.Linq;
using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Tutorial;
using Wallguard.Tests.UI.Dialogs;
using Wallguard.Tests.UI.Menu;
using Wallguard.Tests.UI.Results;
using Wallguard.UI;

namespace Wallguard.Tests.Audio;

/// <summary>What the screens sound like, pressed the player's way.</summary>
public sealed class InterfaceCueTests
{
    [Fact]
    public void A_dialog_clicks_opens_and_closes_and_its_backdrop_closes_it_without_a_click()
    {
        var world = DialogWorld.AtMenu();
        Heard.Clear();

        world.PressMenuButton("btn_book");
        world.Close<UI_Book>(byCloseButton: true);
        world.PressMenuButton("btn_book");
        world.Close<UI_Book>(byCloseButton: false);

        // Two presses of the book's button and one of its close button click; the backdrop only closes.
        Assert.Equal(3, Heard.Count(SoundNames.ButtonPress));
        Assert.Equal(2, Heard.Count(SoundNames.DialogOpen));
        Assert.Equal(2, Heard.Count(SoundNames.DialogClose));
        // Three clicks, two openings and two closings make seven, so this total rules out further
        // sounds.
        Assert.Equal(7, Heard.Names().Count);
    }

    /// <summary>A purchase also sets the coin count ticking down; a refusal leaves it still.</summary>
    [Theory]
    [InlineData(2000, SoundNames.UpgradeBought, true)]
    [InlineData(100, SoundNames.Refusal, false)]
    public void An_upgrade_is_heard_bought_or_refused(int money, string expected, bool countTicks)
    {
        // The two amounts lie on either side of the upgrade's price at level 5: 2000 buys it and
        // 100 is refused.
        var world = MenuWorld.Boot(level: 5, money: money, prepare: save => save.SetString(Eu_PlayerData.DoNotTipsUpgrade, "1"));
        Heard.Clear();

        world.Tap(MenuWorld.Menu.uiItem_UpgradeBtnAtk.GameObject);
        // Leaves time for the coin count to start ticking after a purchase, and for a wrong tick
        // to show up after a refusal.
        world.Host.RunSeconds(0.3f);

        var heard = Heard.Names();
        Assert.Equal(1, Heard.Count(expected));
        // The button clicks in both cases; a refusal is heard as well as the click, not instead of
        // it.
        Assert.Equal(1, Heard.Count(SoundNames.ButtonPress));
        Assert.Equal(countTicks, heard.Contains(SoundNames.CoinTick));
    }

    [Fact]
    public void The_plain_reward_rings_in_its_coins_one_by_one_and_the_count_ticks()
    {
        var world = StageRun.Start(level: 3);
        var screen = StageRun.Win(world);
        Heard.Clear();

        world.Tap(screen.btn_normal.GameObject);
        world.Host.RunSeconds(2f);

        var coins = Heard.Recorder.Plays.Where(p => p.Name == SoundNames.Coin).ToList();
        Assert.Equal(3, coins.Count);
        // Strictly rising game times are required, since three coins started in one frame would
        // also give the right count.
        Assert.True(coins[1].GameTime > coins[0].GameTime && coins[2].GameTime > coins[1].GameTime, "the coins land together");
        // The ticks are held to a range: the count must be heard running, but not with a tick for
        // each coin added.
        Assert.InRange(Heard.Count(SoundNames.CoinTick), 3, 12);
        Assert.DoesNotContain(SoundNames.RewardClaimed, Heard.Names());
    }

    [Fact]
    public void A_free_multiplied_reward_is_heard_claimed()
    {
        var world = StageRun.Start(level: 9);
        var screen = StageRun.Win(world);
        // Lets the result screen finish opening before the record is cleared, so its sounds stay
        // out of the counts.
        world.Host.RunSeconds(0.4f);
        Heard.Clear();

        world.Tap(screen.btn_ADS.GameObject);
        world.Host.RunSeconds(2f);

        Assert.Equal(1, Heard.Count(SoundNames.RewardClaimed));
        // Fifteen coins ring, against three for the plain reward.
        Assert.Equal(15, Heard.Count(SoundNames.Coin));
    }

    [Fact]
    public void The_result_screens_open_with_their_stinger_not_a_dialogs_blip()
    {
        var world = StageRun.Start(level: 3);
        // Cleared before the win and not after it, because the sounds under test are those made as
        // the screen opens.
        Heard.Clear();

        StageRun.Win(world);

        Assert.Contains(SoundNames.Victory, Heard.Names());
        Assert.DoesNotContain(SoundNames.DialogOpen, Heard.Names());
    }

    [Fact]
    public void The_lessons_hand_is_heard_when_it_comes_and_not_each_time_it_moves_on()
    {
        var stage = LessonStage.Start(1);
        Heard.Clear();

        stage.RunUntilHand();
        stage.Host.Step();
        Assert.Equal(1, Heard.Count(SoundNames.LessonHand));

        // Shooting the guided pair down moves the hand from enemy to enemy without a new chime.
        stage.Host.Press(HeadlessHost.WorldToScreen(LessonStage.Finger.targetEnemy!.Transform.Position));
        stage.Host.RunSeconds(3f);
        // The record has not been cleared since the lesson began, so a count still at 1 means that
        // no chime was added during these 3 s.
        Assert.Equal(1, Heard.Count(SoundNames.LessonHand));
    }

    [Fact]
    public void Out_of_magic_a_skill_slot_refuses()
    {
        var battle = Wallguard.Tests.Battle.Skills.SkillBattle.Start();
        Heard.Clear();

        UI_Main.Instance!.TipsNoEnoughMP();
        battle.Host.Step();

        // Compares the whole list: the refusal must be the only sound. The tip is called directly
        // and not through a button, so no click belongs here.
        Assert.Equal(new[] { SoundNames.Refusal }, Heard.Names());
    }
}
