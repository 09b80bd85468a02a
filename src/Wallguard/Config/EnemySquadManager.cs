using Wallguard.Core;

namespace Wallguard.Config;

/// <summary>
/// The table of squad formations: looked up by id, chosen for a stage step by its HP share, or by size for the
/// spawner's fallback when the tower has no MP left.
/// </summary>
public sealed class EnemySquadManager
{
    /// <summary>How far the HP limit is widened per step when nothing fits, and how many widenings are tried.</summary>
    public const int LimitStep = 300;
    public const int LimitSteps = 20;

    /// <summary>Kept for old data: one entry, Lightning with no formations; nothing reads it.</summary>
    public readonly Dictionary<Eu_SkillName, int[]> dict = new() { { Eu_SkillName.Lightning, Array.Empty<int>() } };

    /// <summary>Formations of one kind, in table order.</summary>
    public readonly List<EnemySquadCFG> singleList = new();

    /// <summary>Formations of two kinds, in table order.</summary>
    public readonly List<EnemySquadCFG> mulList = new();

    /// <summary>All 53 formations, in table order.</summary>
    public readonly List<EnemySquadCFG> EnemySquadCFGList = new();

    public EnemySquadManager()
    {
        var grids = EnemySquadGrids.All;
        for (int i = 0; i < grids.Length; i++)
        {
            EnemySquadCFGList.Add(new EnemySquadCFG(grids[i].Key, grids[i].Value));
        }

        for (int i = 0; i < EnemySquadCFGList.Count; i++)
        {
            var squad = EnemySquadCFGList[i];
            (squad.IsSingleEnemy ? singleList : mulList).Add(squad);
        }
    }

    /// <summary>The first formation with id <paramref name="id"/>, or none.</summary>
    public EnemySquadCFG? GetEnemySquadCFGByID(string id)
    {
        for (int i = 0; i < EnemySquadCFGList.Count; i++)
        {
            if (EnemySquadCFGList[i].ID == id)
            {
                return EnemySquadCFGList[i];
            }
        }

        return null;
    }

    public EnemySquadCFG? GetSquadCFGByID(string id) => GetEnemySquadCFGByID(id);

    /// <summary>
    /// One of the strongest formations that fit <paramref name="HPLimit"/> for the kinds given (the three highest HP
    /// values, ties kept together). Stages 2 and 3 always get their fixed first formations. When nothing fits after
    /// every widening (the start-up check of the tables rules that out), the weakest formation is used, with an error line.
    /// </summary>
    public EnemySquadCFG GetRandomSquad(int HPLimit, List<int> enemyIDList)
    {
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        if (level == 2)
        {
            return GetEnemySquadCFGByID("3_1")!;
        }

        if (level == 3)
        {
            return GetEnemySquadCFGByID("3_0")!;
        }

        var pool = enemyIDList.Count < 2 ? singleList : mulList;
        var candidates = new List<(EnemySquadCFG Squad, int Hp)>();
        for (int i = 0; i < LimitSteps && candidates.Count == 0; i++)
        {
            // Wide, so a budget near the largest int widens instead of wrapping below every squad.
            long limit = (long)HPLimit + (LimitStep * i);
            for (int k = 0; k < pool.Count; k++)
            {
                int hp = pool[k].GetHP(enemyIDList);
                if (hp <= limit)
                {
                    candidates.Add((pool[k], hp));
                }
            }
        }

        if (candidates.Count == 0)
        {
            Log.Error("no squad fits the HP limit " + HPLimit + " for kinds " + string.Join(",", enemyIDList) + "; the weakest one is used");
            return Weakest(pool, enemyIDList);
        }

        // Stable, so equal HP keep table order; the choice among them is uniform anyway.
        var sorted = candidates;
        StableSortByHpDescending(sorted);
        int kept = 0;
        int groups = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            if (i == 0 || sorted[i].Hp != sorted[i - 1].Hp)
            {
                groups++;
                if (groups > 3)
                {
                    break;
                }
            }

            kept++;
        }

        return sorted[Rand.Range(0, kept)].Squad;
    }

    /// <summary>One of the single-kind formations with exactly <paramref name="enemyNumber"/> enemies (the smallest one, with an error line, when there is none).</summary>
    public EnemySquadCFG GetRandomSquadByEnemyNumber(int enemyNumber)
    {
        var matches = new List<EnemySquadCFG>();
        for (int i = 0; i < singleList.Count; i++)
        {
            if (singleList[i].EnemyCount1 == enemyNumber)
            {
                matches.Add(singleList[i]);
            }
        }

        if (matches.Count == 0)
        {
            Log.Error("no single-kind squad of " + enemyNumber + " enemies; the smallest one is used");
            return singleList[0];
        }

        return matches[Rand.Range(0, matches.Count)];
    }

    private static EnemySquadCFG Weakest(List<EnemySquadCFG> pool, List<int> enemyIDList)
    {
        var weakest = pool[0];
        int weakestHp = weakest.GetHP(enemyIDList);
        for (int i = 1; i < pool.Count; i++)
        {
            int hp = pool[i].GetHP(enemyIDList);
            if (hp < weakestHp)
            {
                weakest = pool[i];
                weakestHp = hp;
            }
        }

        return weakest;
    }

    private static void StableSortByHpDescending(List<(EnemySquadCFG Squad, int Hp)> list)
    {
        // Insertion sort: a few dozen entries once per main step, and stable unlike List.Sort.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Hp < item.Hp)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
