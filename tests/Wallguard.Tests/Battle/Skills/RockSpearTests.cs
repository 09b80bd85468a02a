/*
 * Checks the reach and timing of the rock spears by casting them at one point, with a single enemy
 * set at an offset from it.
 */
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class RockSpearTests
{
    /// <summary>
    /// Reach is 1.5 + 0.45 = 1.95 from the centre: (-1.3, -1.3) is 1.84 away and hit, (1.5, 1.5) is
    /// 2.12 away and missed.
    /// </summary>
    [Theory]
    // A tree's body reaches 0.45 into the circle.
    [InlineData(0f, 0f, true)]
    [InlineData(1.9f, 0f, true)]
    [InlineData(-1.3f, -1.3f, true)]
    [InlineData(2.05f, 0f, false)]
    [InlineData(1.5f, 1.5f, false)]
    public void The_spears_hit_everything_in_their_circle_once_when_they_are_all_up(float dx, float dy, bool hit)
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.RockSpear, skill => skill with { param = "1.5" });
        SkillBattle.CountHits(Eu_SkillName.RockSpear);
        var enemy = SkillBattle.Place(1f + dx, 0.5f + dy);
        battle.Cast(Eu_SkillName.RockSpear, 1f, 0.5f);

        var spears = SkillBattle.Range.RockSpear;
        Assert.True(spears.GameObject.ActiveSelf);
        // The spears' size follows the radius, here 1.5 / 1.8 = 0.833.
        Assert.Equal(1.5f / 1.8f, spears.Transform.LocalScale.X, 3);
        battle.Host.RunSeconds(1.2f);

        Assert.Equal(hit ? 1 : 0, SkillBattle.HitsTaken(enemy));
        Assert.False(spears.GameObject.ActiveSelf);
    }
}
