/*
 * Boots the menu on saves with one or both upgrades at the highest level and checks everything
 * that would normally lead to a purchase: the teaching finger, the button's own display and tap,
 * and the autoplay bot. Coins are mostly set to the largest int, so that the level limit, not the
 * price, is what stops a sale. The bot tests then play real stages and count its upgrade taps.
 */
using System.Globalization;
using Wallguard.Automation.Autoplay;
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.UI;
using UpgradeType = Wallguard.UI.UIItem_UpgradeBtn.Eu_UIItem_UpgradeType;

namespace Wallguard.Tests.UI.Menu;

/// <summary>
/// The top of the upgrade range (level 100 000): a maxed upgrade shows no price and no offer, sells nothing, is
/// not pointed at, and the bot plays on past it.
/// </summary>
public sealed class UpgradeTopTests
{
    /// <summary>
    /// Kept as text because the save is written with strings and the level label is compared as a
    /// string.
    /// </summary>
    private const string Top = "100000";

    /// <summary>At stage 5 both upgrades are open; a maxed one is passed over even when it would be the one chosen.</summary>
    [Theory]
    [InlineData(Top, Top, "btn_play")]
    [InlineData("99999", Top, "UIItem_UpgradeBtnAtk")]
    [InlineData(Top, "99999", "UIItem_UpgradeBtnSkill")]
    public void TheFingerPassesOverAMaxedUpgrade(string atkLv, string skillLv, string target)
    {
        // An upgrade at 99999 is one level short of the top and still for sale, and these coins
        // cover any price, so the finger has a real choice in the last two rows.
        var world = MenuWorld.Boot(level: 5, money: int.MaxValue, prepare: save =>
        {
            save.SetString(Eu_PlayerData.AtkLv, atkLv);
            save.SetString(Eu_PlayerData.SkillLv, skillLv);
        });
        // The finger waits for a start delay and then a pause that grows with the stage, here (5 -
        // 3) x 0.25 = 0.5 s, so the target is read only after both.
        world.Host.RunSeconds(1.8f);

        Assert.Equal(target, MenuWorld.Menu.teachFinger.target!.Name);
    }

    /// <summary>Stage 6 offers a free level to a player short of coins: never on a maxed button, nor a price for the rich.</summary>
    [Theory]
    [InlineData(UpgradeType.Atk, 100)]
    [InlineData(UpgradeType.Skill, 100)]
    [InlineData(UpgradeType.Atk, int.MaxValue)]
    public void AMaxedUpgradeShowsNoPriceNoOfferAndSellsNothing(UpgradeType kind, int money)
    {
        var world = MenuWorld.Boot(level: 6, money: money, prepare: save =>
        {
            save.SetString(Eu_PlayerData.AtkLv, Top);
            save.SetString(Eu_PlayerData.SkillLv, Top);
            // With the dialog turned off, an offer wrongly left on the button would raise the
            // level at once, and the level check below would catch it.
            save.SetString(Eu_PlayerData.DoNotTipsUpgrade, "1");
        });
        var menu = MenuWorld.Menu;
        var button = kind == UpgradeType.Atk ? menu.uiItem_UpgradeBtnAtk : menu.uiItem_UpgradeBtnSkill;
        var level = kind == UpgradeType.Atk ? Eu_PlayerData.AtkLv : Eu_PlayerData.SkillLv;

        Assert.Equal("<size=25>Lv</size>" + Top, button.txt_lv.Content);
        Assert.True(button.obj_noNext.ActiveSelf);
        // The same object says "Arrows maxed" or "All skills maxed" when only the breakpoints run
        // out; this text belongs to the end of the levels themselves.
        Assert.Equal("Maxed out", button.obj_noNext.GetComponent<Text>()!.Content);
        Assert.False(button.obj_nextTips.ActiveSelf);
        Assert.Equal(string.Empty, button.txt_cost.Content);
        Assert.Equal(string.Empty, button.txt_gain.Content);
        Assert.False(button.obj_arrow.ActiveSelf || button.obj_coin.ActiveSelf || button.obj_ads.ActiveSelf);
        // Gray means too few coins, so a maxed button keeps its color even with 100.
        Assert.False(button.uiGrayScale.isGray);

        world.Tap(button.GameObject);
        world.Host.Step();

        Assert.Equal(Top, SaveData.Instance.GetInt(level).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(money, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        // The tap is ignored rather than refused: no shake of the money bar, and the stage's free
        // level remains unused.
        Assert.NotEqual("Shake", TopBar.Instance!.ani_moneyBar.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(GameLoader.Instance!.IsThisLevelUseADUpgrade);
    }

    [Fact]
    public void AtTheTopTheBotPlaysOnWithoutTappingAnUpgrade()
    {
        var world = MenuWorld.Boot(level: 20, money: int.MaxValue, prepare: save =>
        {
            save.SetString(Eu_PlayerData.AtkLv, Top);
            save.SetString(Eu_PlayerData.SkillLv, Top);
        });
        var bot = new AutoplayBot();

        // The run also ends when the time is up, so the count of stages is checked afterwards.
        world.PlayWith(bot, stages: 2, maxSeconds: 600f);

        Assert.Equal(2, bot.StagesPlayed);
        Assert.Equal(0, bot.UpgradesTapped);
    }

    [Fact]
    public void TheBotSkipsAnUpgradeTheHandPointsAtThatSellsNothing()
    {
        var world = MenuWorld.Boot(level: 20, money: int.MaxValue, prepare: save =>
        {
            save.SetString(Eu_PlayerData.AtkLv, Top);
            save.SetString(Eu_PlayerData.SkillLv, Top);
        });
        var menu = MenuWorld.Menu;
        world.Host.RunSeconds(1.2f);
        // The menu itself passes over a maxed upgrade, so the test places the hand there to give
        // the bot a misleading hint.
        menu.teachFinger.Show(0f, menu.uiItem_UpgradeBtnAtk.Transform);
        var bot = new AutoplayBot();

        world.PlayWith(bot, stages: 1, maxSeconds: 300f);

        // A bot that kept waiting on the hand would run out the 300 s without ending a stage.
        Assert.Equal(1, bot.StagesPlayed);
        Assert.Equal(0, bot.UpgradesTapped);
    }
}
