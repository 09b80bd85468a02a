using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>The registry of the stage's living enemies and the questions the battle asks of it.</summary>
public static partial class EnemyManager
{
    /// <summary>Enemies farther out than this are still entering the field and are not targeted.</summary>
    public const float TargetableX = 7f;

    private static readonly SessionLocal<List<Enemy>> Registries = new(static () => new());

    // A comparison delegate, not a comparer: List.Sort wraps a comparer in a new delegate on every call.
    private static readonly Comparison<Enemy> NearestFirst = CompareX;

    private static List<Enemy> allEnemyList => Registries.Value;

    /// <summary>Every initialised, not yet dead enemy. Its order is not to be relied on.</summary>
    public static IReadOnlyList<Enemy> AllEnemies => allEnemyList;

    public static bool IsAllEnemyDie => allEnemyList.Count == 0;

    public static void AddEnemy(Enemy en) => allEnemyList.Add(en);

    public static void RemoveEnemy(Enemy enemy) => allEnemyList.Remove(enemy);

    public static int GetEnemyNumber() => allEnemyList.Count;

    public static int GetTotalHP()
    {
        int total = 0;
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            total += allEnemyList[i].HP;
        }

        return total;
    }

    public static int GetTotalMaxHP()
    {
        int total = 0;
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            total += allEnemyList[i].Max_HP;
        }

        return total;
    }

    public static bool IsEnemyHPTooLow(int targetHp) => targetHp >= GetTotalHP();

    /// <summary>Arrow shots the field still needs: each enemy's HP over one full shot's damage, rounded up.</summary>
    public static int GetFieldEnemyExpectShootTimes()
    {
        float shot = ConfigManager.Instance!.GetOneShootDamage();
        int total = 0;
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            float q = allEnemyList[i].HP / shot;
            int shots = (int)q;
            if (q > shots)
            {
                shots++;
            }

            total += shots;
        }

        return total;
    }

    public static Enemy? GetEnemyByID(int id)
    {
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            if (allEnemyList[i].ObjID == id)
            {
                return allEnemyList[i];
            }
        }

        return null;
    }

    public static Enemy? GetEnemy_Random() => allEnemyList.Count == 0 ? null : allEnemyList[Rand.Range(0, allEnemyList.Count)];

    /// <summary>
    /// Of the <paramref name="number"/> enemies nearest the wall, those already within x ≤ 7, nearest first
    /// (the registry is sorted in place). A new list: callers may keep it.
    /// </summary>
    public static List<Enemy> GetEnemyList_NearestToGoal(int number)
    {
        var result = new List<Enemy>();
        FillNearestToGoal(number, result);
        return result;
    }

    /// <summary>The allocation-free form of <see cref="GetEnemyList_NearestToGoal"/> for per-frame callers.</summary>
    public static void FillNearestToGoal(int number, List<Enemy> result)
    {
        result.Clear();
        allEnemyList.Sort(NearestFirst);
        int count = Math.Min(number, allEnemyList.Count);
        for (int i = 0; i < count; i++)
        {
            if (allEnemyList[i].Transform.Position.X <= TargetableX)
            {
                result.Add(allEnemyList[i]);
            }
        }
    }

    public static Enemy? GetEnemy_NearestToGoal()
    {
        if (allEnemyList.Count == 0)
        {
            return null;
        }

        allEnemyList.Sort(NearestFirst);
        var nearest = allEnemyList[0];
        return nearest.Transform.Position.X <= TargetableX ? nearest : null;
    }

    /// <summary>
    /// The two enemies of the tutorial's slash demonstration: with more than two, the one nearest the wall and
    /// the one farthest out; with two or fewer, the registry itself (read only).
    /// </summary>
    public static IReadOnlyList<Enemy> GetTeachFingerSlashEnemy()
    {
        if (allEnemyList.Count <= 2)
        {
            return allEnemyList;
        }

        var min = allEnemyList[0];
        var max = allEnemyList[0];
        for (int i = 1; i < allEnemyList.Count; i++)
        {
            float x = allEnemyList[i].Transform.Position.X;
            if (x < min.Transform.Position.X)
            {
                min = allEnemyList[i];
            }

            if (x > max.Transform.Position.X)
            {
                max = allEnemyList[i];
            }
        }

        return new List<Enemy>(2) { min, max };
    }

    /// <summary>Every enemy back to the pool and the registry emptied (a stage lost or given up).</summary>
    public static void AllEnemy_Remove()
    {
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            allEnemyList[i].ClearAndGoToPool();
        }

        allEnemyList.Clear();
    }

    public static void AllEnemy_Stop(bool isStop)
    {
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            if (isStop)
            {
                allEnemyList[i].Stop();
            }
            else
            {
                allEnemyList[i].RecoverFromSlowDown();
            }
        }
    }

    public static void AllEnemy_SlowDown(float value, bool syncAni)
    {
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            allEnemyList[i].SetMoveSpeed(value, syncAni);
        }
    }

    public static void TurnNormalSpeed_All()
    {
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            allEnemyList[i].RecoverFromSlowDown();
        }
    }

    /// <summary>Inside the band of half width <paramref name="pRange"/> around <paramref name="centerX"/> enemies crawl at 0.25; outside they walk normally.</summary>
    public static void SlowDownEnemey_RectRange(float centerX, float pRange)
    {
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            var enemy = allEnemyList[i];
            float x = enemy.Transform.Position.X;
            if (centerX - pRange < x && x < centerX + pRange)
            {
                enemy.SetMoveSpeed(SlowedSpeed, true);
            }
            else
            {
                enemy.RecoverFromSlowDown();
            }
        }
    }

    /// <summary>The absolute walking speed inside a slow field.</summary>
    public const float SlowedSpeed = 0.25f;

    private static int CompareX(Enemy a, Enemy b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X);
}
