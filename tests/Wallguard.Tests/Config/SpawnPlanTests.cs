/*
 * Checks the stage plans that ConfigManager draws at random: a list of steps where an empty
 * SquadID marks a single enemy, called a filler here, and a filled one marks a squad. Plan goes
 * through the stage start for one stage and seed, and Plans repeats it over many seeds, so a rule
 * is tested on many draws that can still be reproduced. Tests about exact waits first overwrite
 * enemy hp, speed or arrow damage, since the cooldowns follow from those. Rest removes the walking
 * time from a squad's cooldown, leaving the pause to compare.
 */
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Core;

namespace Wallguard.Tests.Config;

public sealed class SpawnPlanTests
{
    /// <summary>
    /// The time between two bow volleys, in seconds; filler waits are multiples of it.
    /// </summary>
    private const float T = ConfigManager.bowAttackInterval;
    private readonly GameFixture game = GameFixture.Boot();

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(7, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(47, 3)]
    public void A_plan_has_one_squad_per_main_step(int stage, int squads)
    {
        foreach (var plan in Plans(stage, seeds: 40))
        {
            Assert.Equal(squads, SquadSteps(plan).Count);
            // Fillers lead up to a squad, so a plan must not end with one.
            Assert.True(plan[^1].SquadID.Length > 0, "a plan ends with its last squad");
        }
    }

    [Theory]
    [InlineData(2, "3_1")]
    [InlineData(3, "3_0")]
    public void The_first_normal_stages_use_their_fixed_formation_with_one_kind(int stage, string id)
    {
        foreach (var plan in Plans(stage, seeds: 40))
        {
            var squad = Assert.Single(SquadSteps(plan));
            Assert.Equal(id, squad.SquadID);
        }
    }

