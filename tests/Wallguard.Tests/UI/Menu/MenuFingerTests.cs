/*
 * Boots the menu at a chosen stage and coin count, runs the headless host's clock forward and
 * reads the guide's choice from the menu's state and from its finger: target, interval, step and
 * visibility. The guide works in order, first choosing a target about a second after the menu
 * opens, then waiting out the stage's pause, then tapping and pausing in turn. The tests check
 * that order from both sides of its time limits and both sides of the upgrade price. Dialog cases
 * go through Open, which taps the matching button and hands back the screen so that the test can
 * close it.
 */
using Wallguard.Core;
using Wallguard.UI;
using FingerState = Wallguard.UI.UI_Menu.Eu_MenuFingerState;

namespace Wallguard.Tests.UI.Menu;

/// <summary>The menu's finger guide: what it points at, when, and how it moves on after a purchase.</summary>
public sealed class MenuFingerTests
{
    /// <summary>
    /// Selects both the button Open taps and the path of the button that closes the dialog again,
    /// so a new value needs a place in both.
    /// </summary>
    public enum OverMenu
    {
        Language,
        Book,
        FreeUpgrade,
    }

    [Fact]
    public void AtStageOneTheFingerGoesToPlayAfterOneSecondWithoutPauses()
    {
        // With 5000 coins an upgrade would be affordable, so the finger going to play is decided
        // by the stage and not by the purse.
        var world = MenuWorld.Boot(level: 1, money: 5000);
        // The times below count from this reopening: 0.9 s is just short of the guide's one
        // second, and 0.9 + 0.2 = 1.1 s is just past it.
        world.ReopenMenu();
        var menu = MenuWorld.Menu;

        world.Host.RunSeconds(0.9f);
        Assert.False(menu.teachFinger.GameObject.ActiveSelf);

        world.Host.RunSeconds(0.2f);
        Assert.True(menu.teachFinger.GameObject.ActiveSelf);
        Assert.Same(menu.btn_play.Transform, menu.teachFinger.target);
        Assert.Equal(0f, menu.teachFinger.interval);
        Assert.Equal(FingerState.TeachStartGame, menu.eu_MenuFingerState);
    }

    [Theory]
    [InlineData(500, FingerState.TeachUpgrade, "UIItem_UpgradeBtnAtk")]
    [InlineData(499, FingerState.TeachStartGame, "btn_play")]
    public void AtStageTwoTheFingerPointsAtTheAttackUpgradeOnlyWhenItIsAffordable(int money, FingerState state, string target)
    {
        var world = MenuWorld.Boot(level: 2, money: money);
        world.Host.RunSeconds(1.2f);
        var menu = MenuWorld.Menu;

        // The upgrade button is up in both rows, so the single coin between 500 and 499 decides
        // the target, not whether the button is shown.
        Assert.True(menu.uiItem_UpgradeBtnAtk.GameObject.ActiveSelf);
        Assert.Equal(state, menu.eu_MenuFingerState);
        Assert.Equal(target, menu.teachFinger.target!.Name);
    }

    [Fact]
    public void BuyingAtExactlyThePriceMovesTheFingerOnToPlay()
    {
        var world = MenuWorld.Boot(level: 2, money: 500);
        world.Host.RunSeconds(1.2f);
        var menu = MenuWorld.Menu;

        // The tap goes to whatever the finger points at, so this also proves that the target is
        // the real upgrade button: 500 - 500 leaves 0 coins and the attack level goes from 1 to 2.
        world.Tap(menu.teachFinger.target!.GameObject);
        world.Host.Step();

        Assert.Equal(2, SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));
        Assert.Equal(0, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        Assert.Equal(FingerState.TeachStartGame, menu.eu_MenuFingerState);
        Assert.Same(menu.btn_play.Transform, menu.teachFinger.target);
        Assert.True(menu.teachFinger.GameObject.ActiveSelf);
    }

    /// <summary>The cheaper open upgrade wins, the attack on a tie; stage 5 opens the magic upgrade.</summary>
    [Theory]
    [InlineData(2, 1, 1000, "UIItem_UpgradeBtnSkill")]
    [InlineData(1, 1, 1000, "UIItem_UpgradeBtnAtk")]
    [InlineData(1, 2, 500, "UIItem_UpgradeBtnAtk")]
    [InlineData(2, 1, 499, "btn_play")]
    public void TheFingerPointsAtTheCheaperAffordableUpgrade(int atkLv, int skillLv, int money, string target)
    {
        // An upgrade costs more at level 2 than at level 1. Attack 2 and magic 1 therefore choose
        // magic, while 1 and 1 tie and choose attack. With 499 coins even the level 1 price of 500
        // is out of reach, which leaves play.
        var world = MenuWorld.Boot(level: 5, money: money, prepare: save =>
        {
            save.SetString(Eu_PlayerData.AtkLv, atkLv.ToString());
            save.SetString(Eu_PlayerData.SkillLv, skillLv.ToString());
        });
        world.Host.RunSeconds(1.5f);

        Assert.Equal(target, MenuWorld.Menu.teachFinger.target!.Name);
    }

