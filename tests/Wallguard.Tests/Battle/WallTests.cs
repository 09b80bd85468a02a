using Wallguard.Battle;
using Wallguard.Core;

namespace Wallguard.Tests.Battle;

public sealed class WallTests
{
    [Theory]
    // stage, hits → the HP fractions announced, stages lost
    [InlineData(5, new[] { 45 }, new[] { -0.125f }, 1)]
    [InlineData(5, new[] { 20, 20, 5 }, new[] { 0.5f, 0f }, 1)] // hits after the fall only shake the wall
    [InlineData(5, new[] { 10 }, new[] { 0.75f }, 0)]
    [InlineData(4, new[] { 45 }, new float[0], 0)] // a tutorial stage: the wall takes no harm
    public void The_wall_announces_its_HP_and_its_fall_loses_the_stage_once(int stage, int[] hits, float[] announced, int lost)
    {
        BattleField.Open(level: stage);
        var fractions = new List<float>();
        int losses = 0;
        EventManager<float>.Instance.Registe(Eu_Event.OnWallHPChange, fractions.Add);
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, won => losses += won ? 0 : 1);
        var wall = Wall.Instance!;

        for (int i = 0; i < hits.Length; i++)
        {
            wall.WallGetDamage(hits[i]);
        }

        Assert.Equal(announced, fractions);
        Assert.Equal(lost, losses);
        Assert.Equal(40, wall.maxWallHp);
    }

    [Fact]
    public void A_hit_after_the_stage_ended_changes_nothing()
    {
        // An archer's arrow still in flight when the last enemy dies must not lose the stage just won.
        BattleField.Open(level: 5);
        int losses = 0;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, won => losses += won ? 0 : 1);
        var wall = Wall.Instance!;
        wall.OnStageEnd();

        wall.WallGetDamage(45);

        Assert.Equal(40, wall.wallHp);
        Assert.Equal(0, losses);
    }
}
