using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Battle;

/// <summary>How an enemy at its attack line hurts the wall: when, how often and by how much; the archer by its arrows.</summary>
public sealed class EnemyAttackTests
{
    private readonly BattleField battle = BattleField.Open();

    /// <summary>One frame of the host, the precision of every time measured here.</summary>
    private float Frame => battle.Host.DeltaTime;

    /// <summary>
    /// An enemy arriving at its line attacks at once, then once per attack interval; each attack hurts the wall
    /// by the kind's damage: a melee kind at the attack's strike frame, an archer when its arrow reaches the wall.
    /// </summary>
    [Theory]
    [InlineData(Eu_EnemyType.tree)]
    [InlineData(Eu_EnemyType.wolf)]
    [InlineData(Eu_EnemyType.arrow)]
    public void An_enemy_at_its_line_hurts_the_wall_once_per_attack_interval_by_its_damage(Eu_EnemyType kind)
    {
        var enemy = BattleField.Spawn(kind, 0f);
        enemy.Transform.Position = new Vector3(enemy.AttackLineX + 0.01f, enemy.Transform.Position.Y, 0f);
        var hits = new List<(float Time, float Fraction)>();
        EventManager<float>.Instance.Registe(Eu_Event.OnWallHPChange, fraction => hits.Add((Time.GameTime, fraction)));
        int bullets = 0;
        float start = Time.GameTime;
        float firstAttack = float.NaN;

        // Long enough for four attacks, and for the last arrow to reach the wall.
        float window = (3.5f * enemy.attackInterval) + 1f;
        while (Time.GameTime - start < window)
        {
            int before = ArrowsInFlight();
            battle.Host.Step();
            bullets += Math.Max(0, ArrowsInFlight() - before);
            if (float.IsNaN(firstAttack) && enemy.dB_armatureComponent.Animation.LastAnimationName == Enemy.AttackAnimation)
            {
                firstAttack = Time.GameTime;
            }
        }

        // It walks the last hundredth of a unit in its first frame, and strikes on arriving.
        Assert.InRange(firstAttack - start, 0f, 2.5f * Frame);

        Assert.Equal(4, hits.Count);
        int damage = enemy.cfg.damage;
        for (int i = 0; i < hits.Count; i++)
        {
            Assert.Equal((ConfigManager.WallHP - ((i + 1) * damage)) / (float)ConfigManager.WallHP, hits[i].Fraction);
        }

        for (int i = 1; i < hits.Count; i++)
        {
            Assert.InRange(hits[i].Time - hits[i - 1].Time, enemy.attackInterval - (1.5f * Frame), enemy.attackInterval + (1.5f * Frame));
        }

        Assert.Equal(kind == Eu_EnemyType.arrow ? 4 : 0, bullets);
        Assert.Equal(0, ArrowsInFlight());
    }

    /// <summary>The wait between two attacks is the kind's record's, so a change in the table is the enemy's pace.</summary>
    [Fact]
    public void The_wait_between_attacks_is_the_kinds_record()
    {
        BattleField.Record(Eu_EnemyType.tree).attackInterval = 1.25f;
        var enemy = BattleField.Spawn(Eu_EnemyType.tree, 0f);
        enemy.Transform.Position = new Vector3(enemy.AttackLineX + 0.01f, enemy.Transform.Position.Y, 0f);
        var hits = new List<float>();
        EventManager<float>.Instance.Registe(Eu_Event.OnWallHPChange, _ => hits.Add(Time.GameTime));

        // Swings at 0, 1.25 and 2.5 s, each striking 0.55 s in.
        battle.Host.RunSeconds(3.3f);

        Assert.Equal(3, hits.Count);
        for (int i = 1; i < hits.Count; i++)
        {
            Assert.InRange(hits[i] - hits[i - 1], 1.25f - (1.5f * Frame), 1.25f + (1.5f * Frame));
        }
    }

    /// <summary>The archer's arrow hurts the wall once on arrival and is gone; one whose life ends short of the wall hurts nothing.</summary>
    [Theory]
    [InlineData(-3f, 1)]
    [InlineData(40f, 0)] // 44 units from the wall: its four seconds of flight at 6 units a second end halfway
    public void An_archers_arrow_hurts_the_wall_once_when_it_gets_there(float fromX, int hits)
    {
        var wall = Wall.Instance!;
        var bullet = BattleField.Pool.GetObject("enemy_bullet")!;
        bullet.Transform.Position = new Vector3(fromX, 0.6f, 0f);
        bullet.GetComponent<EnemyBullet>()!.SetDamage(3);

        battle.Host.RunSeconds(5f);

        Assert.Equal(ConfigManager.WallHP - (3 * hits), wall.wallHp);
        Assert.False(bullet.ActiveSelf);
    }

    /// <summary>Archers' arrows flying: a new one sits on the battle layer, one handed out again by the pool at the top level.</summary>
    private static int ArrowsInFlight()
    {
        int count = 0;
        var layer = GameLoader.Instance!.Layer!;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            count += IsFlyingArrow(layer.GetChild(i).GameObject) ? 1 : 0;
        }

        var roots = World.Current!.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            count += IsFlyingArrow(roots[i]) ? 1 : 0;
        }

        return count;
    }

    private static bool IsFlyingArrow(GameObject gameObject) => gameObject.ActiveSelf && gameObject.GetComponent<EnemyBullet>() != null;
}