    /// <summary>No pause up to stage 3, a quarter second more per stage after it, five seconds from stage 23 on.</summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(4, 0.25f)]
    [InlineData(10, 1.75f)]
    [InlineData(23, 5f)]
    [InlineData(40, 5f)]
    public void ThePauseBetweenTapsGrowsWithTheStage(int level, float interval)
    {
        MenuWorld.Boot(level: level);
        // The rows fit 0.25 × (stage - 3), held between 0 and 5: stage 10 gives 1.75, stage 23
        // reaches 5 exactly, and stage 40 would give 9.25 without the cap.
        Assert.Equal(interval, MenuWorld.Menu.fingerInterval, 3);
    }

    [Fact]
    public void TheFingerWaitsItsPauseBeforeItShowsAndClosingTheMenuCancelsIt()
    {
        var world = MenuWorld.Boot(level: 11);
        world.ReopenMenu();
        var menu = MenuWorld.Menu;

        // Stage 11 pauses 2 s: the guide chooses at 1 s and shows the hand at 3 s.
        world.Host.RunSeconds(2.8f);
        Assert.Equal(FingerState.TeachStartGame, menu.eu_MenuFingerState);
        Assert.False(menu.teachFinger.GameObject.ActiveSelf);

        menu.AnimationClose();
        // This runs to 3.3 s, past the moment the hand was due, so a wait that outlived the
        // closing would show it here.
        world.Host.RunSeconds(0.5f);
        Assert.False(menu.teachFinger.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHandTapsPausesAndTapsAgain()
    {
        var world = MenuWorld.Boot(level: 6);
        world.Host.RunSeconds(1.6f);
        var finger = MenuWorld.Menu.teachFinger;
        Assert.True(finger.GameObject.ActiveSelf);

        // Step 0 is the tap and step 1 the pause after it. The second limit is the finger's own
        // interval plus 0.1 s, so a pause that runs long fails too.
        Assert.True(world.Host.RunUntil(() => finger.step == 1, 2f), "the tap never ended");
        Assert.True(world.Host.RunUntil(() => finger.step == 0, finger.interval + 0.1f), "the pause never ended");
        Assert.True(finger.intervalCount > 0f);
    }

    /// <summary>
    /// A dialog over the menu takes away the whole picture of the hand, its tap ripple with it, while the taps
    /// go on underneath; closing the dialog brings both back.
    /// </summary>
    [Theory]
    [InlineData(OverMenu.Language)]
    [InlineData(OverMenu.Book)]
    [InlineData(OverMenu.FreeUpgrade)]
    public void ADialogOverTheMenuHidesTheHandWithItsRippleWhileTheTapsGoOn(OverMenu dialog)
    {
        // Stage 6 with too few coins for anything: the hand taps on play, 0.75 s apart.
        var world = MenuWorld.Boot(level: 6, money: 100);
        world.Host.RunSeconds(2f);
        var finger = MenuWorld.Menu.teachFinger;
        var hand = finger.model!;
        var ripple = finger.Transform.Find("ring")!.GameObject;
        // ActiveInHierarchy also turns false when a parent is switched off, so these checks hold
        // whichever object hides the picture.
        Assert.True(hand.ActiveInHierarchy && ripple.ActiveInHierarchy, "the hand was not up");

        var screen = Open(world, dialog);
        Assert.False(hand.ActiveInHierarchy, "the hand shows over the dialog");
        Assert.False(ripple.ActiveInHierarchy, "the ripple shows over the dialog");
        Assert.True(world.Host.RunUntil(() => finger.step == 1, 2f), "the tap stopped under the dialog");
        Assert.True(world.Host.RunUntil(() => finger.step == 0, finger.interval + 0.1f), "the pause stopped under the dialog");
        // A full tap and pause have gone by and a new tap has begun, the moment at which the
        // ripple could be switched on again over the dialog.
        Assert.False(ripple.ActiveInHierarchy, "the next tap brought the ripple back");

        world.Tap(ChildLookup.FindObject(screen.Transform, dialog == OverMenu.FreeUpgrade ? "btns/bg1 (1)/btn_no" : "btns/btn_close"));
        world.Host.RunSeconds(1f);
        Assert.True(hand.ActiveInHierarchy && ripple.ActiveInHierarchy, "closing the dialog did not bring the hand back");
    }

    /// <summary>
    /// Taps the dialog's button, gives it half a second to open and returns its screen. FreeUpgrade
    /// is the default arm in both switches, and it opens from the magic upgrade button only because
    /// the caller's 100 coins cannot pay for the upgrade.
    /// </summary>
    private static Component Open(MenuWorld world, OverMenu dialog)
    {
        var menu = MenuWorld.Menu;
        world.Tap(dialog switch
        {
            OverMenu.Language => menu.btn_lan.GameObject,
            OverMenu.Book => menu.btn_book.GameObject,
            _ => menu.uiItem_UpgradeBtnSkill.GameObject,
        });
        world.Host.RunSeconds(0.5f);
        return dialog switch
        {
            OverMenu.Language => UI_Language.Instance!,
            OverMenu.Book => UI_Book.Instance!,
            _ => UI_ADUpgrade.Instance!,
        };
    }
}
