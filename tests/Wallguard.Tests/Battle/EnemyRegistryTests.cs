/*
 * Places a few enemies by hand and checks what EnemyManager answers about them and what its damage
 * does to the set on the field. The queries for the nearest enemies are tested first, then a
 * piercing arrow, the boom enemy's chained blast and its attack on the wall, and the slimes a
 * split enemy leaves. The registry is static, so each test depends on BattleField.Open having
 * emptied it and started the wall and tower.
 */
using System.Linq;
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle;

public sealed class EnemyRegistryTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this opens a fresh battle every time.
    /// Tests that never mention the field still need it.
    /// </summary>
    private readonly BattleField field = BattleField.Open();

    [Theory]
    [InlineData(1, new[] { 2f })]
    [InlineData(2, new[] { 2f, 5f })]
    [InlineData(3, new[] { 2f, 5f })] // the third nearest stands at 7.5, beyond 7
    [InlineData(4, new[] { 2f, 5f })]
    public void The_nearest_enemies_are_those_of_the_first_n_within_x_7_nearest_first(int number, float[] expected)
    {
        // Registered out of order, in different lanes.
        float[] xs = { 7.5f, 2f, 9f, 5f };
        for (int i = 0; i < xs.Length; i++)
        {
            BattleField.Spawn(Eu_EnemyType.tree, xs[i], lane: i);
        }

        // Asking for 3 finds 2, 5 and 7.5 as the nearest, and the limit of 7 then drops the last,
        // so the list may be shorter than the number asked for.
        var nearest = EnemyManager.GetEnemyList_NearestToGoal(number);

        Assert.Equal(expected, nearest.Select(e => e.Transform.Position.X));
        Assert.Equal(2f, EnemyManager.GetEnemy_NearestToGoal()!.Transform.Position.X);
    }

    [Fact]
    public void An_empty_field_has_no_nearest_enemy()
    {
        Assert.Empty(EnemyManager.GetEnemyList_NearestToGoal(3));
        Assert.Null(EnemyManager.GetEnemy_NearestToGoal());
        Assert.True(EnemyManager.IsAllEnemyDie);
    }

    [Theory]
    // arrow's hit allowance → hits taken by the first and the second enemy in its path, arrow still flying
    [InlineData(1, 1, 0, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(3, 1, 1, true)]
    public void A_piercing_arrow_hits_each_enemy_in_its_path_once_however_long_it_overlaps_it(int hitTimes, int firstHits, int secondHits, bool flying)
    {
        // Both enemies take the default lane, which puts them at one height, in line with the
        // arrow that starts at x -2.
        var first = BattleField.Spawn(Eu_EnemyType.tree, 0.5f);
        var second = BattleField.Spawn(Eu_EnemyType.tree, 2f);
        var arrowObject = BattleField.Pool.GetObject(Eu_ResName.bulletArrow)!;
        var arrow = arrowObject.GetComponent<NormalArrow>()!;
        arrowObject.Transform.Position = new Vector3(-2f, first.Transform.Position.Y, 0f);
        arrowObject.Transform.RotationZ = 0f;
        arrow.AfterEnable();
        // Set after AfterEnable, so the case's allowance holds whatever that call does to the
        // arrow.
        arrow.hitTimes = hitTimes;

        field.Host.RunSeconds(0.5f);

        // With an allowance of 3, one hit on each enemy leaves one to spare and the arrow flies
        // on. A second hit during the overlap would show as lost health here.
        int arrowDamage = BattleField.Skill(Eu_SkillName.Arrow).damage;
        Assert.Equal(first.Max_HP - (firstHits * arrowDamage), first.HP);
        Assert.Equal(second.Max_HP - (secondHits * arrowDamage), second.HP);
        Assert.Equal(flying, arrowObject.ActiveSelf);
    }

    [Fact]
    public void A_boom_enemy_killed_by_damage_blows_up_its_neighbours_and_the_blast_chains()
    {
        // Weak enough for one blast to finish them.
        BattleField.Record(Eu_EnemyType.boom).hp = 150;
        var first = BattleField.Spawn(Eu_EnemyType.boom, 1f);
        var second = BattleField.Spawn(Eu_EnemyType.boom, 2.4f); // within 1.5 (+ its body) of the first
        var third = BattleField.Spawn(Eu_EnemyType.boom, 3.8f); // only within reach of the second
        var neighbour = BattleField.Spawn(Eu_EnemyType.tree, 5.6f); // only within reach of the third
        var farAway = BattleField.Spawn(Eu_EnemyType.tree, 8f);

        // Only the first enemy is struck directly. The blasts carry on from 1 to 2.4 to 3.8, then
        // reach the tree 1.8 away, while the one at 8 is 4.2 from the last blast.
        EnemyManager.DamageEnemy(first, Eu_SkillName.FingerSlash);

        Assert.True(first.IsDead && second.IsDead && third.IsDead);
        // The registry promises who is on the field, not in which order.
        Assert.Equal(new[] { neighbour.ObjID, farAway.ObjID }.Order(), EnemyManager.AllEnemies.Select(e => e.ObjID).Order());
        // The blast hurts with the arrow's damage, unscaled, and pushes nobody.
        Assert.Equal(neighbour.Max_HP - BattleField.Skill(Eu_SkillName.Arrow).damage, neighbour.HP);
        Assert.False(neighbour.beatBackRoutine.IsRunning);
        Assert.Equal(farAway.Max_HP, farAway.HP);
        // No frame has run since the damage call, so the whole chain happens inside it and one
        // blast object per boom enemy is still active.
        Assert.Equal(3, BattleField.CountActive("boomEnemyBoom"));
    }

    [Fact]
    public void A_boom_enemy_at_its_attack_line_hurts_only_the_wall()
    {
        // It starts 0.05 short of its line, with the tree only 0.75 further along x, so a blast on
        // arrival would be likely to show in the tree's health.
        var boom = BattleField.Spawn(Eu_EnemyType.boom, boomLine() + 0.05f);
        var neighbour = BattleField.Spawn(Eu_EnemyType.tree, boomLine() + 0.8f, lane: 3);
        int wallBefore = Wall.Instance!.wallHp;

        field.RunUntil(() => boom.IsDead, 1f, "the boom enemy never reached its line");

        Assert.Equal(wallBefore - boom.cfg.damage, Wall.Instance.wallHp);
        Assert.Equal(neighbour.Max_HP, neighbour.HP);
        // The boom enemy must leave the registry on this path too, though no damage killed it.
        Assert.Equal(new[] { neighbour }, EnemyManager.AllEnemies);

        static float boomLine() => Wall.FaceX + BattleField.Record(Eu_EnemyType.boom).attackDistance;
    }

    [Theory]
    [InlineData(Eu_SkillName.RockSpear, 2)] // no antiSplit: a slime pair takes its place
    [InlineData(Eu_SkillName.FingerSlash, 0)] // antiSplit
    public void A_split_enemy_killed_by_a_circle_cast_leaves_a_slime_pair_unless_the_skill_prevents_it(Eu_SkillName skill, int slimes)
    {
        var split = BattleField.Spawn(Eu_EnemyType.split, 3f);
        // Guards the test's premise: if the skill's record became too weak, the split enemy would
        // survive and the slime count would mean nothing.
        Assert.True(BattleField.Skill(skill).damage >= split.HP, "the cast must kill the split enemy");
        var where = split.Transform.Position;

        EnemyManager.DamageEnemy_CircleRange_All(where, 0.5f, skill, null);

        Assert.True(split.IsDead);
        // The split enemy was alone on the field, so whatever is registered now was born from its
        // death. With antiSplit the list is empty and the loop checks nothing.
        var born = EnemyManager.AllEnemies;
        Assert.Equal(slimes, born.Count);
        for (int i = 0; i < born.Count; i++)
        {
            Assert.Equal((int)Eu_EnemyType.slm, born[i].EnemyID);
            // The split enemy was spawned with the default lane of 2, and the pair must carry the
            // same number.
            Assert.Equal(2, born[i].myLayer);
            Assert.Equal(where.X, born[i].Transform.Position.X);
            Assert.Equal(born[i].Max_HP, born[i].HP); // not hit by the cast that made them
        }
    }
}
