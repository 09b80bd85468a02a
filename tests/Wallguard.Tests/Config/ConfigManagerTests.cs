/*
 * Checks how ConfigManager turns the player's stage, levels and coins into battle and menu values:
 * the attack row, volley damage, the upgrade hint, the skill and enemy schedules and the stage
 * reward. Most tests follow one path: write player data into the fixture's save with game.Set, ask
 * game.Config, and compare with numbers taken from the packaged tables. The save has to be written
 * before the query, since the answers follow what it holds. A change to the shipped tables can
 * therefore fail these tests without a change in code.
 */
using System.Linq;
using Wallguard.Core;

namespace Wallguard.Tests.Config;

public sealed class ConfigManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each case, so levels and coins set by one case
    /// don't carry over to the next through this field. Boot also seeds Rand with 1, which keeps
    /// random draws repeatable.
    /// </summary>
    private readonly GameFixture game = GameFixture.Boot();

    [Theory]
    // attack level → arrows, factor, next breakpoint (0 = none)
    [InlineData(1, 1, 1f, 7)]
    [InlineData(6, 1, 1f, 7)]
    [InlineData(7, 2, 0.525f, 14)]
    [InlineData(30, 4, 0.288f, 31)]
    [InlineData(31, 5, 0.24f, 0)]
    [InlineData(40, 5, 0.24f, 0)]
    public void The_attack_row_is_the_last_breakpoint_reached(int atkLv, int arrows, float factor, int next)
    {
        game.Set(Eu_PlayerData.AtkLv, atkLv);

        var row = game.Config.GetAttackConfig();

        Assert.Equal(arrows, row.ShootNum);
        Assert.Equal(factor, row.AtkRate);
        Assert.Equal(1, row.HitTimes);
        // No further breakpoint comes back as null, which is read as 0 here. Level 30 still looks
        // ahead to 31, while 31 and 40 have nothing ahead.
        Assert.Equal(next, game.Config.GetNextAtkLvAttackConfig()?.AtkLv ?? 0);
    }

    /// <summary>
    /// Worked through for level 31 with factor 800: the arrow does 200 × 800 / 1000 = 160, five
    /// arrows make 800, and the row factor 0.24 leaves 192.
    /// </summary>
    [Theory]
    // attack level, damage factor → one volley's damage with an arrow of 200
    [InlineData(1, 1100, 220)]
    [InlineData(7, 1100, 230)] // 0.525f lies just below 0.525: 440 × it truncates to 230
    [InlineData(14, 1000, 220)]
    [InlineData(31, 800, 192)]
    public void One_volley_is_arrows_times_the_arrow_damage_times_the_row_factor(int atkLv, int damageRate, int expected)
    {
        game.Set(Eu_PlayerData.AtkLv, atkLv);
        game.Set(Eu_PlayerData.DamageRate, damageRate);
        // Has to follow the DamageRate line: ArrowDamage reloads the skill records, and the
        // player's factor is multiplied into them during that load.
        game.ArrowDamage(200);

        Assert.Equal(expected, game.Config.GetOneShootDamage());
    }

    /// <summary>
    /// The cases fit prices of 500 × the current level for both upgrades. At stage 5 with attack 2
    /// and magic 1, magic costs 500 against 1000, so 700 coins point to magic. With both at level 1
    /// the prices tie and attack wins. At stage 4 magic is still closed, so 1000 coins against an
    /// attack price of 1500 give 0.
    /// </summary>
    [Theory]
    // stage, attack level, magic level, coins → 0 none, 1 attack, 2 magic
    [InlineData(1, 1, 1, 99999, 0)]
    [InlineData(2, 1, 1, 500, 1)]
    [InlineData(2, 1, 1, 499, 0)]
    [InlineData(4, 1, 1, 99999, 1)]
    [InlineData(4, 3, 1, 1000, 0)]
    [InlineData(5, 2, 1, 700, 2)]
    [InlineData(5, 2, 1, 400, 0)]
    [InlineData(5, 1, 1, 500, 1)]
    [InlineData(9, 3, 4, 1499, 0)]
    [InlineData(9, 3, 4, 1500, 1)]
    public void The_finger_points_to_the_cheaper_open_upgrade_when_affordable(int stage, int atkLv, int skillLv, int money, int expected)
    {
        game.Set(Eu_PlayerData.Level, stage);
        game.Set(Eu_PlayerData.AtkLv, atkLv);
        game.Set(Eu_PlayerData.SkillLv, skillLv);
        game.Set(Eu_PlayerData.Money, money);

        Assert.Equal(expected, game.Config.ChcekUpgrade());
    }

    [Fact]
    public void Magic_upgrades_open_one_stage_after_the_first_skill()
    {
        // The first skill unlocks at stage 4, hence 5.
        Assert.Equal(5, game.Config.GetUnlockMagicUpgradeLevel());
    }

    [Fact]
    public void Tutorial_stages_teach_the_shot_or_the_skill_unlocked_there()
    {
        var taught = new Dictionary<int, int>();
        // Runs well past stage 46, where the last skill unlocks, so a stray lesson on a later
        // stage would show up as an extra entry.
        for (int stage = 1; stage <= 80; stage++)
        {
            game.Set(Eu_PlayerData.Level, stage);
            if (game.Config.IsTeachLevel())
            {
                // The skill id is asked for only on teaching stages. Stage 1 unlocks no skill and
                // yields 0, the plain shot.
                taught.Add(stage, game.Config.GetTeachSkillID());
            }
        }

        var expected = new Dictionary<int, int>
        {
            { 1, 0 }, { 4, 3 }, { 7, 6 }, { 11, 2 }, { 15, 5 }, { 21, 4 }, { 26, 8 }, { 31, 7 }, { 36, 10 }, { 41, 1 }, { 46, 9 },
        };
        Assert.Equal(expected, taught);
    }

    /// <summary>
    /// Slots and MP grow with the unlocked skills but stop at 3. The next unlock lies strictly
    /// ahead, so stage 4 already answers 7, and 999 is the answer once nothing is left to unlock.
    /// </summary>
    [Theory]
    // stage → unlocked skills, slots and MP, next unlock stage
    [InlineData(1, 0, 0, 4)]
    [InlineData(3, 0, 0, 4)]
    [InlineData(4, 1, 1, 7)]
    [InlineData(6, 1, 1, 7)]
    [InlineData(7, 2, 2, 11)]
    [InlineData(10, 2, 2, 11)]
    [InlineData(11, 3, 3, 15)]
    [InlineData(45, 9, 3, 46)]
    [InlineData(46, 10, 3, 999)]
    [InlineData(70, 10, 3, 999)]
    public void The_skill_schedule_fixes_slots_mp_and_the_next_unlock(int stage, int unlocked, int slots, int next)
    {
        game.Set(Eu_PlayerData.Level, stage);

        Assert.Equal(unlocked, game.Config.GetUnlockSkillArray().Length);
        Assert.Equal(slots, game.Config.GetVaildSkillGridNumber());
        Assert.Equal(slots, game.Config.GetMaxMP());
        Assert.Equal(next, game.Config.GetNextUnlockSkillLevel());
    }

    [Theory]
    // stage → unlocked kinds, the kind new at exactly this stage (-1 none)
    [InlineData(1, new[] { 1, 3, 2 }, -1)]
    [InlineData(9, new[] { 1, 3, 2 }, -1)]
    [InlineData(10, new[] { 1, 3, 2, 7 }, 7)]
    [InlineData(17, new[] { 1, 3, 2, 7 }, -1)]
    [InlineData(43, new[] { 1, 3, 2, 7, 6, 9, 5, 10, 4, 8 }, 8)]
    [InlineData(44, new[] { 1, 3, 2, 7, 6, 9, 5, 10, 4, 8 }, -1)]
    public void The_enemy_schedule_unlocks_one_kind_per_key(int stage, int[] kinds, int newKind)
    {
        game.Set(Eu_PlayerData.Level, stage);

        // The comparison is order-sensitive: kinds must come in the order they unlock, not sorted
        // by number.
        Assert.Equal(kinds, game.Config.GetUnlockedEnemyArray());
        // Only the exact unlock stage reports a kind; stage 17 gives -1 although kind 7 is
        // available. Stage 1 also gives -1, despite starting with three kinds.
        Assert.Equal(newKind, game.Config.GetNewEnemyID());
    }

    [Theory]
    // attack level, magic level → lowest and highest reward
    [InlineData(1, 1, 500, 549)]
    [InlineData(2, 1, 750, 799)]
    [InlineData(3, 2, 1250, 1299)]
    public void The_reward_is_half_of_both_upgrade_prices_plus_up_to_49(int atkLv, int skillLv, int lowest, int highest)
    {
        game.Set(Eu_PlayerData.AtkLv, atkLv);
        game.Set(Eu_PlayerData.SkillLv, skillLv);
        var rewards = new HashSet<int>();
        // There are 50 possible rewards, so 2000 draws make it very unlikely that either end of
        // the range is missed.
        for (int i = 0; i < 2000; i++)
        {
            // CalculateReward leaves its result in RewardCoin_StageClear, so it has to run before
            // each read.
            game.Config.CalculateReward();
            rewards.Add(game.Config.RewardCoin_StageClear);
        }

        // Exact ends are checked, not just bounds. For attack 3 and magic 2 the prices 1500 and
        // 1000 halve to 1250, and the top is 1250 + 49 = 1299.
        Assert.Equal(lowest, rewards.Min());
        Assert.Equal(highest, rewards.Max());
    }
}
