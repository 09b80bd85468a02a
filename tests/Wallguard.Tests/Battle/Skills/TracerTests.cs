using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class TracerTests
{
    /// <summary>Frames after which the pool hands a returned object out again, with room to spare.</summary>
    private const int RecycleFrames = 8;

    public enum Fate
    {
        Alive,
        Dead,

        /// <summary>Dead, and its object back on the field as a new enemy, where the target would be.</summary>
        Recycled,
    }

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

    private static void Volley(int damage, int missiles) =>
        SkillBattle.Change(Eu_SkillName.Tracer, tracer => tracer with { damage = damage, param = missiles.ToString(CultureInfo.InvariantCulture) });

    private static int[] ObjIDs(Enemy[] enemies)
    {
        var ids = new int[enemies.Length];
        for (int i = 0; i < enemies.Length; i++)
        {
            ids[i] = enemies[i].ObjID;
        }

        return ids;
    }

    /// <summary>
    /// Index in <paramref name="objIDs"/> (the enemies' object numbers when they were placed: an object may be
    /// another enemy by now) of each flying missile's target, in launch order; -1 for none.
    /// </summary>
    private static int[] TargetsOf(int[] objIDs)
    {
        var missiles = SkillBattle.Flying<TracerBullet>();
        var result = new int[missiles.Count];
        for (int i = 0; i < missiles.Count; i++)
        {
            result[i] = Array.IndexOf(objIDs, missiles[i].targetID);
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

        Assert.Equal(expectedTargets, TargetsOf(ObjIDs(enemies)));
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

        Assert.Equal(missilesOnIt, Array.FindAll(TargetsOf(ObjIDs(new[] { enemy })), target => target == 0).Length);
    }

    /// <summary>
    /// The second enemy dies while the first still takes missiles, and its object comes back as a new enemy at
    /// full HP: the volley does not serve that stranger. The gone target takes the one missile it was due, then
    /// the third enemy gets its two.
    /// </summary>
    [Fact]
    public void A_volley_moves_past_a_target_that_died_even_when_its_object_is_back_as_another_enemy()
    {
        var battle = SkillBattle.Start();
        Volley(10, 14);
        var enemies = new[] { SkillBattle.Place(-1f, 0.6f), SkillBattle.Place(1f, 0.6f), SkillBattle.Place(3f, 0.6f) };
        int[] hps = { 100, 20, 20 };
        for (int i = 0; i < enemies.Length; i++)
        {
            SkillBattle.SetHP(enemies[i], hps[i]);
        }

        var objIDs = ObjIDs(enemies);
        SkillBattle.Tower.UseSkill(Eu_SkillName.Tracer);
        battle.Host.Step(3);
        enemies[1].Die(true);
        battle.Host.Step(RecycleFrames);
        Assert.Same(enemies[1], SkillBattle.Place(5f, -1.4f));

        // All fourteen are out after 0.52 s; none has ended its drift yet.
        battle.Host.RunSeconds(0.6f);

        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 2, -1 }, TargetsOf(objIDs));
    }

    /// <summary>
    /// After its drift the missile turns toward its target or, with the target gone, toward x = 6 at a random y
    /// in -2..2. The enemy it would be after stands well below that path, so the two aims cannot be confused.
    /// </summary>
    [Theory]
    [InlineData(Fate.Alive)]
    [InlineData(Fate.Dead)]
    [InlineData(Fate.Recycled)]
    public void After_the_drift_a_missile_turns_to_its_living_target_and_past_a_dead_or_recycled_one(Fate fate)
    {
        var battle = SkillBattle.Start();
        Volley(1, 1);
        var target = SkillBattle.Place(2f, 0.6f);
        SkillBattle.Tower.UseSkill(Eu_SkillName.Tracer);
        battle.Host.Step();
        var missile = SkillBattle.Flying<TracerBullet>()[0];
        Assert.Equal(target.ObjID, missile.targetID);
        if (fate != Fate.Alive)
        {
            target.Die(true);
        }

        // Near the end of the drift the missile is within a few hundredths of where it turns.
        battle.Host.RunSeconds(0.8f);
        var chased = missile.Transform.Position + new Vector3(1.5f, -2.5f, 0f);
        if (fate == Fate.Alive)
        {
            target.Transform.Position = chased;
        }
        else if (fate == Fate.Recycled)
        {
            Assert.Same(target, SkillBattle.Place(chased.X, chased.Y));
        }

        Assert.True(battle.Host.RunUntil(() => missile.dB_armatureComponent.Animation.LastAnimationName == TracerBullet.InFlyAnimation, 1f), "the missile never turned");
        var here = missile.Transform.Position;
        float slope = MathF.Tan(missile.Z * MathF.PI / 180f);
        if (fate == Fate.Alive)
        {
            Assert.Equal(chased.Y, here.Y + (slope * (chased.X - here.X)), 0.05f);
        }
        else
        {
            Assert.Null(missile.FindTarget());
            Assert.InRange(here.Y + (slope * (6f - here.X)), -2.001f, 2.001f);
        }
    }
}