    [Fact]
    public void At_stage_10_the_last_squad_is_the_new_boom_alone_and_the_rest_may_bring_it_too()
    {
        // Bringing the boom earlier is left to chance, so a single plan proves nothing; the flag
        // gathers over the seeds and is checked once at the end.
        bool boomElsewhere = false;
        foreach (var plan in Plans(10, seeds: 60))
        {
            var squads = SquadSteps(plan);
            Assert.Equal(new[] { (int)Eu_EnemyType.boom }, squads[^1].EnemyIDList);
            // The bound leaves out the last step, which is the squad already checked above.
            for (int i = 0; i < plan.Count - 1; i++)
            {
                boomElsewhere |= plan[i].EnemyIDList.Contains((int)Eu_EnemyType.boom);
            }
        }

        Assert.True(boomElsewhere);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(35)]
    [InlineData(50)]
    public void Steps_use_the_stage_kinds_lanes_that_fit_and_only_kinds_of_equal_speed_share_a_squad(int stage)
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var plan = Plan(stage, seed);
            // Has to be read after Plan, which draws a new list of kinds for each seed.
            var kinds = game.Save.GetIntList(Eu_PlayerData.StageSpawnEnemyID);
            foreach (var step in plan)
            {
                Assert.False(step.IsStepPause);
                Assert.All(step.EnemyIDList, kind => Assert.Contains(kind, kinds));
                Assert.Equal(0f, step.PosX);
                // A filler is one enemy of one kind in one of the five lanes 0 to 4, and its
                // TotalHP is simply that kind's hp.
                if (step.SquadID.Length == 0)
                {
                    Assert.Single(step.EnemyIDList);
                    Assert.InRange(step.Layer, 0, 4);
                    Assert.Equal(Record(step.EnemyIDList[0]).hp, step.TotalHP);
                    continue;
                }

                var squad = game.Config.GetSquadCFGByID(step.SquadID)!;
                // Layer is the lowest lane index of the squad, so its whole height must fit in
                // five lanes: a squad of height 3 may start at 0, 1 or 2.
                Assert.InRange(step.Layer, 0, 5 - squad.Height);
                Assert.Equal(squad.GetHP(step.EnemyIDList), step.TotalHP);
                // The step carries one speed, taken from its first kind; a second kind with
                // another speed would break the formation, hence the equality check below.
                Assert.Equal(Record(step.EnemyIDList[0]).moveSpeed, step.MoveSpeed);
                if (step.EnemyIDList.Count == 2)
                {
                    Assert.Equal(Record(step.EnemyIDList[0]).moveSpeed, Record(step.EnemyIDList[1]).moveSpeed);
                }
            }
        }
    }

    [Fact]
    public void Squads_rest_five_seconds_before_rush_skills_and_a_rush_skips_the_next_fillers()
    {
        foreach (var plan in Plans(30, seeds: 40))
        {
            Assert.All(SquadSteps(plan), step => Assert.Equal(5f, Rest(step), 3));
        }

        // Counts the rushes seen, so that the test cannot pass merely because no seed produced
        // one.
        int rushes = 0;
        foreach (var plan in Plans(47, seeds: 150))
        {
            for (int i = 0; i < plan.Count; i++)
            {
                if (plan[i].SquadID.Length == 0)
                {
                    continue;
                }

                float rest = Rest(plan[i]);
                // A squad rests either about 0 or about 5 seconds, with nothing in between; the
                // tolerance absorbs float rounding.
                Assert.True(Math.Abs(rest) < 1e-3 || Math.Abs(rest - 5f) < 1e-3, "rest " + rest);
                // The last squad is left out because no step follows it.
                if (rest < 1f && i < plan.Count - 1)
                {
                    rushes++;
                    Assert.True(plan[i + 1].SquadID.Length > 0, "a rush is followed by the next squad at once");
                }
            }
        }

        Assert.True(rushes > 0);
    }

    [Fact]
    public void Fillers_pace_down_from_0_9_by_0_1_to_at_least_0_2()
    {
        // One-shot kinds make long runs of fillers.
        SetKinds(hp: 200, speed: 0.5f);
        int longest = 0;
        foreach (var plan in Plans(12, seeds: 20))
        {
            // Plans has already run every seed here, so this is the volley damage after the last
            // skill reload; it is the same for each seed as no input to it changes.
            int shot = game.Config.GetOneShootDamage();
            int run = 0;
            foreach (var step in plan)
            {
                if (step.SquadID.Length > 0)
                {
                    // A squad ends the run, so the next filler starts again at the factor 0.9.
                    run = 0;
                    continue;
                }

                // Integer division rounded up, as a partly needed volley still has to be fired:
                // 800 hp against 220 gives (800 + 219) / 220 = 4.
                int shots = (Record(step.EnemyIDList[0]).hp + shot - 1) / shot;
                // The eighth filler in a row (run 7) reaches 0.2 by subtraction; from the ninth
                // on, the floor holds it there.
                float expected = Math.Max(0.9f - (0.1f * run), 0.2f);
                Assert.Equal(expected, step.CoolDownTime / (shots * T), 3);
                run++;
                longest = Math.Max(longest, run);
            }
        }

        Assert.True(longest > 9, "runs long enough to reach the floor: " + longest);
    }

    [Theory]
    // cell hp of the three first kinds (walking 1 unit/s) → the filler waits before stage 2's squad
    [InlineData(800, new[] { 1.296f, 1.152f, 1.008f })]
    [InlineData(1700, new float[0])]
    public void Fillers_stop_once_they_owe_more_shots_than_the_squad_wait_allows(int hp, float[] waits)
    {
        // Volleys of 220. Squad "3_1" (one column) after 1 s of walking per unit: 2 s, so 6 shots fit.
        // Four-shot fillers owe 4, 5, 6 and then 7: three of them. An eight-shot filler owes 8 at once: none.
        game.ArrowDamage(200);
        SetKinds(hp, speed: 1f);
        var plan = Plans(2, seeds: 1)[0];

        Assert.Equal(waits.Length + 1, plan.Count);
        for (int i = 0; i < waits.Length; i++)
        {
            // With 0.36 s between volleys and four volleys per filler, the waits are 4 × 0.36 ×
            // 0.9 = 1.296, then × 0.8 = 1.152 and × 0.7 = 1.008.
            Assert.Equal(waits[i], plan[i].CoolDownTime, 4);
        }

        Assert.Equal("3_1", plan[^1].SquadID);
        // The squad's own wait: 1 s for a unit of walking at speed 1, 1 s for its single column
        // and 5 s of rest.
        Assert.Equal(7f, plan[^1].CoolDownTime, 4);
    }

    [Fact]
    public void Draws_do_not_repeat_until_their_pool_is_spent()
    {
        // Three kinds are stored so that three draws spend the pool exactly.
        game.SetList(Eu_PlayerData.StageSpawnEnemyID, 1, 3, 2);
        var lanes = new List<int>();
        var kinds = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            lanes.Add(game.Config.GetNotRepetRandomLayer());
        }

        for (int i = 0; i < 3; i++)
        {
            kinds.Add(game.Config.GetNotRepetRandomEnemyID());
        }

        // The order of the draws is random, so sorting leaves just the question whether each value
        // came once.
        lanes.Sort();
        kinds.Sort();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, lanes);
        Assert.Equal(new[] { 1, 2, 3 }, kinds);
        // A fourth draw finds the pool spent and must start it again rather than fail.
        Assert.Contains(game.Config.GetNotRepetRandomEnemyID(), new[] { 1, 2, 3 });
    }

    [Fact]
    public void Plans_over_many_stages_and_seeds_never_ask_for_a_two_kind_squad_of_one_kind()
    {
        var log = new LogCapture();
        int pairs = 0;
        for (int stage = 11; stage <= 60; stage++)
        {
            // The level has to be stored before IsTeachLevel is asked, since the answer depends on
            // it; tutorial stages are skipped.
            game.Set(Eu_PlayerData.Level, stage);
            if (game.Config.IsTeachLevel())
            {
                continue;
            }

            foreach (var plan in Plans(stage, seeds: 20))
            {
                foreach (var step in SquadSteps(plan))
                {
                    if (step.EnemyIDList.Count == 2)
                    {
                        pairs++;
                        Assert.NotEqual(step.EnemyIDList[0], step.EnemyIDList[1]);
                    }
                }
            }
        }

        Assert.True(pairs > 0, "some steps share a squad between two kinds");
        Assert.Empty(log.Errors);
    }

    [Theory]
    [MemberData(nameof(SlippedValues))]
    public void A_value_that_slipped_past_the_checks_still_lets_the_plan_end_with_one_error_line(string name, Action<SpawnPlanTests> slip, string error)
    {
        // The bad value goes in before the capture starts and before Plan reloads the skills, so
        // the reload works with it and the log holds the planning's own errors.
        slip(this);
        var log = new LogCapture();

        var plan = Plan(2, seed: 1);

        Assert.True(log.Errors.Count == 1 && log.Errors[0].Contains(error, StringComparison.Ordinal), name + ": " + string.Join(" / ", log.Errors));
        Assert.Equal("3_1", plan[^1].SquadID);
        // Stage 2 has one main step, so the most a plan can hold is the filler cap plus the
        // closing squad. The crawl case depends on that cap: at speed 1e-6 one unit takes a
        // million seconds, which would leave room for fillers almost without end.
        Assert.InRange(plan.Count, 1, ConfigManager.MaxFillersPerStep + 1);
    }

    /// <summary>A value the table check or the save would refuse, put straight into the records, and the error line it brings.</summary>
    public static TheoryData<string, Action<SpawnPlanTests>, string> SlippedValues => new()
    {
        { "arrow without damage", t => t.game.ArrowDamage(0), "the volley does 0 damage" },
        { "negative arrow damage", t => t.game.ArrowDamage(-450), "the volley does -495 damage" },
        {
            // Two arrows of int.MaxValue wrap the volley below 0.
            "volley wraps round", t => { t.game.Set(Eu_PlayerData.AtkLv, 7); t.game.ArrowDamage(int.MaxValue); }, "the volley does -1 damage"
        },
        { "enemies without HP", _ => SetKinds(hp: 0, speed: 1f), "needs 0 volleys to kill" },
        { "a crawl that waits for ever", _ => SetKinds(hp: 1, speed: 1e-6f), "the stage plan stops at 1000 single enemies" },
    };

    [Fact]
    public void A_default_step_is_a_pause_with_nothing_in_it()
    {
        var step = new SpawnInfo();

        Assert.True(step.IsStepPause);
        Assert.Empty(step.EnemyIDList);
        Assert.Equal(string.Empty, step.SquadID);
    }

    /// <summary>
    /// Undoes the cooldown sum to get the pause after a squad: cooldown minus the time to walk one
    /// unit, minus the column spacing times the squad's weight. For "3_1" at speed 1 that is 7 - 1
    /// - 1 = 5. A squad with stone in it uses a spacing of 1.5 per column.
    /// </summary>
    private static float Rest(SpawnInfo squadStep)
    {
        float spacing = squadStep.EnemyIDList.Contains((int)Eu_EnemyType.stone) ? 1.5f : 1f;
        var squad = ConfigManager.Instance.GetSquadCFGByID(squadStep.SquadID)!;
        return squadStep.CoolDownTime - (1f / squadStep.MoveSpeed) - (spacing * squad.Weight);
    }

    private static CFG_Enemy_Data Record(int kind) => EnemyManager.GetEnemyCFGByID(kind)!;

    private static List<SpawnInfo> SquadSteps(List<SpawnInfo> plan) => plan.FindAll(step => step.SquadID.Length > 0);

    /// <summary>
    /// Writes into the live enemy records, so call it before Plan. Kinds other than 1, 2 and 3 keep
    /// their table values.
    /// </summary>
    private static void SetKinds(int hp, float speed)
    {
        foreach (int kind in new[] { 1, 2, 3 })
        {
            Record(kind).hp = hp;
            Record(kind).moveSpeed = speed;
        }
    }

    /// <summary>Plans of <paramref name="stage"/> for seeds 0, 1, ...</summary>
    private List<List<SpawnInfo>> Plans(int stage, int seeds)
    {
        var plans = new List<List<SpawnInfo>>();
        for (int seed = 0; seed < seeds; seed++)
        {
            plans.Add(Plan(stage, seed));
        }

        return plans;
    }

    /// <summary>The plan of <paramref name="stage"/>, its kinds drawn as after the previous win, as the stage start builds it.</summary>
    private List<SpawnInfo> Plan(int stage, int seed)
    {
        // The seed comes first because the draw of the kinds uses the random numbers too. The
        // level must be set before that draw, and the skills reloaded before the stage start,
        // which reads the volley damage to pace the fillers.
        Rand.InitState(seed);
        game.Set(Eu_PlayerData.Level, stage);
        game.Save.GenerateStageSpawnEnemyIDList();
        game.Skills.LoadSkillInfo(false);
        game.Config.OnStageStart();
        // A copy, so that plans collected by Plans stay as they were when the next stage start
        // rebuilds the list.
        return new List<SpawnInfo>(game.Config.SpawnInfoList);
    }
}
