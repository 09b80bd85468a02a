/*
 * Checks the menu's skill tiles and equip slots by booting a prepared save through MenuWorld and
 * then tapping or dragging real UI objects. The stage level in the save decides which skills are
 * listed and how many slots are open. Results are read both from the UI objects and from
 * SaveData's equip list, which holds one entry per open slot with -100 for an empty one. Save
 * values must be passed to Boot's prepare callback, because the menu has already opened by the
 * time Boot returns.
 */
using System.Linq;
using Wallguard.Core;
using Wallguard.Tests.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>The skill shelf and the equip slots: what they list, and equipping by drag and drop, removing by a tap.</summary>
public sealed class SkillShelfTests
{
    /// <summary>Unlocked skills in skill order (not unlock order), then the lock naming the next stage that brings one.</summary>
    [Theory]
    [InlineData(1, new int[0], "Stage 4")]
    [InlineData(6, new[] { 3 }, "Stage 7")]
    [InlineData(12, new[] { 2, 3, 6 }, "Stage 15")]
    [InlineData(26, new[] { 2, 3, 4, 5, 6, 8 }, "Stage 31")]
    [InlineData(46, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, null)]
    public void TheShelfListsSkillsInSkillOrderThenTheNextUnlock(int level, int[] skills, string? lockText)
    {
        MenuWorld.Boot(level: level);
        var slots = MenuWorld.Menu.skillGridStoreArray;

        // Hidden tiles and the lock tile are filtered out, so what remains must match in order as
        // well as in content. The enum's number is also the number in the sprite name, such as 3
        // in "skill3".
        var shown = slots.Where(s => s.GameObject.ActiveSelf && !s.isLock).Select(s => (int)s.eu_SkillName).ToArray();
        Assert.Equal(skills, shown);
        for (int i = 0; i < skills.Length; i++)
        {
            Assert.Equal("skill" + skills[i], slots[i].skillGrid.img_skill.Sprite!.Name);
        }

        if (lockText == null)
        {
            // At level 46 all ten skills are listed, so there is no lock tile to look up and the
            // checks below do not apply.
            Assert.DoesNotContain(slots, s => s.isLock);
            return;
        }

        // The lock comes straight after the last skill: with skills 2, 3 and 6 at level 12 it is
        // at index 3, and at level 1 it is at index 0.
        var locked = slots[skills.Length];
        Assert.True(locked.isLock && locked.GameObject.ActiveSelf && locked.obj_lock.ActiveSelf);
        Assert.Equal(lockText, locked.txt_unlockStage.Content);
        Assert.All(slots.Skip(skills.Length + 1), s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheSkillTheStageTeachesIsMarkedNewUntilItsTileIsTapped()
    {
        var world = MenuWorld.Boot(level: 26);
        var slots = MenuWorld.Menu.skillGridStoreArray;
        // Single throws unless exactly one tile shows the mark, so this line is itself a check.
        // ActiveInHierarchy leaves out marks whose parent tile is hidden.
        var taught = slots.Single(s => s.tran_new.GameObject.ActiveInHierarchy);
        Assert.Equal(Wallguard.Config.Eu_SkillName.BladeStome, taught.eu_SkillName);

        world.Tap(taught.GameObject);

        Assert.False(taught.tran_new.GameObject.ActiveSelf);
        // A tap also starts with a press on the tile, which must not leave the dragged icon
        // showing.
        Assert.False(MenuWorld.Menu.uiItem_DragSkill.GameObject.ActiveSelf);
    }

    /// <summary>A tap on a tile tells what the skill does; the same tile again, or the panel itself, closes it; a drag never opens it.</summary>
    [Fact]
    public void ATapOnAShelfSkillDescribesItAndADragDoesNot()
    {
        // Magic level 3: Lightning has reached its level 2.
        var world = MenuWorld.Boot(level: 12, prepare: save => save.SetString(Eu_PlayerData.SkillLv, "3"));
        var menu = MenuWorld.Menu;
        var info = menu.uiItem_SkillInfo;
        // At level 12 the shelf holds skills 2, 3 and 6, so index 0 is Laser, 1 is Lightning and 2
        // is Rock Spear.
        var lightning = menu.skillGridStoreArray[1];
        Assert.False(info.IsShown);

        world.Tap(lightning.GameObject);
        Assert.True(info.IsShown);
        Assert.Equal("Lightning", info.txt_name.Content);
        Assert.Equal("Lv2", info.txt_level.Content);
        Assert.Equal("Costs 1 MP, once per stage", info.txt_cost.Content);
        Assert.StartsWith("Tap to call down two rounds of lightning", info.txt_des.Content);
        Assert.Equal("skill3", info.skillGrid.img_skill.Sprite!.Name);

        // Tapping another tile while the panel is open switches its content; only a second tap on
        // the same tile closes it.
        world.Tap(menu.skillGridStoreArray[2].GameObject);
        Assert.Equal("Rock Spear", info.txt_name.Content);
        Assert.Equal("Lv1", info.txt_level.Content);

        world.Tap(menu.skillGridStoreArray[2].GameObject);
        Assert.False(info.IsShown);

        world.Tap(lightning.GameObject);
        world.Tap(info.GameObject);
        Assert.False(info.IsShown);

        // The panel is closed at this point, so the check after the drag can only fail if the drag
        // itself opened it.
        world.Drag(lightning.GameObject, menu.skillGridEquipArray[0].GameObject);
        Assert.False(info.IsShown);
    }

    /// <summary>Open slots follow the unlocked skills (at most three); the first closed one shows the lock, later ones hide.</summary>
    [Theory]
    [InlineData(1, new[] { Eu_GridState.UnlockNext, Eu_GridState.Lock, Eu_GridState.Lock })]
    [InlineData(4, new[] { Eu_GridState.Normal, Eu_GridState.UnlockNext, Eu_GridState.Lock })]
    [InlineData(12, new[] { Eu_GridState.Normal, Eu_GridState.Normal, Eu_GridState.Normal })]
    public void EquipSlotsOpenWithTheUnlockedSkills(int level, Eu_GridState[] states)
    {
        MenuWorld.Boot(level: level);
        var slots = MenuWorld.Menu.skillGridEquipArray;

        Assert.Equal(states, slots.Select(s => s.eu_GridState).ToArray());
        // Only Lock hides a slot; UnlockNext stays visible to show the lock. Level 4 therefore
        // expects true, true, false.
        Assert.Equal(states.Select(s => s != Eu_GridState.Lock).ToArray(), slots.Select(s => s.GameObject.ActiveSelf).ToArray());
    }

    [Fact]
    public void DraggingATileOntoAnOpenSlotEquipsItAndATapEmptiesTheSlot()
    {
        var world = MenuWorld.Boot(level: 12);
        var menu = MenuWorld.Menu;
        var laser = menu.skillGridStoreArray[0];
        var slot = menu.skillGridEquipArray[1];

        world.Drag(laser.GameObject, slot.GameObject);

        // Laser lands in the middle entry because it was dropped on slot index 1; the neighbours
        // stay empty at -100.
        Assert.Equal(new List<int> { -100, 2, -100 }, SaveData.Instance.GetEquipSkillList());
        Assert.True(slot.skillGrid.GameObject.ActiveSelf);
        Assert.Equal("skill2", slot.skillGrid.img_skill.Sprite!.Name);
        Assert.False(menu.uiItem_DragSkill.GameObject.ActiveSelf);

        world.Tap(slot.GameObject);

        Assert.Equal(new List<int> { -100, -100, -100 }, SaveData.Instance.GetEquipSkillList());
        Assert.True(slot.obj_noSkill.ActiveSelf);
    }

    [Fact]
    public void ADropAwayFromTheSlotsChangesNothing()
    {
        var world = MenuWorld.Boot(level: 12);
        var menu = MenuWorld.Menu;

        // The play button serves as a drop target that is not an equip slot.
        world.Drag(menu.skillGridStoreArray[1].GameObject, menu.btn_play.GameObject);

        Assert.Equal(new List<int> { -100, -100, -100 }, SaveData.Instance.GetEquipSkillList());
        Assert.False(MenuWorld.Menu.uiItem_DragSkill.GameObject.ActiveSelf);
    }

    /// <summary>The drop stops at the topmost slot under the pointer: a locked one takes nothing, even with an open slot under it.</summary>
    [Fact]
    public void ADropOnTheLockedSlotDoesNothingEvenOverAnOpenOne()
    {
        var world = MenuWorld.Boot(level: 4);
        var menu = MenuWorld.Menu;
        var open = menu.skillGridEquipArray[0];
        var locked = menu.skillGridEquipArray[1];
        // Puts the open slot at the locked slot's position, so the drop point lies over both and
        // only their stacking decides which one receives it.
        open.GameObject.RectTransform!.AnchoredPosition = locked.GameObject.RectTransform!.AnchoredPosition;
        world.Host.Step();

        world.Drag(menu.skillGridStoreArray[0].GameObject, locked.GameObject);

        Assert.Equal(Eu_GridState.UnlockNext, locked.eu_GridState);
        // Level 4 has one open slot, hence a single entry; -100 shows that the open slot
        // underneath did not take the skill.
        Assert.Equal(new List<int> { -100 }, SaveData.Instance.GetEquipSkillList());
    }

    [Fact]
    public void ASkillAlreadyEquippedIsRefusedOnAnotherSlot()
    {
        // The saved form is comma-separated, one number per slot, so Lightning (3) starts in the
        // first slot and the other two are empty.
        var world = MenuWorld.Boot(level: 12, prepare: save => save.SetString(Eu_PlayerData.EqiupSkillArray, "3,-100,-100"));
        var log = new LogCapture();
        var menu = MenuWorld.Menu;
        var lightning = menu.skillGridStoreArray[1];
        Assert.Equal(Wallguard.Config.Eu_SkillName.Lightning, lightning.eu_SkillName);

        // The target slot is open and empty, so the refusal can only come from Lightning being
        // equipped elsewhere.
        world.Drag(lightning.GameObject, menu.skillGridEquipArray[2].GameObject);

        Assert.Equal(new List<int> { 3, -100, -100 }, SaveData.Instance.GetEquipSkillList());
        Assert.Contains("skill already equip 3", log.Errors);
    }

    [Fact]
    public void WithEverySlotTakenADragFlashesTheSlots()
    {
        var world = MenuWorld.Boot(level: 12, prepare: save => save.SetString(Eu_PlayerData.EqiupSkillArray, "2,3,6"));
        var menu = MenuWorld.Menu;
        var slot = menu.skillGridEquipArray[0];
        var start = Wallguard.Automation.ScreenPoint.Of(menu.skillGridStoreArray[0].GameObject);

        // MenuWorld.Drag is not used because it releases at the end, and the flashing has to be
        // read while the pointer is still down.
        world.Host.Press(start);
        world.Host.Step();
        // Moving 40 units from the press point turns the press into a drag, which the visible drag
        // icon below confirms.
        world.Host.MoveTo(start + new Vector2(0f, -40f));
        world.Host.Step(2);

        Assert.True(menu.uiItem_DragSkill.GameObject.ActiveSelf);
        Assert.Equal("Full", slot.animator!.GetCurrentAnimatorStateInfo(0).Name);
        world.Host.Release();
        world.Host.Step(2);
    }
}
