/*
 * Checks the two upgrade buttons against a real menu: each test boots a world on a prepared save,
 * reads what the button shows, and where buying matters taps it and reads the level and coins back
 * from the save. The menu is reached through a static instance, so a boot must come before any use
 * of it. Prices follow the level held, 500 coins per level, and most starting sums are picked
 * around that. The later tests cover the free level, which depends on the stage, the coins and a
 * draw made when the menu opens.
 */
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>The attack and magic upgrade buttons: prices, previews, purchases, refusals and the free level.</summary>
public sealed class UpgradeButtonTests
{
    /// <summary>
    /// The two rows sit on either side of the price: 500 coins buy level 2 and leave 0, while 499
    /// leave both level and coins untouched. The button is gray only in the second row, before any
    /// tap.
    /// </summary>
    [Theory]
    [InlineData(500, 2, 0, false)]
    [InlineData(499, 1, 499, true)]
    public void TheAttackButtonSellsAtExactlyItsPriceAndGraysBelowIt(int money, int atkAfter, int moneyAfter, bool grayBefore)
    {
        var world = MenuWorld.Boot(level: 2, money: money);
        var button = MenuWorld.Menu.uiItem_UpgradeBtnAtk;
        Assert.Equal("500", button.txt_cost.Content);
        Assert.Equal(grayBefore, button.uiGrayScale.isGray);

        world.Tap(button.GameObject);

        // Boot writes no attack level, yet the refused row expects 1 here, so a save without the
        // entry counts as level 1.
        Assert.Equal(atkAfter, SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));
        Assert.Equal(moneyAfter, SaveData.Instance.GetInt(Eu_PlayerData.Money));
    }

    [Fact]
    public void APurchaseRefreshesThePriceAndPlaysTheEffect()
    {
        // The first level costs 500, which leaves 1500 and still covers the next price of 1000, so
        // the refreshed button is checked while it can still sell.
        var world = MenuWorld.Boot(level: 2, money: 2000);
        var button = MenuWorld.Menu.uiItem_UpgradeBtnAtk;
        // The effect has to be off first, or finding it active after the tap would prove nothing
        // about the purchase.
        Assert.False(button.obj_upgradeEff.ActiveSelf);

        world.Tap(button.GameObject);

        // The price is 500 times the level now held: 2 x 500 = 1000.
        Assert.Equal("1000", button.txt_cost.Content);
        Assert.Equal("<size=25>Lv</size>2", button.txt_lv.Content);
        Assert.True(button.obj_upgradeEff.ActiveSelf);
    }

    [Fact]
    public void WithoutCoinsOrOfferTheMoneyBarShakesAndNothingIsBought()
    {
        // At stage 5 no free level is offered, so 100 coins against the magic price of 500 end in
        // a plain refusal rather than a grant.
        var world = MenuWorld.Boot(level: 5, money: 100);
        world.Tap(MenuWorld.Menu.uiItem_UpgradeBtnSkill.GameObject);
        // One more frame lets the money bar's animator enter its new state before the state's name
        // is read.
        world.Host.Step();

        Assert.Equal("Shake", TopBar.Instance!.ani_moneyBar.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(1, SaveData.Instance.GetInt(Eu_PlayerData.SkillLv));
        Assert.Equal(100, SaveData.Instance.GetInt(Eu_PlayerData.Money));
    }

    [Fact]
    public void AtTheTopAttackBreakpointThereIsNoPreviewButLevelsStillSell()
    {
        // Attack 31 is the last breakpoint, where the fifth arrow arrives. The next level costs 31
        // x 500 = 15500, so the coins pay for exactly one purchase.
        var world = MenuWorld.Boot(level: 40, money: 15500, prepare: save => save.SetString(Eu_PlayerData.AtkLv, "31"));
        var button = MenuWorld.Menu.uiItem_UpgradeBtnAtk;
        Assert.True(button.obj_noNext.ActiveSelf);
        Assert.Equal("Arrows maxed", button.obj_noNext.GetComponent<Text>()!.Content);
        Assert.False(button.obj_nextTips.ActiveSelf);
        Assert.Equal("15500", button.txt_cost.Content);

        world.Tap(button.GameObject);

        // The missing preview must not block the sale: levels past the last breakpoint still raise
        // the win reward.
        Assert.Equal(32, SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));
    }

    [Fact]
    public void TheAttackPreviewNamesTheNextBreakpoint()
    {
        // Attack 7 has just reached two arrows, so the preview has to look past the nearer levels
        // to 14, where the third arrow comes. The returned world is not needed, because nothing is
        // tapped.
        MenuWorld.Boot(level: 3, prepare: save => save.SetString(Eu_PlayerData.AtkLv, "7"));
        Assert.Equal("Lv14: 3 arrows per shot", MenuWorld.Menu.uiItem_UpgradeBtnAtk.txt_tips.Content);
    }

    /// <summary>
    /// The preview shows the skill of the table that levels up next, learned or not, one mark for its level 2 and
    /// two for its level 3, in the frame of its fire type. At stage 6 Rock Spear is not learned yet, yet its level 2
    /// at magic 4 comes first; at magic 8 Laser's level 3 at 10 wins the tie with Tracer's level 2 (the earlier
    /// record); once every skill is at level 3 (Slow Down last, at 24) there is nothing to preview.
    /// </summary>
    [Theory]
    [InlineData(12, 1, "skill3", "Lv3:", false, true, "Bolts", "<color=#229944>+50%</color>")]
    [InlineData(6, 3, "skill6", "Lv4:", false, false, "Range", "<color=#229944>+15%</color>")]
    [InlineData(8, 8, "skill2", "Lv10:", true, true, "Duration", "<color=#229944>+30%</color>")]
    [InlineData(47, 23, "skill9", "Lv24:", true, false, "Range", "<color=#229944>+20%</color>")]
    public void TheMagicPreviewShowsTheNextSkillLevelOfTheTable(int stage, int skillLv, string icon, string headline, bool twoMarks, bool immediate, string grows, string value)
    {
        MenuWorld.Boot(level: stage, prepare: save => save.SetString(Eu_PlayerData.SkillLv, skillLv.ToString()));
        var button = MenuWorld.Menu.uiItem_UpgradeBtnSkill;

        Assert.True(button.obj_nextTips.ActiveSelf);
        // The preview and the "nothing next" text exclude each other, so both are checked.
        Assert.False(button.obj_noNext.ActiveSelf);
        Assert.Equal(icon, button.img_Skill_SkillIcon!.Sprite!.Name);
        Assert.Equal(headline, button.txt_tips.Content);
        // The first mark is lit in every row, since the lowest level a preview can announce is 2;
        // the second mark alone tells level 3 from level 2.
        Assert.True(button.obj_lvGem1!.ActiveSelf);
        Assert.Equal(twoMarks, button.obj_lvGem2!.ActiveSelf);
        // Exactly one of the two frames may show, so the second is checked as the opposite of the
        // first.
        Assert.Equal(immediate, button.obj_Skill_BgImm!.ActiveSelf);
        Assert.Equal(!immediate, button.obj_Skill_BgApp!.ActiveSelf);
        Assert.Equal(grows, button.txt_tips2!.Content);
        Assert.Equal(value, button.txt_tips3!.Content);
    }

    [Fact]
    public void OnceEverySkillIsAtLevelThreeThePreviewSaysSoAndLevelsStillSell()
    {
        // The next magic level costs 24 x 500 = 12000, so the coins cover one purchase and the tap
        // must end at 25.
        var world = MenuWorld.Boot(level: 47, money: 12000, prepare: save => save.SetString(Eu_PlayerData.SkillLv, "24"));
        var button = MenuWorld.Menu.uiItem_UpgradeBtnSkill;
        Assert.True(button.obj_noNext.ActiveSelf);
        Assert.Equal("All skills maxed", button.obj_noNext.GetComponent<Text>()!.Content);
        Assert.False(button.obj_nextTips.ActiveSelf);
        Assert.Equal("12000", button.txt_cost.Content);

        world.Tap(button.GameObject);

        Assert.Equal(25, SaveData.Instance.GetInt(Eu_PlayerData.SkillLv));
    }

    /// <summary>What grows at each skill's level 2 and level 3, and by how much, as the preview states it.</summary>
    [Theory]
    [InlineData(Eu_SkillName.Fire, 2, "Range", "+50%")]
    [InlineData(Eu_SkillName.Fire, 3, "Duration", "+30%")]
    [InlineData(Eu_SkillName.Laser, 2, "Range", "+50%")]
    [InlineData(Eu_SkillName.Laser, 3, "Duration", "+30%")]
    [InlineData(Eu_SkillName.Lightning, 2, "Bolts", "+50%")]
    [InlineData(Eu_SkillName.Lightning, 3, "Bolts", "+30%")]
    [InlineData(Eu_SkillName.Tracer, 2, "Missiles", "+16%")]
    [InlineData(Eu_SkillName.Tracer, 3, "Missiles", "+14%")]
    [InlineData(Eu_SkillName.FingerSlash, 2, "Uses", "+50%")]
    [InlineData(Eu_SkillName.FingerSlash, 3, "Range", "+30%")]
    [InlineData(Eu_SkillName.RockSpear, 2, "Range", "+15%")]
    [InlineData(Eu_SkillName.RockSpear, 3, "Range", "+13%")]
    [InlineData(Eu_SkillName.EnergyWave, 2, "Range", "+15%")]
    [InlineData(Eu_SkillName.EnergyWave, 3, "Range", "+13%")]
    [InlineData(Eu_SkillName.BladeStome, 2, "Range", "+15%")]
    [InlineData(Eu_SkillName.BladeStome, 3, "Duration", "+30%")]
    [InlineData(Eu_SkillName.SlowDown, 2, "Range", "+25%")]
    [InlineData(Eu_SkillName.SlowDown, 3, "Range", "+20%")]
    [InlineData(Eu_SkillName.ArcaneWall, 2, "Range", "+15%")]
    [InlineData(Eu_SkillName.ArcaneWall, 3, "Range", "+15%")]
    public void SkillTipsNameWhatGrowsAndByHowMuch(Eu_SkillName skill, int level, string text, string gain)
    {
        // This also boots the menu, so it must run before the button is fetched on the next step.
        var (txt1, txt2) = TipTexts();

        MenuWorld.Menu.uiItem_UpgradeBtnSkill.SetSkillUpgradeTips(skill, level, txt1, txt2);

        Assert.Equal(text, txt1.Content);
        // The gain comes wrapped in a color tag, which is part of the text written. The percentage
        // is relative to the level before: Lightning going from 8 to 12 bolts is +50%.
        Assert.Equal("<color=#229944>" + gain + "</color>", txt2.Content);
    }

    /// <summary>
    /// The first three rows are skills without a growth text at the given level. Fire has one, but
    /// only for levels 2 and 3, so 1 and 4 test just outside that range. In each row the method
    /// must write to neither text.
    /// </summary>
    [Theory]
    [InlineData(Eu_SkillName.Arrow, 2)]
    [InlineData(Eu_SkillName.WallHP, 3)]
    [InlineData(Eu_SkillName.EnemyBoom, 2)]
    [InlineData(Eu_SkillName.Fire, 1)]
    [InlineData(Eu_SkillName.Fire, 4)]
    public void SkillTipsLeaveOtherSkillsAndLevelsAlone(Eu_SkillName skill, int level)
    {
        var (txt1, txt2) = TipTexts();

        MenuWorld.Menu.uiItem_UpgradeBtnSkill.SetSkillUpgradeTips(skill, level, txt1, txt2);

        Assert.Equal("old", txt1.Content);
        Assert.Equal("old", txt2.Content);
    }

    [Fact]
    public void AtStageSixOneFreeLevelIsOfferedOnBothButtonsUntilOneIsTaken()
    {
        // The flag skips the confirmation dialog, so the tap grants the level directly. With 100
        // coins neither price of 500 can be paid, which is what brings up the offer.
        var world = MenuWorld.Boot(level: 6, money: 100, prepare: save => save.SetString(Eu_PlayerData.DoNotTipsUpgrade, "1"));
        var menu = MenuWorld.Menu;
        var atk = menu.uiItem_UpgradeBtnAtk;
        var skill = menu.uiItem_UpgradeBtnSkill;
        Assert.True(atk.obj_ads.ActiveSelf && skill.obj_ads.ActiveSelf);
        Assert.Equal(string.Empty, atk.txt_cost.Content);
        // An offered button stays in color although the coins would not pay for it.
        Assert.False(atk.uiGrayScale.isGray);

        world.Tap(atk.GameObject);

        Assert.Equal(2, SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));
        // The coins are unchanged, which shows that the level came from the offer and not from a
        // sale.
        Assert.Equal(100, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        // Both buttons share one free level: taking it on attack puts magic back to its price,
        // grayed because 100 is less than 500.
        Assert.False(skill.obj_ads.ActiveSelf);
        Assert.Equal("500", skill.txt_cost.Content);
        Assert.True(skill.uiGrayScale.isGray);

        // Reopening makes the menu work out its offers again, and the used one must not come back.
        world.ReopenMenu();
        Assert.False(skill.obj_ads.ActiveSelf);
    }

    [Fact]
    public void UntilTheDialogIsTurnedOffTheFreeLevelAsksFirst()
    {
        // Without the flag that turns the dialog off, the tap only opens it, so the magic level
        // stays at 1 until the player answers.
        var world = MenuWorld.Boot(level: 6, money: 100);
        world.Tap(MenuWorld.Menu.uiItem_UpgradeBtnSkill.GameObject);

        Assert.True(UI_ADUpgrade.Instance is { UIState: UIState.Show });
        Assert.Equal(1, SaveData.Instance.GetInt(Eu_PlayerData.SkillLv));
    }

    /// <summary>From stage 7 on both buttons share the opening's draw: they offer together, at a draw of 50 or less (these seeds draw 77, 25, 82, 29).</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AboveStageSixBothButtonsFollowTheSameDraw(int seed)
    {
        // With no coins both buttons are short of their price, so the draw alone decides. Seeds 2
        // and 4 draw 25 and 29 and offer; seeds 1 and 3 draw 77 and 82 and do not.
        MenuWorld.Boot(level: 12, money: 0, seed: seed);
        var menu = MenuWorld.Menu;
        // The expectation is taken from the menu's own draw, so a change in the random sequence
        // keeps the test valid, though the seeds might then cover only one outcome.
        bool offered = menu.UpgradeADShowRate <= 50;

        Assert.Equal(offered, menu.uiItem_UpgradeBtnAtk.obj_ads.ActiveSelf);
        Assert.Equal(offered, menu.uiItem_UpgradeBtnSkill.obj_ads.ActiveSelf);
    }

    /// <summary>A menu in English and two loose texts that hold "old".</summary>
    private static (Text Txt1, Text Txt2) TipTexts()
    {
        // The boot comes first because it sets up the world in which the two objects are created.
        MenuWorld.Boot(level: 5);
        var txt1 = new GameObject("t1", null, isUI: true).AddComponent<Text>();
        var txt2 = new GameObject("t2", null, isUI: true).AddComponent<Text>();
        // No tip reads "old", so finding it afterwards proves that the text was not written.
        txt1.Content = "old";
        txt2.Content = "old";
        return (txt1, txt2);
    }
}
