using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tests.Battle;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>The damage numbers over hit enemies: one per hit, quick or close hits adding up in one, none crossing another, back to the pool after their life and handed out again.</summary>
public sealed class DamageNumberTests
{
    [Fact]
    public void HitsShowTheirDamageQuickOnesAddUpAndNumbersAreReusedFromThePool()
    {
        var field = BattleField.Open(level: 5);
        var enemy = BattleField.Spawn(Eu_EnemyType.tree, 2f);
        int arrow = BattleField.Skill(Eu_SkillName.Arrow).damage;

        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Arrow);
        var first = Shown();
        Assert.Single(first);
        Assert.Equal(arrow.ToString(CultureInfo.InvariantCulture), first[0].txt_damage.Content);
        Assert.Same(enemy, first[0].target);

        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Arrow);
        Assert.Single(Shown());
        Assert.Equal((2 * arrow).ToString(CultureInfo.InvariantCulture), first[0].txt_damage.Content);

        // Past the quick window the hit still adds up while a number of its own would cross the first...
        field.Host.RunSeconds(DamageNumber.MergeSeconds + 0.05f);
        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Arrow);
        Assert.Single(Shown());
        Assert.Equal((3 * arrow).ToString(CultureInfo.InvariantCulture), first[0].txt_damage.Content);

        // ...and once the first has risen clear the next hit has a number of its own.
        field.Host.RunSeconds(0.3f);
        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Arrow);
        Assert.Equal(2, Shown().Count);

        // Their life over and the pool's deferral passed, the numbers rest in the pool and the next hits take them back.
        field.Host.RunSeconds(DamageNumber.LifeSeconds + 0.2f);
        Assert.Empty(Shown());
        int resting = ObjectPool.Instance!.poolDict["damageNumber"].Count;
        Assert.Equal(2, resting);

        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Arrow);
        Assert.Equal(resting - 1, ObjectPool.Instance.poolDict["damageNumber"].Count);
        Assert.Single(Shown());
    }

    /// <summary>
    /// A number over an enemy of the top lane, at the wall and further out, rises only up to the HUD's top bars
    /// (the wall's HP bar, the stage bar, the energy bar): never behind them.
    /// </summary>
    [Theory]
    [InlineData(-3.8f)]
    [InlineData(0f)]
    [InlineData(5f)]
    public void A_number_never_rises_behind_the_top_bars(float x)
    {
        var field = BattleField.Open(level: 5);
        var hud = UI_Main.Show();
        field.Host.RunSeconds(0.5f);
        hud.ShowEnergyBar(30f, Eu_SkillName.Laser);
        hud.SetEnergyBarValue(0.5f);
        BattleField.Record(Eu_EnemyType.tree).hp = 100000;
        var enemy = BattleField.Spawn(Eu_EnemyType.tree, x, lane: 0);
        field.Host.RunSeconds(0.2f);
        EnemyManager.DamageEnemy(enemy, Eu_SkillName.Arrow);
        var number = Assert.Single(Shown());
        var bars = new[] { hud.obj_stageBar.Transform, hud.img_playerHP.Transform.Parent!, hud.obj_energyBar.Transform };

        for (float t = 0f; t < DamageNumber.LifeSeconds - 0.05f; t += 0.05f)
        {
            var items = field.Host.Render().Items;
            var drawn = Wallguard.Tests.Engine.DrawnBoxes.Of(items, number.Transform);
            Assert.True(drawn != null, "the number is not drawn");
            foreach (var bar in bars)
            {
                if (Wallguard.Tests.Engine.DrawnBoxes.Of(items, bar) is { } box)
                {
                    Assert.False(Wallguard.Tests.Engine.DrawnBoxes.Overlap(drawn!.Value, box), "at " + t + " s the number " + Wallguard.Tests.Engine.DrawnBoxes.Describe(drawn.Value) + " is behind " + bar.GameObject.Name + " " + Wallguard.Tests.Engine.DrawnBoxes.Describe(box));
                }
            }

            field.Host.RunSeconds(0.05f);
        }
    }

    [Fact]
    public void ACrowdedFieldShowsAtMostItsShareOfNumbersUntilSomeAreGone()
    {
        var field = BattleField.Open(level: 5);
        var enemies = new List<Enemy>();
        for (int i = 0; i <= UILayer.MaxDamageNumbers; i++)
        {
            BattleField.Record(Eu_EnemyType.tree).hp = 100000;
            // Far enough apart in each lane that no number crosses another.
            enemies.Add(BattleField.Spawn(Eu_EnemyType.tree, -1.5f + (0.9f * (i / 5)), lane: i % 5));
        }

        for (int i = 0; i < enemies.Count; i++)
        {
            EnemyManager.DamageEnemy(enemies[i], Eu_SkillName.Arrow);
        }

        Assert.Equal(UILayer.MaxDamageNumbers, Shown().Count);
        Assert.DoesNotContain(Shown(), n => n.target == enemies[^1]);

        field.Host.RunSeconds(DamageNumber.LifeSeconds + 0.05f);
        Assert.Equal(0, UILayer.Instance!.damageNumbersShown);
        EnemyManager.DamageEnemy(enemies[^1], Eu_SkillName.Arrow);
        Assert.Same(enemies[^1], Assert.Single(Shown()).target);
    }

    /// <summary>Two trees hit at once: neighbours in a lane show one number between them, trees two lanes apart one each.</summary>
    [Theory]
    [InlineData(0.1f, 0, 1)]
    [InlineData(0f, 2, 2)]
    [InlineData(1.5f, 0, 2)]
    public void NumbersThatWouldCrossShowOnlyTheFirst(float xApart, int lanesApart, int shown)
    {
        BattleField.Open(level: 5);
        var first = BattleField.Spawn(Eu_EnemyType.tree, 1f, lane: 1);
        var second = BattleField.Spawn(Eu_EnemyType.tree, 1f + xApart, lane: 1 + lanesApart);

        EnemyManager.DamageEnemy(first, Eu_SkillName.Arrow);
        EnemyManager.DamageEnemy(second, Eu_SkillName.Arrow);

        Assert.Equal(shown, Shown().Count);
        Assert.Same(first, Shown()[0].target);
    }

    private static List<DamageNumber> Shown()
    {
        var shown = new List<DamageNumber>();
        var layer = UILayer.Instance!.HPBarLayer;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            var number = layer.GetChild(i).GameObject.GetComponent<DamageNumber>();
            if (number != null && number.GameObject.ActiveSelf)
            {
                shown.Add(number);
            }
        }

        return shown;
    }
}
