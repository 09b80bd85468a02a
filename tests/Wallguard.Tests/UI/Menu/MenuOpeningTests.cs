/*
 * Checks the menu against the save it is opened with: MenuWorld.Boot takes the stage and coins,
 * and its prepare callback writes further progress. Most checks read the flags and texts of
 * UI_Menu straight after Boot, without running the clock, so the menu has to be filled by the time
 * Boot returns. Others tap a button, reopen the menu or change the language, and then read the
 * same fields again. The layout test instead compares screen corners, taken by ScreenBoxes, over a
 * run of stages.
 */
using System.Linq;
using Wallguard.Automation;
using Wallguard.Core;
using Wallguard.Engine.Animation;
using Wallguard.Engine.UI;
using Wallguard.Tests.Config;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>What the menu shows when it opens, by the saved stage and progress.</summary>
public sealed class MenuOpeningTests
{
    [Fact]
    public void StageOneShowsTheTutorialCaptionAndNoUpgradeButton()
    {
        // The 5000 coins rule out a lack of money as the reason for the missing upgrade buttons.
        MenuWorld.Boot(level: 1, money: 5000);
        var menu = MenuWorld.Menu;

        Assert.True(menu.obj_teach.ActiveSelf);
        Assert.False(menu.obj_start.ActiveSelf);
        Assert.False(menu.uiItem_UpgradeBtnAtk.GameObject.ActiveSelf);
        Assert.False(menu.uiItem_UpgradeBtnSkill.GameObject.ActiveSelf);
        Assert.Equal("Stage:1", menu.txt_stage.Content);
    }

    [Theory]
    [InlineData(2, true, false, true)]
    [InlineData(3, true, false, true)]
    [InlineData(4, true, false, false)]
    [InlineData(5, true, true, true)]
    public void UpgradeButtonsOpenWithTheirStages(int level, bool attack, bool magic, bool ordinaryStage)
    {
        // Attack is open from stage 2 and magic at stage 5. Stage 4 is a lesson, so it shows the
        // teaching caption in place of the start text; exactly one of the two is up at a time.
        MenuWorld.Boot(level: level);
        var menu = MenuWorld.Menu;

        Assert.Equal(attack, menu.uiItem_UpgradeBtnAtk.GameObject.ActiveSelf);
        Assert.Equal(magic, menu.uiItem_UpgradeBtnSkill.GameObject.ActiveSelf);
        Assert.Equal(ordinaryStage, menu.obj_start.ActiveSelf);
        Assert.Equal(!ordinaryStage, menu.obj_teach.ActiveSelf);
    }

    /// <summary>Owned MP slots show gems and the next one a lock (0 hidden, 1 gem, 2 lock).</summary>
    [Theory]
    [InlineData(1, new[] { 2, 0, 0 })]
    [InlineData(4, new[] { 1, 2, 0 })]
    [InlineData(7, new[] { 1, 1, 2 })]
    [InlineData(11, new[] { 1, 1, 1 })]
    [InlineData(30, new[] { 1, 1, 1 })]
    public void MpSlotsFollowTheUnlockedSkills(int level, int[] states)
    {
        MenuWorld.Boot(level: level);
        var menu = MenuWorld.Menu;
        var gems = new[] { menu.mpGem1, menu.mpGem2, menu.mpGem3 };

        for (int i = 0; i < gems.Length; i++)
        {
            Assert.Equal(states[i] != 0, gems[i].GameObject.ActiveSelf);
            // A hidden slot's gem and lock are not looked at, since neither can be seen. Stage 4,
            // with { 1, 2, 0 }, checks a gem, then a lock, then only that the third slot is
            // hidden.
            if (states[i] != 0)
            {
                Assert.Equal(states[i] == 1, gems[i].obj_gem.ActiveSelf);
                Assert.Equal(states[i] == 2, gems[i].obj_lock.ActiveSelf);
            }
        }
    }

