using Wallguard.Battle;
using Wallguard.Battle.Kinds;
using Wallguard.Config;
using Wallguard.Engine.Platform;

namespace Wallguard.DifficultyReport;

/// <summary>
/// Averages over many generated plans of one stage: how long the plan runs, how much HP it brings, how many
/// volleys it takes to clear, and how many volleys the tower can fire in the plan's time and until its last
/// squad has walked up to the wall.
/// </summary>
public sealed class PlanStatistics
{
    /// <summary>x where squads appear.</summary>
    private const float SquadSpawnX = 8.6f;

    private PlanStatistics()
    {
    }

    public double Duration { get; private set; }

    public double TotalHP { get; private set; }

    public double Enemies { get; private set; }

    public double ShotsNeeded { get; private set; }

    /// <summary>Volleys the tower fires while the plan runs.</summary>
    public double ShotsInPlan { get; private set; }

    /// <summary>Volleys the tower fires until the last squad reaches its attack line.</summary>
    public double ShotsUntilLastSquadArrives { get; private set; }

    /// <summary>Damage of one volley in this stage.</summary>
    public int Volley { get; private set; }

    /// <summary>Generates <paramref name="seeds"/> plans of the stage the save is at and averages them.</summary>
    public static PlanStatistics Measure(RuleBookWorld world, int seeds)
    {
        var result = new PlanStatistics { Volley = world.Config.GetOneShootDamage() };
        for (int seed = 0; seed < seeds; seed++)
        {
            Rand.InitState(seed);
            world.Save.GenerateStageSpawnEnemyIDList();
            world.Config.GenSpawnInfoList();
            result.Add(world.Config, world.Config.SpawnInfoList);
        }

        result.Duration /= seeds;
        result.TotalHP /= seeds;
        result.Enemies /= seeds;
        result.ShotsNeeded /= seeds;
        result.ShotsInPlan /= seeds;
        result.ShotsUntilLastSquadArrives /= seeds;
        return result;
    }

    private void Add(ConfigManager config, List<SpawnInfo> plan)
    {
        const float T = ConfigManager.bowAttackInterval;
        float elapsed = 0f;
        float lastSquadArrives = 0f;
        foreach (var step in plan)
        {
            TotalHP += step.TotalHP;
            if (step.SquadID.Length == 0)
            {
                AddCells(step.EnemyIDList[0], 1);
            }
            else
            {
                var squad = config.GetSquadCFGByID(step.SquadID)!;
                AddCells(step.EnemyIDList[0], squad.EnemyCount1);
                AddCells(step.EnemyIDList.Count > 1 ? step.EnemyIDList[1] : step.EnemyIDList[0], squad.EnemyCount2);
                var first = RuleBookWorld.Enemy(step.EnemyIDList[0]);
                float walk = (SquadSpawnX - (Wall.FaceX + first.attackDistance)) / first.moveSpeed;
                lastSquadArrives = elapsed + walk;
            }

            elapsed += step.CoolDownTime;
        }

        Duration += elapsed;
        ShotsInPlan += (int)(elapsed / T);
        ShotsUntilLastSquadArrives += (int)(Math.Max(elapsed, lastSquadArrives) / T);
    }

    /// <summary>Counts <paramref name="cells"/> grid cells of <paramref name="kind"/>, as its module fills them: a pair or one, and what a death leaves behind.</summary>
    private void AddCells(int kind, int cells)
    {
        if (cells == 0)
        {
            return;
        }

        var (enemies, shots) = OneCell(kind);
        Enemies += enemies * cells;
        ShotsNeeded += shots * cells;
    }

    /// <summary>The enemies one cell of <paramref name="kind"/> puts on the field over its life, and the volleys they take.</summary>
    private (int Enemies, int Shots) OneCell(int kind)
    {
        var module = EnemyKinds.Of(kind);
        int each = module.ComesInPairs ? 2 : 1;
        int enemies = each;
        int shots = each * ConfigManager.ShotsToKill(module.SpawnHP(RuleBookWorld.Enemy(kind)), Volley);
        if (module.LeavesBehind is { } left)
        {
            var (more, moreShots) = OneCell((int)left);
            enemies += more;
            shots += moreShots;
        }

        return (enemies, shots);
    }
}
