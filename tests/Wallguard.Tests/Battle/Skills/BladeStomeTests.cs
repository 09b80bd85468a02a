/*
 * Checks the whirling blade in a booted battle: how many hits it deals, when it ends and where it
 * may move. Both tests set the skill's param first, cast through SkillBattle, run the host's clock
 * and then read the blade from SkillBattle.Range. The first also watches the tower, which cannot
 * shoot by hand while the blade runs; the second puts the finger down again after the cast to
 * steer it.
 */
using Wallguard.Battle.Skills;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class BladeStomeTests
{
    [Theory]
    [InlineData(1)]

    // A blade cast again after the last one vanished whirls just the same.
    [InlineData(2)]
    public void Twenty_hits_take_two_seconds_then_the_blade_vanishes_and_hand_shooting_comes_back(int casts)
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.BladeStome, skill => skill with { param = "20,1" });
        SkillBattle.CountHits(Eu_SkillName.BladeStome);
        var under = SkillBattle.Place(1f, 0.6f);
        var beside = SkillBattle.Place(1f, -1.4f);
        var blade = SkillBattle.Range.BladeStome;
        for (int i = 1; i <= casts; i++)
        {
            // Read anew on each pass, because every cast costs one MP and the check below is
            // relative.
            int mp = SkillBattle.Tower.MP;
            battle.Cast(Eu_SkillName.BladeStome, 1f, 0.6f);
            Assert.Equal(mp - 1, SkillBattle.Tower.MP);
            battle.Host.RunSeconds(1.5f);
            Assert.Equal(BladeStomeState.Running, blade.state);
            Assert.True(SkillBattle.Tower.IsUsingSkill);
            Assert.False(SkillBattle.Tower.HandShootEnable);

            battle.Host.RunSeconds(1.5f);
            // The enemies stay in place between casts and their lost HP adds up, so the second
            // pass expects 40.
            Assert.Equal(20 * i, SkillBattle.HitsTaken(under));
            Assert.Equal(0, SkillBattle.HitsTaken(beside));
            Assert.Equal(BladeStomeState.Out, blade.state);
            Assert.False(blade.GameObject.ActiveSelf);
            Assert.False(SkillBattle.Tower.IsUsingSkill);
            Assert.True(SkillBattle.Tower.HandShootEnable);
        }
    }

    [Theory]
    // Radius 1: the blade stops within 0.2 of the finger, inside the field shrunk by 0.8.
    [InlineData(2f, 0f, 2f, 0f)]
    [InlineData(-1f, 2f, -1f, 2f)]
    [InlineData(6.5f, 3.6f, 5.8f, 2.9f)]
    [InlineData(-6.5f, -3.6f, -3.6f, -2.9f)]
    public void The_blade_follows_the_held_finger_but_stops_short_of_it_and_never_leaves_the_field(float fingerX, float fingerY, float goalX, float goalY)
    {
        var battle = SkillBattle.Start();
        // At the rate above, 20 hits in two seconds, 200 hits last about 20 seconds, so the blade
        // is still whirling after the 3 seconds of steering.
        SkillBattle.Change(Eu_SkillName.BladeStome, skill => skill with { param = "200,1" });
        battle.Cast(Eu_SkillName.BladeStome, 0f, 0f);
        battle.Press(fingerX, fingerY);
        battle.Host.RunSeconds(3f);

        var position = SkillBattle.Range.BladeStome.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(goalX, goalY)), 0f, BladeStome.FollowSlack + 0.001f);
        Assert.InRange(position.X, -3.6f, 5.8f);
        Assert.InRange(position.Y, -2.9f, 2.9f);
    }
}
