/*
 * Checks which skill slots, MP sockets and panels the HUD shows for a given level, and that slots
 * carry the right icon, level marks and order. Most tests open the HUD through HudWorld and
 * compare the shown skills of the immediate and the appointed bar with expected lists. The saved
 * level and the skill manager are shared state that decides what the HUD shows, so a test changes
 * them before it opens or reopens the HUD.
 */
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.UI.Framework;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>What the HUD shows when a stage opens: the unlocked skills on their bars, one socket per MP with their label, and in a lesson empty bars.</summary>
public sealed class HudOpeningTests
{
    /// <summary>
    /// Each row holds the level, the immediate bar's skills, the appointed bar's skills, the socket
    /// count and whether the stage is a lesson. The order within a list matters, since the lists
    /// are compared element by element. Level 47 has ten skills but still three sockets.
    /// </summary>
    public static TheoryData<int, Eu_SkillName[], Eu_SkillName[], int, bool> Stages => new()
    {
        { 2, Array.Empty<Eu_SkillName>(), Array.Empty<Eu_SkillName>(), 0, false },
        { 5, new[] { Eu_SkillName.Lightning }, Array.Empty<Eu_SkillName>(), 1, false },
        { 8, new[] { Eu_SkillName.Lightning }, new[] { Eu_SkillName.RockSpear }, 2, false },
        { 12, new[] { Eu_SkillName.Laser, Eu_SkillName.Lightning }, new[] { Eu_SkillName.RockSpear }, 3, false },
        {
            47,
            new[] { Eu_SkillName.Fire, Eu_SkillName.Laser, Eu_SkillName.Lightning, Eu_SkillName.Tracer, Eu_SkillName.FingerSlash },
            new[] { Eu_SkillName.RockSpear, Eu_SkillName.EnergyWave, Eu_SkillName.BladeStome, Eu_SkillName.SlowDown, Eu_SkillName.ArcaneWall },
            3,
            false
        },

        // Lessons: Lightning at 4, the slow field (taught with the rock spear) at 46.
        { 4, Array.Empty<Eu_SkillName>(), Array.Empty<Eu_SkillName>(), 0, true },
        { 46, Array.Empty<Eu_SkillName>(), Array.Empty<Eu_SkillName>(), 0, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheStageOpensWithItsSkillsAndOneSocketPerMP(int level, Eu_SkillName[] immediate, Eu_SkillName[] appointed, int sockets, bool lesson)
    {
        var hud = HudWorld.Open(level);

        Assert.Equal(immediate, HudWorld.ShownSkills(hud.uiItem_ImmediateSkillBar));
        Assert.Equal(appointed, HudWorld.ShownSkills(hud.uiItem_AppointSkillBar));
        // Sockets fill from the first: with 2 expected, k = 1 and 2 must be visible and k = 3 not.
        // Visibility in the hierarchy is checked, so a socket under a hidden parent counts as
        // hidden.
        for (int k = 1; k <= 3; k++)
        {
            Assert.Equal(k <= sockets, hud.GemGrid(k).ActiveInHierarchy);
            Assert.Equal(k <= sockets, hud.Gem(k).ActiveInHierarchy);
        }

        // The sockets' "MP" label stands beside them, and goes with them.
        Assert.Equal(sockets > 0, hud.obj_MpGem.Transform.Find("txt_mp")!.GameObject.ActiveSelf);
        // A lesson swaps the stage bar for the teaching panel, so exactly one of the two is
        // active.
        Assert.Equal(lesson, hud.obj_teach.ActiveSelf);
        Assert.Equal(!lesson, hud.obj_stageBar.ActiveSelf);
        Assert.Equal(!lesson, hud.showFinger);
        Assert.False(hud.obj_energyBar.ActiveSelf);
        Assert.False(hud.teachFinger.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void ASlotMarksTheSkillsLevel(int skillLevel, bool secondMark, bool thirdMark)
    {
        // Lightning reaches level 2 at magic level 3 and level 3 at magic level 6.
        int magicLevel = skillLevel switch { 1 => 1, 2 => 3, _ => 6 };

        var slot = HudWorld.Slot(HudWorld.Open(12, magicLevel), Eu_SkillName.Lightning);

        // Confirms that the chosen magic level really gave the skill level under test, so a wrong
        // mark cannot be blamed on the setup.
        Assert.Equal(skillLevel, SkillManager.Instance.GetSkillInfo(Eu_SkillName.Lightning)!.level);
        Assert.Equal((secondMark, thirdMark), (slot.obj_lv2Gem.ActiveSelf, slot.obj_lv3Gem.ActiveSelf));
    }

    [Fact]
    public void EverySlotShowsTheIconOfItsSkill()
    {
        var hud = HudWorld.Open(47);

        foreach (var name in SkillManager.Instance.MagicSkills)
        {
            // The sprite name is "skill" plus the enum's number, so renumbering Eu_SkillName
            // without renaming the sprites breaks this.
            var icon = HudWorld.Slot(hud, name).img_skillIcon.Sprite;
            Assert.Equal("skill" + (int)name, icon?.Name);
        }
    }

    [Fact]
    public void EachBarListsTheSkillsOfItsFireTypeInTheTablesOrder()
    {
        var world = GameWorld.Boot(47);
        var table = CFG_Skill.Load();
        MoveToEnd(table, "Fire");
        MoveToEnd(table, "RockSpear");
        // Constructed for its effect on the shared instance: the HUD must list skills from the
        // reordered table. This has to come before StartStage, which opens the HUD.
        _ = new SkillManager(table);

        var hud = world.StartStage();

        // Fire and RockSpear belong to different bars, so each ends up last in its own while the
        // other skills keep their relative order.
        Assert.Equal(
            new[] { Eu_SkillName.Laser, Eu_SkillName.Lightning, Eu_SkillName.Tracer, Eu_SkillName.FingerSlash, Eu_SkillName.Fire },
            HudWorld.ShownSkills(hud.uiItem_ImmediateSkillBar));
        Assert.Equal(
            new[] { Eu_SkillName.EnergyWave, Eu_SkillName.BladeStome, Eu_SkillName.SlowDown, Eu_SkillName.ArcaneWall, Eu_SkillName.RockSpear },
            HudWorld.ShownSkills(hud.uiItem_AppointSkillBar));

        // The last slot of the immediate bar now casts Fire, with Fire's icon.
        var last = hud.uiItem_ImmediateSkillBar.item_list[SkillManager.Instance.SkillsOfFireType(Eu_SkillFireType.Immediate).Count - 1]!;
        Assert.Equal("skill1", last.img_skillIcon.Sprite?.Name);
        world.Tap(last.GameObject);
        // Tapping the slot puts the tower into casting, and the slot disappears from the bar
        // meanwhile.
        Assert.True(Tower.Instance!.IsUsingSkill);
        Assert.False(last.GameObject.ActiveSelf);
    }

    [Fact]
    public void ReopeningForAStageWithFewerSkillsShowsOnlyThose()
    {
        var hud = HudWorld.Open(47, 1, out var world);
        hud.AnimationClose();
        // Gives the closing animation time to finish; the state must be Hide before the HUD is
        // opened again.
        world.Host.RunSeconds(0.5f);
        Assert.Equal(UIState.Hide, hud.UIState);
        SaveData.Instance.SetInt(Eu_PlayerData.Level, 8);

        HudWorld.Reopen();

        // The same hud object is read after reopening, so slots left over from the ten skills of
        // level 47 would show up here.
        Assert.Equal(new[] { Eu_SkillName.Lightning }, HudWorld.ShownSkills(hud.uiItem_ImmediateSkillBar));
        Assert.Equal(new[] { Eu_SkillName.RockSpear }, HudWorld.ShownSkills(hud.uiItem_AppointSkillBar));
        Assert.False(hud.GemGrid(3).ActiveSelf);
    }

    /// <summary>
    /// Moves one record behind all others without changing their order. The id must exist in the
    /// table, as the lookup result is used unchecked.
    /// </summary>
    private static void MoveToEnd(CFG_Skill table, string id)
    {
        var record = table.dataList.Find(r => r.id == id)!;
        table.dataList.Remove(record);
        table.dataList.Add(record);
    }
}
