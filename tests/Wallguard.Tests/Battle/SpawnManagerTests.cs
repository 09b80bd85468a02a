/*
 * Checks how a stage's spawn plan is played out: when each step starts, what progress is
 * announced, when the stage is won, and what happens to a large squad at zero MP. A test calls
 * Open, which opens a battle and records progress and win events, then Plan, which replaces the
 * step list in the config singleton, and only then OnStageStart. After that it reads the spawner's
 * counter, the enemy list and the recorded events, running frames where time matters.
 */
using System.Linq;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Battle;

public sealed class SpawnManagerTests
{
    private const float Wait = 1f;

    private readonly List<float> progress = new();
    private BattleField field = null!;
    private int wins;

    /// <summary>
    /// With waits of 1 s the steps fall at 0, 1 and 2. Killing the only enemy at 0.5 starts the
    /// second step there, and the third still waits its whole second, which gives 1.5.
    /// </summary>
    [Theory]
    // the first step's enemy killed at (s; -1 never) → the second and third steps spawn at (s)
    [InlineData(-1f, 1f, 2f)]
    [InlineData(0.5f, 0.5f, 1.5f)]
    public void Each_step_waits_its_time_or_until_the_field_is_clear_and_progress_counts_the_cut_wait_in_full(float killAt, float secondAt, float thirdAt)
    {
        Open(level: 5);
        BattleField.Record(Eu_EnemyType.tree).hp = 1; // any hit kills
        Plan(Single(0), Single(1), Single(2));
        var spawner = SpawnManager.Instance!;
        float dt = field.Host.DeltaTime;

        spawner.OnStageStart();
        Assert.Equal(1, spawner.objcetIDCount); // the first step at once

        var spawnTimes = new List<float>();
        float afterSecond = float.NaN;
        bool captureNext = false;
        float time = 0f;
        while (time < thirdAt + 0.1f)
        {
            // Half a frame of tolerance absorbs rounding in the summed time. The count of 1 limits
            // the kill to the first step's enemy, so the second one stays alive and the third step
            // has to wait its full time.
            if (killAt >= 0f && time + (dt / 2f) >= killAt && spawner.objcetIDCount == 1 && !EnemyManager.IsAllEnemyDie)
            {
                EnemyManager.DamageEnemy(EnemyManager.AllEnemies[0], Eu_SkillName.Arrow);
            }

            int before = spawner.objcetIDCount;
            field.Host.Step();
            time += dt;
            if (captureNext)
            {
                // Read one frame after the second spawn, so the expected share is (1 + dt) / 3
                // even when the first wait was cut at 0.5 s.
                afterSecond = progress[^1];
                captureNext = false;
            }

            if (spawner.objcetIDCount > before)
            {
                spawnTimes.Add(time);
                captureNext = spawnTimes.Count == 1;
            }
        }

        Assert.Equal(2, spawnTimes.Count);
        Assert.InRange(spawnTimes[0], secondAt - (dt / 2f), secondAt + (2 * dt));
        Assert.InRange(spawnTimes[1], thirdAt - (dt / 2f), thirdAt + (2 * dt));

        // One frame into the second step: one whole wait of three has passed, however it ended.
        Assert.Equal((Wait + dt) / (3 * Wait), afterSecond, 4);
        for (int i = 1; i < progress.Count; i++)
        {
            Assert.True(progress[i] >= progress[i - 1], "progress went back");
        }

        Assert.True(progress[^1] < 1f);
        Assert.Equal(0, wins);
    }

    [Fact]
    public void After_the_last_step_the_stage_is_won_only_once_the_field_is_clear()
    {
        Open(level: 5);
        BattleField.Record(Eu_EnemyType.tree).hp = 1;
        Plan(Single(2));
        SpawnManager.Instance!.OnStageStart();

        field.Host.RunSeconds(Wait + 2f);
        Assert.Equal(0, wins);
        // The step's wait is over after three seconds, but its living enemy keeps progress from
        // reaching exactly 1.
        Assert.DoesNotContain(1f, progress);

        EnemyManager.DamageEnemy(EnemyManager.AllEnemies[0], Eu_SkillName.Arrow);
        Assert.True(EnemyManager.IsAllEnemyDie);
        field.RunUntil(() => wins == 1, 1.1f, "the clear field was not found within a second");

        Assert.Equal(1f, progress[^1]);
        Assert.Single(progress, p => p == 1f);
    }

    /// <summary>
    /// The rows cover both conditions: nine enemies at MP 0 shrink to four, exactly four stay as
    /// planned, and nine stay nine when the tower has 1 MP.
    /// </summary>
    [Theory]
    // stage (its MP), planned squad and kinds → enemies spawned, the squad replaced
    [InlineData(2, 0, "9_0", new[] { 3 }, 4, true)]
    [InlineData(2, 0, "4_1", new[] { 3, 6 }, 4, false)]
    [InlineData(5, 1, "9_0", new[] { 3 }, 9, false)]
    public void Without_MP_a_squad_of_more_than_four_becomes_a_random_four_enemy_formation_in_a_fitting_lane(
        int stage, int mp, string squadID, int[] kinds, int expected, bool replaced)
    {
        Open(stage);
        Assert.Equal(mp, BattleField.Tower.MP);
        Plan(new SpawnInfo(Wait, new List<int>(kinds), 0, 0.5f, squadID));

        SpawnManager.Instance!.OnStageStart();

        var enemies = EnemyManager.AllEnemies;
        Assert.Equal(expected, enemies.Count);
        Assert.All(enemies, e => Assert.True(e.Transform.Position.X >= SpawnManager.SquadSpawnX));
        var planned = ConfigManager.Instance.GetSquadCFGByID(squadID)!;
        if (!replaced)
        {
            // Row r in lane r, as the plan placed it.
            Assert.Equal(planned.Height - 1, enemies.Max(e => e.myLayer));
            return;
        }

        Assert.All(enemies, e => Assert.Equal(kinds[0], e.EnemyID));
        int top = enemies.Min(e => e.myLayer);
        int rows = enemies.Max(e => e.myLayer) - top + 1;
        // Lanes run from 0 to 4, so a formation two rows high may start at lane 3 at most;
        // otherwise its last row would have no lane.
        Assert.InRange(top, 0, 5 - rows);
    }

    private void Open(int level)
    {
        field = BattleField.Open(level);
        EventManager<float>.Instance.Registe(Eu_Event.OnStageProcessChange, progress.Add);
        // Counts wins only; a lost stage adds 0.
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, won => wins += won ? 1 : 0);
    }

    private static void Plan(params SpawnInfo[] steps)
    {
        var plan = ConfigManager.Instance.SpawnInfoList;
        plan.Clear();
        plan.AddRange(steps);
    }

    private static SpawnInfo Single(int lane) => new(Wait, new List<int> { (int)Eu_EnemyType.tree }, lane, 0.5f, string.Empty);
}