    [Theory]
    [InlineData(13, false, false)]
    [InlineData(14, true, true)]
    [InlineData(15, true, false)]
    public void TheAutoShootButtonOpensAtStage14WithItsRedPointOnlyThere(int level, bool button, bool redPoint)
    {
        MenuWorld.Boot(level: level);
        var menu = MenuWorld.Menu;

        Assert.Equal(button, menu.btn_moreArrow.GameObject.ActiveSelf);
        Assert.Equal(redPoint, menu.obj_autoShootRedPoint.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void PressingAutoShootHidesItsPointAndOpensTheOfferUntilItIsPermanent(int grants, bool permanent)
    {
        // Stage 14 is where the red point shows, so the tap has a point to hide. Four grants are
        // still one short of permanent; the fifth changes the label to Forever and stops the
        // offer.
        var world = MenuWorld.Boot(level: 14, prepare: save => save.SetString(Eu_PlayerData.AutoShootEnableTimes, grants.ToString()));
        var menu = MenuWorld.Menu;
        Assert.Equal(permanent, menu.txt_moreArrow.GameObject.ActiveSelf);
        if (permanent)
        {
            Assert.Equal("Forever", menu.txt_moreArrow.Content);
        }

        world.Tap(menu.btn_moreArrow.GameObject);

        Assert.False(menu.obj_autoShootRedPoint.ActiveSelf);
        // The pattern is false for a missing screen as well as for one that is not shown, so the
        // permanent row needs no screen to exist.
        Assert.Equal(!permanent, UI_AutoShoot.Instance is { UIState: UIState.Show });
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(3, true, "3 Stage")]
    public void TheBuffLabelCountsTheStagesLeft(int stagesLeft, bool shown, string text)
    {
        // Stage 20 is past 14, so the auto-shoot button that carries the label is open.
        MenuWorld.Boot(level: 20, prepare: save => save.SetString(Eu_PlayerData.BuffAutoShootTime, stagesLeft.ToString()));
        var label = MenuWorld.Menu.txt_moreArrow;

        Assert.Equal(shown, label.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(text, label.Content);
        }
    }

    /// <summary>
    /// The first stage of the enemy schedule after the first brings a new kind: its list always holds it, so the
    /// bestiary shows its point until opened; the stage before brings none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBestiaryPointShowsAtAStageWithANewKind(bool redPoint)
    {
        // First follows the order in which the keys are enumerated, so the schedule has to list
        // its stages in ascending order for the stage before this one to bring no new kind.
        int bringsAKind = GameFixture.Boot().Config.CFG_EnemyUnlock.Keys.First(stage => stage >= 2);
        var world = MenuWorld.Boot(level: redPoint ? bringsAKind : bringsAKind - 1);
        var menu = MenuWorld.Menu;
        Assert.Equal(redPoint, menu.obj_bookRedPoint.ActiveSelf);

        world.Tap(menu.btn_book.GameObject);
        Assert.False(menu.obj_bookRedPoint.ActiveSelf);

        // Opening the bestiary clears the point for this showing of the menu only; at the same
        // stage a reopened menu works it out again and shows it.
        world.ReopenMenu();
        Assert.Equal(redPoint, menu.obj_bookRedPoint.ActiveSelf);
    }

    [Fact]
    public void ThePreviewShowsTheStagesEnemyKinds()
    {
        MenuWorld.Boot(level: 10);
        var menu = MenuWorld.Menu;
        var kinds = SaveData.Instance.GetLevelSpawnEnemyIDList();

        // The fixed count keeps the loop from passing on an empty list. Icons follow the list's
        // order, and each sprite is named "e" plus the kind's id.
        Assert.Equal(3, kinds.Count);
        for (int i = 0; i < kinds.Count; i++)
        {
            Assert.Equal("e" + kinds[i], menu.img_headIcon[i].Sprite!.Name);
        }
    }

    /// <summary>
    /// From stage 1 to 30 the panel, the shelf's slots, the equip slots, the upgrade cards and the play button keep
    /// their places and sizes on the screen: a skill that unlocks moves nothing under the pointer.
    /// </summary>
    [Fact]
    public void TheMenusControlsStayPutFromStageToStage()
    {
        var world = MenuWorld.Boot(level: 1);
        var menu = MenuWorld.Menu;
        // The upgrade cards are hidden at stage 1 but are measured all the same, so a card must
        // already have its final place before it first appears.
        var controls = new List<GameObject> { menu.rect_info.GameObject, menu.btn_play.GameObject, menu.uiItem_UpgradeBtnAtk.GameObject, menu.uiItem_UpgradeBtnSkill.GameObject };
        foreach (var slot in menu.skillGridStoreArray)
        {
            controls.Add(slot.GameObject);
        }

        foreach (var slot in menu.skillGridEquipArray)
        {
            controls.Add(slot.GameObject);
        }

        world.Host.RunSeconds(0.5f);
        var first = ScreenBoxes(controls);
        for (int level = 2; level <= 30; level++)
        {
            SaveData.Instance.SetInt(Eu_PlayerData.Level, level);
            // The references collected at stage 1 are used through all 29 reopenings, so this
            // relies on the menu keeping its objects when it reopens.
            world.ReopenMenu();
            world.Host.RunSeconds(0.5f);

            var now = ScreenBoxes(controls);
            for (int i = 0; i < controls.Count; i++)
            {
                // Each stage is compared with stage 1 and not with the stage before, so small
                // shifts cannot add up unnoticed.
                Assert.True(first[i] == now[i], controls[i].Name + " at stage " + level + " is at " + now[i] + ", at stage 1 at " + first[i]);
            }
        }

        Assert.Equal(UI_Menu.FullShelfLines, menu.GetComponent<Animator>()!.GetInteger("skillLine"));
    }

    /// <summary>Each object's lower-left and upper-right corners on the screen.</summary>
    private static List<(Vector2 Low, Vector2 High)> ScreenBoxes(List<GameObject> objects)
    {
        var boxes = new List<(Vector2, Vector2)>();
        foreach (var item in objects)
        {
            var rect = item.RectTransform!;
            // The points are fractions of the rectangle, (0, 0) and (1, 1), so the pair catches a
            // change of size as well as of place. Boxes keep the order of the input, which the
            // caller's index comparison needs.
            boxes.Add((ScreenPoint.OfUi(rect.WorldPointAt(Vector2.Zero)), ScreenPoint.OfUi(rect.WorldPointAt(Vector2.One))));
        }

        return boxes;
    }

    [Fact]
    public void ALanguageChangeRewritesTheFixedTextsAndTheFilledOnes()
    {
        var world = MenuWorld.Boot(level: 15, money: 100);
        var menu = MenuWorld.Menu;
        var play = menu.obj_start.GetComponent<Text>()!;
        Assert.Equal("Battle!", play.Content);

        // The language changes while the menu is open, and one step has to be enough without
        // reopening. The play text is a fixed one; the others are filled with values, and the last
        // two are matched only in part, leaving the rest of their text unchecked.
        LanguageManager.ChangeLanguage(LanguageCode.ChineseSimplified);
        world.Host.Step();

        Assert.Equal("开始战斗", play.Content);
        Assert.Equal("关卡:15", menu.txt_stage.Content);
        Assert.StartsWith("关卡 ", menu.skillGridStoreArray[4].txt_unlockStage.Content);
        Assert.Contains("每次射出", menu.uiItem_UpgradeBtnAtk.txt_tips.Content);
    }
}
