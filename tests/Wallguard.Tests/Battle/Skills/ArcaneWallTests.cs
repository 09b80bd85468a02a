/*
 * Casts the arcane wall in a running skill battle and checks the stretch it covers and whom it
 * hits there. Each test first overrides the skill's param, which sets half the sweep, so the
 * expected positions do not hang on the skill table. The wall object is a single one reused by
 * successive casts, so a repeat has to wait until it is inactive.
 */
using Wallguard.Battle.Skills;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class ArcaneWallTests
{
    [Theory]
    [InlineData(3f, "2", 1f, 5f, 1)]
    [InlineData(0f, "1.6", -1.6f, 1.6f, 1)]

    // Aimed too far out: the band is held inside the field first.
    [InlineData(6.5f, "2", 2.6f, 6.6f, 1)]

    // The same wall cast again once the last one has faded sweeps just the same.
    [InlineData(3f, "2", 1f, 5f, 3)]
    public void The_wall_rises_half_its_sweep_short_of_the_aimed_point_and_sweeps_to_half_its_sweep_beyond(float aimX, string half, float startX, float endX, int casts)
    {
        var battle = SkillBattle.Start();
        // Aim 3 with "2" sweeps from 1 to 5. Aim 6.5 would end at 8.5, so the band moves in to 2.6
        // to 6.6 and keeps its width of 4.
        SkillBattle.Change(Eu_SkillName.ArcaneWall, skill => skill with { param = half });
        var wall = SkillBattle.Range.ArcaneWall;
        for (int i = 0; i < casts; i++)
        {
            battle.Cast(Eu_SkillName.ArcaneWall, aimX, 1f);
            Assert.Equal(startX, wall.startPushX, 3);
            Assert.Equal(endX, wall.endPushX, 3);
            Assert.Equal(startX, wall.Transform.Position.X, 3);
            Assert.Equal(0f, wall.Transform.Position.Y);
            Assert.True(battle.Host.RunUntil(() => wall.eu_ArcaneWallLife == Eu_ArcaneWallLife.end, 5f), "cast " + (i + 1) + " never reached its end");

            // It stops on the first frame it reaches the end.
            Assert.InRange(wall.Transform.Position.X, endX, endX + (wall.MoveSpeed * battle.Host.DeltaTime) + 0.001f);
            // The next round casts the same object again, so it must have gone first.
            Assert.True(battle.Host.RunUntil(() => !wall.GameObject.ActiveSelf, 1f));
        }
    }

    [Fact]
    public void The_wall_hits_the_enemies_it_sweeps_into_and_spares_those_behind_its_start_and_beyond_its_end()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.ArcaneWall, skill => skill with { param = "2" });
        SkillBattle.CountHits(Eu_SkillName.ArcaneWall);
        // The sweep runs from 1 to 5, leaving this enemy 0.5 behind its start and the last one 0.6
        // past its end.
        var behind = SkillBattle.Place(0.5f, 0.6f);
        var swept = SkillBattle.Place(2.5f, -1.4f);
        var beyond = SkillBattle.Place(5.6f, 1.6f);
        battle.Cast(Eu_SkillName.ArcaneWall, 3f, 0f);
        battle.Host.RunSeconds(3f);

        Assert.Equal(0, SkillBattle.HitsTaken(behind));
        Assert.True(SkillBattle.HitsTaken(swept) > 0);
        Assert.Equal(0, SkillBattle.HitsTaken(beyond));
    }
}
