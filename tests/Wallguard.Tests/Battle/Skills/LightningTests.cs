using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class LightningTests
{
    public static TheoryData<int, float[], float[], int[]> Casts => new()
    {
        // Five bolts: two rounds of two on the two enemies nearest the wall; the fifth bolt is never cast.
        { 5, new[] { -2f, 0f, 2f }, new[] { 0.6f, -0.4f, 1.6f }, new[] { 2, 2, 0 } },

        // Eight bolts on three enemies: each round's fourth bolt strikes the lowest target again.
        { 8, new[] { -2f, 0f, 2f }, new[] { 0.6f, -1.4f, 1.6f }, new[] { 2, 4, 2 } },

        // One target for three bolts a round: it takes all six.
        { 6, new[] { 1f }, new[] { 0.6f }, new[] { 6 } },

        // An enemy still entering the field (x > 7) is out of reach; the rounds are spent all the same.
        { 6, new[] { 7.5f }, new[] { 0.6f }, new[] { 0 } },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void Two_rounds_strike_the_enemies_nearest_the_wall_with_half_the_bolts_each(int bolts, float[] xs, float[] ys, int[] expectedHits)
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.Lightning, skill => skill with { param = bolts.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        SkillBattle.CountHits(Eu_SkillName.Lightning);
        var enemies = new Enemy[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            enemies[i] = SkillBattle.Place(xs[i], ys[i]);
        }

        SkillBattle.Tower.UseSkill(Eu_SkillName.Lightning);
        battle.Host.RunSeconds(0.2f);
        Assert.True(SkillBattle.Tower.IsUsingSkill);
        battle.Host.RunSeconds(0.8f);

        Assert.False(SkillBattle.Tower.IsUsingSkill);
        Assert.Equal(2, SkillBattle.Tower.LightningRoundCount);
        for (int i = 0; i < enemies.Length; i++)
        {
            Assert.Equal(expectedHits[i], SkillBattle.HitsTaken(enemies[i]));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_round_of_three_bolts_uses_each_of_the_three_bolt_shapes_once_and_the_crossbow_aims_at_the_middle_target(int seed)
    {
        var battle = SkillBattle.Start(seed: seed);
        SkillBattle.Change(Eu_SkillName.Lightning, skill => skill with { param = "6" });
        SkillBattle.Place(-1f, 1.6f);
        var middle = SkillBattle.Place(0f, -0.4f);
        SkillBattle.Place(1f, -2.4f);
        SkillBattle.Tower.UseSkill(Eu_SkillName.Lightning);
        battle.Host.Step();

        var shapes = new List<string>();
        foreach (var bolt in SkillBattle.Flying<Lightning>())
        {
            shapes.Add(bolt.Name);
        }

        shapes.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "bulletLightning_1", "bulletLightning_2", "bulletLightning_3" }, shapes);

        var tower = SkillBattle.Tower.Transform.Position;
        var toMiddle = middle.Transform.Position - tower;
        Assert.Equal(MathF.Atan2(toMiddle.Y, toMiddle.X) * 180f / MathF.PI, SkillBattle.Tower.Transform.LocalRotationZ, 2);
    }
}
