using Wallguard.Battle;

namespace Wallguard.Config;

/// <summary>One step of a stage's spawn plan: a single enemy or a squad, and how long to wait before the next step.</summary>
public sealed class SpawnInfo
{
    /// <summary>An empty pausing step; the generator never makes one.</summary>
    public SpawnInfo()
    {
        IsStepPause = true;
    }

    /// <summary>A generated step; <paramref name="squadID"/> empty for a single enemy.</summary>
    public SpawnInfo(float coolDownTime, List<int> enemyIDList, int layer, float moveSpeed, string squadID)
    {
        IsStepPause = false;
        CoolDownTime = coolDownTime;
        EnemyIDList = enemyIDList;
        Layer = layer;
        MoveSpeed = moveSpeed;
        SquadID = squadID;
        TotalHP = ComputeTotalHP();
    }

    public bool IsStepPause { get; }

    /// <summary>Seconds to wait after spawning this step before spawning the next.</summary>
    public float CoolDownTime { get; internal set; }

    /// <summary>Formation id of a squad step; empty for a single enemy.</summary>
    public string SquadID { get; } = string.Empty;

    /// <summary>One kind for a single step; one or two for a squad (cell 1 takes the first, 2 the second).</summary>
    public List<int> EnemyIDList { get; } = new();

    /// <summary>Lane 0 to 4; for a squad the lane of its first row.</summary>
    public int Layer { get; }

    /// <summary>Spawn x; 0 stands for the lane's spawn x.</summary>
    public float PosX { get; }

    /// <summary>The step's reference walking speed (the HUD places the squad flags by it).</summary>
    public float MoveSpeed { get; }

    /// <summary>HP of the whole step.</summary>
    public int TotalHP { get; }

    private int ComputeTotalHP()
    {
        if (SquadID.Length == 0)
        {
            return EnemyManager.GetEnemyCFGByID(EnemyIDList[0])?.hp ?? 0;
        }

        var squad = ConfigManager.Instance.enemySquadManager.GetEnemySquadCFGByID(SquadID);
        return squad?.GetHP(EnemyIDList) ?? 0;
    }
}
