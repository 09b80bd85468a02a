using System.Linq;
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Engine.UI;
using Wallguard.Skills;
using Wallguard.Tests.UI.Framework;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Tests.Config;

/// <summary>
/// What every enemy kind and every magic skill must bring with it, checked for all of them: a piece left out
/// when a kind or a skill is added otherwise shows only as an error line, a blank icon or a missing slot the
/// first time a player meets it. The table check already requires the records themselves.
/// </summary>
public sealed class KindCompletenessTests
{
    public static TheoryData<Eu_EnemyType> EnemyKinds => new(Enum.GetValues<Eu_EnemyType>());

    [Theory]
    [MemberData(nameof(EnemyKinds))]
    public void Every_enemy_kind_has_its_templates_its_icon_and_a_stage_that_brings_it(Eu_EnemyType kind)
    {
        GameWorld.Boot();
        var pool = ObjectPool.Instance!;

        Assert.True(pool.templateDict.ContainsKey(SpawnManager.GetEnemyTemplateName((int)kind)), "no battle template for " + kind);
        Assert.True(pool.templateDict.ContainsKey(UIItem_EnemyInfo.PictureName((int)kind)), "no bestiary picture for " + kind);
        Assert.NotNull(pool.GetSprite("e" + (int)kind));
        Assert.Contains(ConfigManager.Instance.CFG_EnemyUnlock.Values, kinds => kinds.Contains((int)kind));
    }

    /// <summary>A kind that leaves another behind at its death leaves one that leaves nothing: else one kill would never end.</summary>
    [Theory]
    [MemberData(nameof(EnemyKinds))]
    public void What_a_kind_leaves_behind_is_a_kind_that_leaves_nothing(Eu_EnemyType kind)
    {
        if (Wallguard.Battle.Kinds.EnemyKinds.Of(kind).LeavesBehind is { } left)
        {
            Assert.True(Enum.IsDefined(left), kind + " leaves an unknown kind " + left);
            Assert.Null(Wallguard.Battle.Kinds.EnemyKinds.Of(left).LeavesBehind);
        }
    }

    [Fact]
    public void Every_magic_skill_has_a_module_a_slot_an_icon_a_stage_that_unlocks_it_a_lesson_upgrade_tips_and_a_cast_heard()
    {
        var world = GameWorld.Boot(level: 47);
        var skills = SkillManager.Instance.MagicSkills;
        var menu = UI_Menu.Instance!;
        Assert.True(skills.Count <= menu.skillGridStoreArray.Length, "the menu shelf has fewer slots than there are skills");
        var txt1 = new GameObject("t1", null, isUI: true).AddComponent<Text>();
        var txt2 = new GameObject("t2", null, isUI: true).AddComponent<Text>();
        var hud = world.StartStage();

        foreach (var skill in skills)
        {
            Assert.True(hud.uiItem_ImmediateSkillBar.IsSkillExist(skill) || hud.uiItem_AppointSkillBar.IsSkillExist(skill), "no bar slot for " + skill);
            Assert.NotNull(ObjectPool.Instance!.GetSprite("skill" + (int)skill));
            Assert.Contains(ConfigManager.Instance.CFG_SkillUnlock.Values, unlocked => unlocked.Contains((int)skill));
            Assert.NotNull(Lesson.For((int)skill, SpawnManager.Instance!));
            txt1.Content = string.Empty;
            menu.uiItem_UpgradeBtnSkill.SetSkillUpgradeTips(skill, 2, txt1, txt2);
            Assert.True(txt1.Content.Length > 0, "no upgrade tips for " + skill);
            var module = SkillCatalogue.Find(skill);
            Assert.True(module != null, "no module for " + skill);
            Assert.Equal(SkillManager.Instance.GetSkillInfo(skill)!.eu_SkillFireType, module.CastAs);
            Assert.True(module.Cues.Cast is { } cast && SoundCatalog.Bank.Find(cast) != null, "no sound for a cast of " + skill);
        }
    }
}
