using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class TracerTests
{
    public static TheoryData<int, int, int[], int[]> Volleys => new()
    {
        // Nearest at 25 HP, next at 5: three missiles, one, then two left over without a target.
        { 10, 6, new[] { 25, 5 }, new[] { 0, 0, 0, 1, -1, -1 } },

        // Exactly enough: the second missile clears the first enemy, the third goes on to the next.
        { 10, 4, new[] { 20, 30 }, new[] { 0, 0, 1, 1 } },

        // More enemies than missiles: the far one gets none.
        { 10, 2, new[] { 15, 5 }, new[] { 0, 0 } },

        // An empty field: every missile picks its own way.
        { 10, 3, Array.Empty<int>(), new[] { -1, -1, -1 } },
    };

    private static void Volley(int damage, int missiles)
    {
        var tracer = SkillBattle.Skill(Eu_SkillName.Tracer);
        tracer.damage = damage;
        tracer.param = missiles.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Index in <paramref name="enemies"/> of each missile's target, in launch order; -1 for none.</summary>
    private static int[] TargetsOf(Enemy[] enemies)
    {
        var missiles = SkillBattle.Flying<TracerBullet>();
        var result = new int[missiles.Count];
        for (int i = 0; i < missiles.Count; i++)
        {
            result[i] = missiles[i].targetEnemy == null ? -1 : Array.IndexOf(enemies, missiles[i].targetEnemy);
        }

        return result;
    }

    [Theory]
    [MemberData(nameof(Volleys))]
    public void Missiles_are_shared_out_from_the_nearest_enemy_outward_as_many_as_each_one_needs(int damage, int missiles, int[] hps, int[] expectedTargets)
    {
        var battle = SkillBattle.Start();
        Volley(damage, missiles);
        var enemies = new Enemy[hps.Length];
        for (int i = 0; i < hps.Length; i++)
        {
            enemies[i] = SkillBattle.Place(-1f + (2f * i), 0.6f);
            SkillBattle.SetHP(enemies[i], hps[i]);
        }

        SkillBattle.Tower.UseSkill(Eu_SkillName.Tracer);
        Assert.False(SkillBattle.Tower.IsUsingSkill);
        battle.Host.RunSeconds(0.4f);

        Assert.Equal(expectedTargets, TargetsOf(enemies));
    }

    [Theory]
    [InlineData(Eu_EnemyType.tree, 1)]
    [InlineData(Eu_EnemyType.split, 3)]
    public void A_split_enemy_also_counts_the_two_slimes_it_will_leave(Eu_EnemyType kind, int missilesOnIt)
    {
        var battle = SkillBattle.Start();
        var split = EnemyManager.GetEnemyCFGByID((int)Eu_EnemyType.split)!;
        int hp = split.hp / 3;
        Volley(hp, 4);
        var enemy = SkillBattle.Place(0f, 0.6f, kind);
        SkillBattle.SetHP(enemy, hp);

        SkillBattle.Tower.UseSkill(Eu_SkillName.Tracer);
        battle.Host.RunSeconds(0.4f);

        int count = 0;
        foreach (int target in TargetsOf(new[] { enemy }))
        {
            count += target == 0 ? 1 : 0;
        }

        Assert.Equal(missilesOnIt, count);
    }
}
