/*
 * Follows the tower's MP through one use of a skill, reading it once with the finger down and
 * again after the finger lifts. Fire and Tracer have already paid at the first reading, while
 * aimed skills pay only on release.
 */
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Battle.Skills;

public sealed class SkillCostTests
{
    /// <summary>A tutorial stage (it teaches the rock spear).</summary>
    private const int TutorialStage = 7;

    [Theory]
    [InlineData(Eu_SkillName.Fire, false, 2, 2)]
    [InlineData(Eu_SkillName.Tracer, false, 2, 2)]
    [InlineData(Eu_SkillName.RockSpear, false, 3, 2)]
    [InlineData(Eu_SkillName.BladeStome, false, 3, 2)]
    [InlineData(Eu_SkillName.SlowDown, false, 3, 2)]
    [InlineData(Eu_SkillName.Lightning, true, 3, 3)]
    [InlineData(Eu_SkillName.ArcaneWall, true, 3, 3)]
    [InlineData(Eu_SkillName.EnergyWave, true, 3, 3)]
    public void One_MP_is_taken_when_a_skill_is_cast_not_while_it_is_aimed_and_none_in_a_tutorial(Eu_SkillName skill, bool tutorial, int mpWhileAiming, int mpAfterCast)
    {
        var battle = SkillBattle.Start();
        Assert.Equal(3, SkillBattle.Tower.MP);
        // The stage number is changed only after the battle has started, because SkillBattle.Start
        // asserts that the stage is not a tutorial.
        if (tutorial)
        {
            // The tutorial rule reads the stage being played.
            SaveData.Instance.SetInt(Eu_PlayerData.Level, TutorialStage);
        }

        SkillBattle.Tower.UseSkill(skill);
        battle.Press(2f, 0f);
        battle.Host.Step(2);
        Assert.Equal(mpWhileAiming, SkillBattle.Tower.MP);

        battle.Release();
        battle.Host.Step();
        Assert.Equal(mpAfterCast, SkillBattle.Tower.MP);
    }
}
