using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tests.UI.Framework;

namespace Wallguard.Tests.UI.Hud;

/// <summary>An enemy's HP bar: it stands over the enemy, its trailing fill drains after a hit and rises at once with the front, and it leaves with the enemy.</summary>
public sealed class HPBarTests
{
    [Fact]
    public void TheBarFollowsItsEnemyDrainsBehindTheHitAndLeavesWithIt()
    {
        var world = GameWorld.Boot(level: 2);
        world.StartStage();
        var enemy = Toughest();
        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Arrow);
        var bar = enemy.hpBar!;
        float front = bar.img_fillFront.FillAmount;
        Assert.True(front < 1f);
        Assert.Equal(1f, bar.img_fillBack.FillAmount);

        world.Host.Step();
        var over = GameWorld.Layer.WorldToUI(enemy.LifeBarPos.Position);
        Assert.Equal(new Vector2(over.X, over.Y), new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y));
        Assert.True(bar.img_fillBack.FillAmount < 1f && bar.img_fillBack.FillAmount > front);

        world.Host.RunSeconds(3f);
        Assert.True(bar.img_fillBack.FillAmount <= front);
        bar.SetValue(0.9f);
        Assert.Equal(0.9f, bar.img_fillBack.FillAmount);

        enemy.Die(antiSplit: true);
        world.Host.Step();
        Assert.False(bar.GameObject.ActiveSelf);
    }

    private static Enemy Toughest()
    {
        Enemy? toughest = null;
        foreach (var enemy in EnemyManager.AllEnemies)
        {
            if (toughest == null || enemy.HP > toughest.HP)
            {
                toughest = enemy;
            }
        }

        return toughest ?? throw new InvalidOperationException("no enemy on the field");
    }
}
