/*
 * Compares positions in the host's rendered item list, where a later item is drawn over an earlier
 * one, to see which side of the wall each skill's art falls on. The effect's transform is found
 * first, then the items beneath it are matched against the wall's index.
 */
using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Tests.Engine;

namespace Wallguard.Tests.Battle.Skills;

/// <summary>
/// Skills that act on the field are drawn behind the wall, so one cast right at it stays behind its stones;
/// what the tower shoots leaves over the wall.
/// </summary>
public sealed class SkillDrawOrderTests
{
    [Theory]
    [InlineData(Eu_SkillName.RockSpear, -3.1f, 2.4f, false)]
    [InlineData(Eu_SkillName.BladeStome, -3.6f, 0f, false)]
    [InlineData(Eu_SkillName.ArcaneWall, -2.8f, 0f, false)]
    [InlineData(Eu_SkillName.SlowDown, -1.65f, 0f, false)]
    [InlineData(Eu_SkillName.EnergyWave, 3f, 0f, true)]
    public void A_skill_cast_at_the_wall_is_drawn_behind_it_unless_the_tower_shoots_it(Eu_SkillName skill, float x, float y, bool overTheWall)
    {
        var battle = SkillBattle.Start();
        battle.Cast(skill, x, y);
        battle.Host.Step(6);

        var items = battle.Host.Render().Items;
        int wall = DrawnBoxes.FirstIndexOf(items, Wall.Instance!.Transform);
        // The effect is looked up only once the cast has run, because the energy wave exists only
        // as a flying object and indexing an empty list would throw.
        var effect = EffectOf(skill);
        int drawn = 0;
        for (int i = 0; i < items.Count; i++)
        {
            // One effect can draw several items, so each one under its transform is checked; a
            // single piece on the wrong side of the wall fails the test.
            if (items[i].Source is { } source && DrawnBoxes.IsUnder(source.Transform, effect))
            {
                drawn++;
                Assert.True(overTheWall ? i > wall : i < wall, source.GameObject.Name + " of " + skill + (overTheWall ? " is drawn under the wall" : " is drawn over the wall"));
            }
        }

        // Without this count, an effect that rendered nothing would pass, since the loop would
        // have made no assertion.
        Assert.True(drawn > 0, skill + " drew nothing");
    }

    [Fact]
    public void The_laser_beam_leaves_the_crossbow_over_the_wall()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Place(2f, 0f);
        SkillBattle.Tower.UseSkill(Eu_SkillName.Laser);
        battle.Press(2f, 0f);
        battle.Host.Step(10);

        var items = battle.Host.Render().Items;
        var beam = SkillBattle.Tower.Transform.Find("bulletPos/laser")
            ?? throw new InvalidOperationException("the tower has no laser beam");
        Assert.True(DrawnBoxes.FirstIndexOf(items, beam) > DrawnBoxes.FirstIndexOf(items, Wall.Instance!.Transform));
    }

    /// <summary>
    /// Field skills are objects held by SkillRange, while the wave is a projectile taken from the
    /// active ones. A new skill added to the theory needs its own case here, or it falls through to
    /// the wave.
    /// </summary>
    private static Transform EffectOf(Eu_SkillName skill)
    {
        var range = SkillBattle.Range;
        return skill switch
        {
            Eu_SkillName.RockSpear => range.RockSpear.Transform,
            Eu_SkillName.BladeStome => range.BladeStome.Transform,
            Eu_SkillName.ArcaneWall => range.ArcaneWall.Transform,
            Eu_SkillName.SlowDown => range.SlowDown.Transform,
            _ => SkillBattle.Flying<EnergyWave>()[0].Transform,
        };
    }
}
