using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Engine.Armatures;
using Wallguard.Templates.Battle;
using Wallguard.Tests.UI.Framework;

namespace Wallguard.Tests.UI.Hud;

/// <summary>
/// An enemy's HP bar: it stands over the enemy from the hit that brings it, clear of its picture and centred on its body, its trailing fill
/// drains after a hit and rises at once with the front, and it leaves with the enemy.
/// </summary>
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
        var overAtTheHit = GameWorld.Layer.WorldToUI(enemy.LifeBarPos.Position);
        Assert.Equal(new Vector2(overAtTheHit.X, overAtTheHit.Y), new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y));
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

    /// <summary>Highest the bar may float over the puppet's top, in world units.</summary>
    private const float MostClearance = 0.15f;

    [Theory]
    [InlineData(Eu_EnemyType.slm)]
    [InlineData(Eu_EnemyType.tree)]
    [InlineData(Eu_EnemyType.wolf)]
    [InlineData(Eu_EnemyType.dragon)]
    [InlineData(Eu_EnemyType.stone)]
    [InlineData(Eu_EnemyType.lancer)]
    [InlineData(Eu_EnemyType.boom)]
    [InlineData(Eu_EnemyType.split)]
    [InlineData(Eu_EnemyType.ninja)]
    [InlineData(Eu_EnemyType.arrow)]
    public void EachKindsBarStandsJustOverItsPictureAndCentredOnItsBody(Eu_EnemyType kind)
    {
        GameWorld.Boot();
        var art = EnemyArt.LoadAll()[(int)kind];
        var puppet = PuppetBounds.Of(ArmatureLibrary.Load(art.Armature)!, PuppetBounds.StandingAndWalking);

        // The bar's foot is its anchor: it must clear the top of the picture in every pose of the walk.
        float top = puppet.Y + puppet.Height;
        Assert.True(art.LifeBar.Y >= top, kind + "'s bar at " + art.LifeBar.Y + " crosses its picture, whose top is at " + top);
        Assert.True(art.LifeBar.Y <= top + MostClearance, kind + "'s bar at " + art.LifeBar.Y + " floats far over its picture's top at " + top);
        Assert.True(MathF.Abs(art.LifeBar.X - art.BodyCenter.X) <= 0.1f, kind + "'s bar is not centred on its body");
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
