/*
 * Checks that names used to fetch skill objects from the pool lead to usable objects. One test
 * takes the names from the skill table and looks for an armature with data, and the other pairs
 * fixed template names with the component type they must carry.
 */
using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Engine.Armatures;

namespace Wallguard.Tests.Battle.Skills;

public sealed class SkillTemplateTests
{
    [Theory]
    [InlineData(Eu_SkillName.Fire)]
    [InlineData(Eu_SkillName.Laser)]
    [InlineData(Eu_SkillName.Lightning)]
    [InlineData(Eu_SkillName.Tracer)]
    [InlineData(Eu_SkillName.FingerSlash)]
    [InlineData(Eu_SkillName.RockSpear)]
    [InlineData(Eu_SkillName.EnergyWave)]
    [InlineData(Eu_SkillName.BladeStome)]
    [InlineData(Eu_SkillName.ArcaneWall)]
    public void The_hit_effect_the_skill_table_names_is_a_pooled_effect_with_its_art(Eu_SkillName skill)
    {
        // The battle is started only for its boot, which has to happen before the pool and the
        // skill table are read.
        SkillBattle.Start();
        string name = SkillBattle.Skill(skill).hitEff;
        var effect = ObjectPool.Instance!.GetObject(name);

        Assert.NotNull(effect);
        // Inactive children are searched too, so an armature on a switched-off child still counts.
        var armature = effect.GetComponentInChildren<Armature>(includeInactive: true);
        Assert.NotNull(armature);
        Assert.NotNull(armature.Data);
    }

    [Theory]
    [InlineData("bulletFire", typeof(FireBullet))]
    [InlineData("bulletTracker", typeof(TracerBullet))]
    [InlineData("bulletEnergyWave", typeof(EnergyWave))]
    [InlineData("bulletLightning_1", typeof(Lightning))]
    [InlineData("bulletLightning_2", typeof(Lightning))]
    [InlineData("bulletLightning_3", typeof(Lightning))]
    [InlineData("fingerSlash", typeof(DBEff))]
    [InlineData("hitTracker", typeof(DBEff))]
    public void The_skills_pooled_objects_exist_with_their_behaviour(string template, Type behaviour)
    {
        SkillBattle.Start();
        var pooled = ObjectPool.Instance!.GetObject(template);

        Assert.NotNull(pooled);
        // IsInstanceOfType also accepts a subclass of the listed behaviour.
        Assert.Contains(pooled.Components, component => behaviour.IsInstanceOfType(component));
    }
}
