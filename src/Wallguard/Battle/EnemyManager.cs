using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>Knows every living enemy of the stage and answers the battle's spatial questions; holds the enemy table.</summary>
public static partial class EnemyManager
{
    private static readonly SessionLocal<CFG_Enemy?> Tables = new();

    /// <summary>The enemy table, loaded by <see cref="Init"/> at boot.</summary>
    public static CFG_Enemy? CFG_Enemy
    {
        get => Tables.Value;
        set => Tables.Value = value;
    }

    /// <summary>Loads the packaged enemy table; a missing or unreadable table stops the start-up.</summary>
    public static void Init() => CFG_Enemy = CFG_Enemy.Load();

    /// <summary>The first record of the table with kind <paramref name="pID"/>, or none.</summary>
    public static CFG_Enemy_Data? GetEnemyCFGByID(int pID)
    {
        var list = CFG_Enemy?.dataList;
        if (list == null)
        {
            return null;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].id == pID)
            {
                return list[i];
            }
        }

        return null;
    }
}
