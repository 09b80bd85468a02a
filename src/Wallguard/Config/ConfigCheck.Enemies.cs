using Wallguard.Battle.Kinds;

namespace Wallguard.Config;

public static partial class ConfigCheck
{
    /// <summary>The stage HP budget a new player starts with; it only grows from there.</summary>
    public const int StartingStageBudget = 32000;

    /// <summary>
    /// Slowest walk. A squad waits 1 / speed plus its spacing before the next step, so this keeps that wait
    /// at 20 s (the spawn at x 7.6 is then 4 minutes from the wall's face); slower ones make a stage that does
    /// not end in any sitting, and 1 / speed is infinite at 0.
    /// </summary>
    public const float MinMoveSpeed = 0.05f;

    /// <summary>Fastest walk: spawn to wall in 2 s, a tenth of a unit per frame.</summary>
    public const float MaxMoveSpeed = 6f;

    /// <summary>Body radius added to every area test: at most one lane (lanes are 1 unit apart) beyond its centre.</summary>
    public const float MaxHitDistance = 1f;

    /// <summary>
    /// The attack line is the wall's face (x -4.4) plus this, so it stays at x 5.6 or nearer: on screen (the
    /// field ends at 6.67) and inside the tower's reach (it targets nothing beyond x 7). An enemy that stops
    /// farther out could never be shot and the stage would never end.
    /// </summary>
    public const float MaxAttackDistance = 10f;

    /// <summary>
    /// Shortest wait between two attacks. Each attack plays the kind's swing, whose blow lands up to 0.6 s in and
    /// which lasts up to 0.9 s: a shorter wait would start the next swing before the last one struck.
    /// </summary>
    public const float MinAttackInterval = 1f;

    /// <summary>Longest wait: an enemy at the wall that strikes less often than this is no threat to the wall.</summary>
    public const float MaxAttackInterval = 10f;

    /// <summary>The largest squad HP the chooser reaches by widening from the smallest share (30 %) of the starting budget.</summary>
    public static readonly int LargestReachableSquadHP = (int)(0.3f * StartingStageBudget) + ((EnemySquadManager.LimitSteps - 1) * EnemySquadManager.LimitStep);

    /// <summary>"1 to 10": the first and the last enemy kind.</summary>
    private static string KindRange
    {
        get
        {
            var kinds = Enum.GetValues<Eu_EnemyType>();
            return (int)kinds[0] + " to " + (int)kinds[^1];
        }
    }

    private static void CheckEnemies(CFG_Enemy enemies, HashSet<string> textKeys)
    {
        RequireRecords(EnemyFile, enemies.dataList);
        var squads = new EnemySquadManager();

        // A squad's HP is hp times its cells (the biggest formation has 15), summed as an int by the squad
        // chooser and the plan: every formation of one kind must fit.
        int maxHp = int.MaxValue / MostCells(squads);
        var byKind = new Dictionary<int, CFG_Enemy_Data>();
        foreach (var record in enemies.dataList)
        {
            string where = EnemyName(record.id);
            if (!Enum.IsDefined(typeof(Eu_EnemyType), record.id))
            {
                throw Broken(EnemyFile, where, "id must be an enemy kind from " + KindRange);
            }

            if (!byKind.TryAdd(record.id, record))
            {
                throw Broken(EnemyFile, where, "id must occur only once");
            }

            RequireCellHP(where, record, maxHp);
            RequireWithin(EnemyFile, where, "moveSpeed", record.moveSpeed, MinMoveSpeed, MaxMoveSpeed);
            RequireAboveZero(EnemyFile, where, "hitDistance", record.hitDistance, MaxHitDistance);
            RequireWithin(EnemyFile, where, "attackDistance", record.attackDistance, 0f, MaxAttackDistance);
            RequireWithin(EnemyFile, where, "attackInterval", record.attackInterval, MinAttackInterval, MaxAttackInterval);

            // One attack takes at most the whole wall, so the wall's HP never goes below -39.
            RequireWithin(EnemyFile, where, "damage", record.damage, 0, ConfigManager.WallHP);
            RequireWithin(EnemyFile, where, "ui_hp", record.ui_hp, 0, 4);
            RequireWithin(EnemyFile, where, "ui_moveSpeed", record.ui_moveSpeed, 0, 4);
            RequireWithin(EnemyFile, where, "ui_atk", record.ui_atk, 0, 4);
            RequireNotNull(EnemyFile, where, "ui_des", record.ui_des);
            if (!textKeys.Contains(record.ui_des))
            {
                throw Broken(EnemyFile, where, "ui_des \"" + record.ui_des + "\" must be a key of " + LanguageFile);
            }
        }

        foreach (Eu_EnemyType kind in Enum.GetValues<Eu_EnemyType>())
        {
            if (!byKind.ContainsKey((int)kind))
            {
                throw Broken(EnemyFile, EnemyName((int)kind), "record missing (every kind from " + KindRange + " needs one)");
            }
        }

        CheckSquadsFitBudget(byKind, squads);
    }

    /// <summary>Each enemy a cell spawns gets at least 1 HP: the kind's module says how little hp that takes, and why.</summary>
    private static void RequireCellHP(string where, CFG_Enemy_Data record, int maxHp)
    {
        var kind = EnemyKinds.Of(record.id);
        RequireWithin(EnemyFile, where, "hp", record.hp, kind.LeastRecordHP, maxHp, kind.LeastRecordHPReason);
    }

    private static int MostCells(EnemySquadManager squads)
    {
        int most = 1;
        foreach (var squad in squads.EnemySquadCFGList)
        {
            most = Math.Max(most, squad.EnemyCountTotal);
        }

        return most;
    }

    /// <summary>
    /// The squad chooser widens its limit in steps of 300 at most 19 times from 30 % of the budget, so the weakest
    /// squad any stage can ask for must fit the starting budget that way: one kind alone, and every two kinds the
    /// plan lets share a squad. Sums are wide so a huge hp cannot wrap round to a squad that seems to fit.
    /// </summary>
    private static void CheckSquadsFitBudget(Dictionary<int, CFG_Enemy_Data> byKind, EnemySquadManager squads)
    {
        foreach (var a in byKind.Values)
        {
            long weakest = long.MaxValue;
            foreach (var squad in squads.singleList)
            {
                weakest = Math.Min(weakest, (long)squad.EnemyCount1 * a.hp);
            }

            RequireSquadFits(EnemyName(a.id), weakest);
            foreach (var b in byKind.Values)
            {
                if (!ConfigManager.CanShareSquad(a, b))
                {
                    continue;
                }

                long weakestPair = long.MaxValue;
                foreach (var squad in squads.mulList)
                {
                    weakestPair = Math.Min(weakestPair, ((long)squad.EnemyCount1 * a.hp) + ((long)squad.EnemyCount2 * b.hp));
                }

                RequireSquadFits(EnemyName(a.id) + " with " + ((Eu_EnemyType)b.id), weakestPair);
            }
        }
    }

    private static void RequireSquadFits(string where, long weakestHP)
    {
        if (weakestHP > LargestReachableSquadHP)
        {
            throw Broken(
                EnemyFile,
                where,
                "the weakest squad must have at most " + LargestReachableSquadHP + " HP (30 % of the starting stage budget plus 5700), has " + weakestHP);
        }
    }

    private static string EnemyName(int id)
    {
        return Enum.IsDefined(typeof(Eu_EnemyType), id) ? "record id " + id + " (" + (Eu_EnemyType)id + ")" : "record id " + id;
    }
}
