using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle;

/// <summary>
/// A loop effect carried by an enemy (the Fire skill's burn, 0.3 s in its loop after each hit): in, run while
/// the hits go on, out once they stop, and back to the pool by its own end or its owner's death, once.
/// </summary>
public sealed class EffectTests
{
    private const string Burn = "hitFire";

    private readonly BattleField battle = BattleField.Open();
    private readonly Enemy enemy;

    public EffectTests()
    {
        BattleField.Record(Eu_EnemyType.stone).hp = 1000000;
        enemy = BattleField.Spawn(Eu_EnemyType.stone, 2f);
        enemy.Stop();
        Assert.True(BattleField.Skill(Eu_SkillName.Fire).hitEff == Burn);
    }

    private DBEff Effect { get; set; } = null!;

    private string Playing => Effect.dB_armatureComponent.Animation.LastAnimationName;

    /// <summary>The first hit starts the burn on the enemy, in its "in" animation.</summary>
    private void FirstHit()
    {
        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Fire);
        var roots = World.Current!.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == Burn && roots[i].ActiveSelf)
            {
                Effect = roots[i].GetComponent<DBEff>()!;
            }
        }

        Assert.NotNull(Effect);
        Assert.Same(enemy, Effect.owner);
        Assert.Equal(DBEff.InAnimation, Playing);
    }

    /// <summary>Times the effect sits in the pool's free queue: 1 once it is back, never 2.</summary>
    private int TimesPooled()
    {
        int count = 0;
        if (BattleField.Pool.poolDict.TryGetValue(Burn, out var free))
        {
            foreach (var pooled in free)
            {
                count += pooled == Effect.GameObject ? 1 : 0;
            }
        }

        return count;
    }

    [Fact]
    public void Hits_within_its_life_keep_the_effect_running_and_after_the_last_it_plays_out_and_leaves()
    {
        FirstHit();
        var seen = new HashSet<string>();
        for (int i = 0; i < 10; i++)
        {
            battle.Host.RunSeconds(0.2f);
            seen.Add(Playing);
            EnemyManager.DamageEnemy(enemy, Eu_SkillName.Fire);
        }

        Assert.DoesNotContain(DBEff.OutAnimation, seen);
        Assert.Contains(DBEff.RunAnimation, seen);
        battle.RunUntil(() => Playing == DBEff.OutAnimation, Effect.lifeTime + 0.05f, "the effect never played out");
        battle.RunUntil(() => !Effect.GameObject.ActiveSelf, 2f, "the effect never left");
        Assert.Null(Effect.owner);

        battle.Host.RunSeconds(0.5f);
        Assert.Equal(1, TimesPooled());
    }

    [Fact]
    public void A_hit_during_its_out_brings_it_back_through_in_to_its_loop()
    {
        FirstHit();
        battle.RunUntil(() => Playing == DBEff.OutAnimation, 2f, "the effect never played out");

        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Fire);

        Assert.Equal(DBEff.InAnimation, Playing);
        battle.RunUntil(() => Playing == DBEff.RunAnimation, 2f, "the effect never went back to its loop");
        Assert.True(Effect.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DBEff.InAnimation)]
    [InlineData(DBEff.RunAnimation)]
    [InlineData(DBEff.OutAnimation)]
    public void Its_owners_death_takes_it_back_to_the_pool_at_once_and_only_once(string dyingDuring)
    {
        FirstHit();
        battle.RunUntil(() => Playing == dyingDuring, 2f, "the effect never played " + dyingDuring);

        enemy.Die(true);

        Assert.False(Effect.GameObject.ActiveSelf);
        Assert.Null(Effect.owner);
        battle.Host.RunSeconds(1f);
        Assert.Equal(1, TimesPooled());
    }
}
