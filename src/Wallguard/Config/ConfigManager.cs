using Wallguard.Core;

namespace Wallguard.Config;

/// <summary>
/// The game's rule book: the attack-level table, upgrade prices, the stage reward, the unlock schedules of
/// skills and enemies (which also fix the tutorial stages, the equip slots and a stage's MP) and the tuning
/// constants. Everything is a function of the saved progress; the stage plan generator is the other half.
/// </summary>
public sealed partial class ConfigManager
{
    public const int DamageRate_DecreaseOnLevel = -10;
    public const int DamageRate_IncreaseOnAD = 30;
    public const int DamageRate_Max = 1500;
    public const int DamageRate_Min = 800;
    public const int ADLimitPerDay = 40;

    /// <summary>Record separator of the analytics texts.</summary>
    public const char dataInterval = ';';

    /// <summary>Field separator of the analytics texts.</summary>
    public const char paramInterval = '|';

    public const int FrameRate = 60;

    /// <summary>The tower's normal shot interval in seconds.</summary>
    public const float bowAttackInterval = 0.36f;

    /// <summary>Stages of auto-shoot granted per claimed offer.</summary>
    public const int AutoShootLevel = 10;

    /// <summary>Claimed auto-shoot offers after which the buff is permanent.</summary>
    public const int AutoShootForeverTimes = 5;

    /// <summary>Price step of both upgrades: the price is the current level times this.</summary>
    public const int IncreaseUpgrade = 500;

    public const int UnlockAtkUpgradeLevel = 2;
    public const int AutoShootUnlockLevel = 14;
    public const int MoreMoneyAD_ShowLevel = 10;
    public const int MoreMoneyAD_ShowRate = 50;
    public const int UpgradeAD_ShowLevel = 6;
    public const int UpgradeAD_ShowRate = 50;

    /// <summary>First stage at which the rate prompt may appear.</summary>
    public const int ShowRateStage = 22;

    /// <summary>The wall's HP at stage start.</summary>
    public const int WallHP = 40;

    /// <summary>x of every lane's spawn point.</summary>
    public const float EnemySpawnX = 7.6f;

    private static readonly SessionLocal<ConfigManager?> InstanceSlot = new();

    /// <summary>The squad table.</summary>
    public readonly EnemySquadManager enemySquadManager;

    /// <summary>Coins for winning the current stage; set at every stage start.</summary>
    public int RewardCoin_StageClear;

    /// <summary>The attack-level breakpoints, lowest first (the start-up check of the tables reads them too).</summary>
    public static readonly IReadOnlyList<AttackConfig> AttackTable = new[]
    {
        new AttackConfig(1, 1, 1f, 1),
        new AttackConfig(7, 2, 0.525f, 1),
        new AttackConfig(14, 3, 0.367f, 1),
        new AttackConfig(22, 4, 0.288f, 1),
        new AttackConfig(31, 5, 0.24f, 1),
    };

    /// <summary>The attack-level breakpoints, lowest first.</summary>
    public readonly List<AttackConfig> AttackConfigList = new(AttackTable);

    /// <summary>Pool of the no-repeat lane draw; not reset between stages.</summary>
    public readonly List<int> randomLayerList = new();

    /// <summary>Pool of the no-repeat enemy draw.</summary>
    public readonly List<int> randomEnemyIDList = new();

    /// <summary>Share of the stage HP budget given to the squad of each main step.</summary>
    public readonly float[] roundHPRate = { 0.3f, 0.3f, 0.4f };

    /// <summary>The current stage's spawn plan.</summary>
    public readonly List<SpawnInfo> SpawnInfoList = new();

    /// <summary>Enemy kinds per normal stage.</summary>
    public int MaxSpawnNumber = 3;

    /// <summary>Stage → the skills unlocked up to it, newest last.</summary>
    public readonly SortedDictionary<int, int[]> CFG_SkillUnlock = new()
    {
        { 1, Array.Empty<int>() },
        { 4, new[] { 3 } },
        { 7, new[] { 3, 6 } },
        { 11, new[] { 3, 6, 2 } },
        { 15, new[] { 3, 6, 2, 5 } },
        { 21, new[] { 3, 6, 2, 5, 4 } },
        { 26, new[] { 3, 6, 2, 5, 4, 8 } },
        { 31, new[] { 3, 6, 2, 5, 4, 8, 7 } },
        { 36, new[] { 3, 6, 2, 5, 4, 8, 7, 10 } },
        { 41, new[] { 3, 6, 2, 5, 4, 8, 7, 10, 1 } },
        { 46, new[] { 3, 6, 2, 5, 4, 8, 7, 10, 1, 9 } },
    };

    /// <summary>Stage → the enemy kinds unlocked up to it, newest last.</summary>
    public readonly SortedDictionary<int, int[]> CFG_EnemyUnlock = new()
    {
        { 1, new[] { 1, 3, 2 } },
        { 10, new[] { 1, 3, 2, 7 } },
        { 18, new[] { 1, 3, 2, 7, 6 } },
        { 23, new[] { 1, 3, 2, 7, 6, 9 } },
        { 28, new[] { 1, 3, 2, 7, 6, 9, 5 } },
        { 33, new[] { 1, 3, 2, 7, 6, 9, 5, 10 } },
        { 38, new[] { 1, 3, 2, 7, 6, 9, 5, 10, 4 } },
        { 43, new[] { 1, 3, 2, 7, 6, 9, 5, 10, 4, 8 } },
    };

    /// <summary>One spawn point per lane, all at the spawn x.</summary>
    public readonly Vector3[] EnemySpawnPointArray =
    {
        new(EnemySpawnX, 1.6f, 0f),
        new(EnemySpawnX, 0.6f, 0f),
        new(EnemySpawnX, -0.4f, 0f),
        new(EnemySpawnX, -1.4f, 0f),
        new(EnemySpawnX, -2.4f, 0f),
    };

    /// <summary>Builds the rule book and its squad table.</summary>
    public ConfigManager()
    {
        InstanceSlot.Value = this;
        enemySquadManager = new EnemySquadManager();
    }

    /// <summary>The rule book created at boot.</summary>
    public static ConfigManager Instance => InstanceSlot.Value ?? throw new InvalidOperationException("ConfigManager is created at boot");

    public static bool Exists => InstanceSlot.Value != null;

    private static int Level => SaveData.Instance.GetInt(Eu_PlayerData.Level);

    /// <summary>The breakpoint row of the saved attack level.</summary>
    public AttackConfig GetAttackConfig() => AttackConfigAt(SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));

    /// <summary>The breakpoint row that applies at attack level <paramref name="atkLv"/>.</summary>
    public AttackConfig AttackConfigAt(int atkLv)
    {
        var row = AttackConfigList[0];
        for (int i = 0; i < AttackConfigList.Count; i++)
        {
            if (AttackConfigList[i].AtkLv <= atkLv)
            {
                row = AttackConfigList[i];
            }
        }

        return row;
    }

    /// <summary>The first breakpoint above the saved attack level, or none at the top.</summary>
    public AttackConfig? GetNextAtkLvAttackConfig()
    {
        int atkLv = SaveData.Instance.GetInt(Eu_PlayerData.AtkLv);
        for (int i = 0; i < AttackConfigList.Count; i++)
        {
            if (AttackConfigList[i].AtkLv > atkLv)
            {
                return AttackConfigList[i];
            }
        }

        return null;
    }

    /// <summary>Damage of one full volley in this stage: arrows times the arrow's damage, times the row's factor.</summary>
    public int GetOneShootDamage()
    {
        var row = GetAttackConfig();
        var arrow = SkillManager.Instance.GetSkillInfo(Eu_SkillName.Arrow)
            ?? throw new InvalidOperationException("the skill table has no Arrow record");
        return row.VolleyDamage(arrow.damage);
    }

    public int GetAtkUpgradeCost() => SaveData.Instance.GetInt(Eu_PlayerData.AtkLv) * IncreaseUpgrade;

    public int GetMagicUpgradeCost() => SaveData.Instance.GetInt(Eu_PlayerData.SkillLv) * IncreaseUpgrade;

    /// <summary>The coins of this stage: half of both upgrade prices (at least 500), plus up to 49.</summary>
    public void CalculateReward()
    {
        int sum = RewardBase(SaveData.Instance.GetInt(Eu_PlayerData.AtkLv), SaveData.Instance.GetInt(Eu_PlayerData.SkillLv));
        int r = Rand.Range(0, 99);
        RewardCoin_StageClear = (int)((sum + r) * 0.5f);
    }

    /// <summary>What the stage reward grows from: both upgrade prices at these levels together, at least 500.</summary>
    public static int RewardBase(int atkLv, int skillLv)
    {
        int sum = (atkLv * IncreaseUpgrade) + (skillLv * IncreaseUpgrade);
        return sum <= 500 ? 500 : sum;
    }

    /// <summary>
    /// Which upgrade to point the player to: 1 attack, 2 magic, 0 none (the cheaper open one, attack on a tie, if
    /// affordable). An upgrade at the top of its range is sold no more, so it is not open.
    /// </summary>
    public int ChcekUpgrade()
    {
        int level = Level;
        var save = SaveData.Instance;
        bool atkOpen = level >= UnlockAtkUpgradeLevel && !save.IsUpgradeMaxed(Eu_PlayerData.AtkLv);
        bool magicOpen = level >= GetUnlockMagicUpgradeLevel() && !save.IsUpgradeMaxed(Eu_PlayerData.SkillLv);
        if (!atkOpen && !magicOpen)
        {
            return 0;
        }

        int atkCost = GetAtkUpgradeCost();
        int magicCost = GetMagicUpgradeCost();
        int money = save.GetInt(Eu_PlayerData.Money);
        if (atkOpen && magicOpen)
        {
            return atkCost <= magicCost ? (money >= atkCost ? 1 : 0) : (money >= magicCost ? 2 : 0);
        }

        if (atkOpen)
        {
            return money >= atkCost ? 1 : 0;
        }

        return money >= magicCost ? 2 : 0;
    }

    /// <summary>One stage after the first unlock that brings a single skill: the first stage with magic upgrades.</summary>
    public int GetUnlockMagicUpgradeLevel()
    {
        int bestKey = 0;
        int bestLength = int.MaxValue;
        foreach (var entry in CFG_SkillUnlock)
        {
            if (entry.Value.Length > 0 && entry.Value.Length < bestLength)
            {
                bestKey = entry.Key;
                bestLength = entry.Value.Length;
            }
        }

        return bestKey + 1;
    }

    /// <summary>The skills unlocked up to the saved stage, in unlock order.</summary>
    public int[] GetUnlockSkillArray() => (int[])ListUpTo(CFG_SkillUnlock, Level).Clone();

    /// <summary>The next stage that unlocks a skill, or 999 when all are unlocked.</summary>
    public int GetNextUnlockSkillLevel()
    {
        int level = Level;
        foreach (var entry in CFG_SkillUnlock)
        {
            if (entry.Key > level)
            {
                return entry.Key;
            }
        }

        return 999;
    }

    /// <summary>The skill the saved stage teaches: the arrow at stage 1, the skill unlocked at exactly this stage, else -1.</summary>
    public int GetTeachSkillID()
    {
        int level = Level;
        if (level == 1)
        {
            return (int)Eu_SkillName.Arrow;
        }

        return CFG_SkillUnlock.TryGetValue(level, out int[]? skills) && skills.Length > 0 ? skills[^1] : -1;
    }

    public bool IsTeachLevel() => GetTeachSkillID() != -1;

    /// <summary>Equip slots in use: the unlocked skills, at most 3.</summary>
    public int GetVaildSkillGridNumber() => Math.Min(ListUpTo(CFG_SkillUnlock, Level).Length, 3);

    /// <summary>The tower's MP at stage start: the unlocked skills, at most 3.</summary>
    public int GetMaxMP() => Math.Min(ListUpTo(CFG_SkillUnlock, Level).Length, 3);

    /// <summary>A normal stage: the reward, then the spawn plan.</summary>
    public void OnStageStart()
    {
        CalculateReward();
        GenSpawnInfoList();
    }

    /// <summary>A tutorial stage spawns by script: only the reward.</summary>
    public void OnStageStart_Teach() => CalculateReward();

    /// <summary>The enemy kinds unlocked up to the saved stage, in unlock order.</summary>
    public int[] GetUnlockedEnemyArray() => (int[])ListUpTo(CFG_EnemyUnlock, Level).Clone();

    /// <summary>The kind first unlocked at exactly the saved stage (from stage 2 on), else -1.</summary>
    public int GetNewEnemyID()
    {
        int level = Level;
        return level >= 2 && CFG_EnemyUnlock.TryGetValue(level, out int[]? kinds) && kinds.Length > 0 ? kinds[^1] : -1;
    }

    public EnemySquadCFG GetRandomSquadByEnemyNumber(int enemyNumber) => enemySquadManager.GetRandomSquadByEnemyNumber(enemyNumber);

    public EnemySquadCFG? GetSquadCFGByID(string id) => enemySquadManager.GetSquadCFGByID(id);

    private static int[] ListUpTo(SortedDictionary<int, int[]> schedule, int level)
    {
        int[] result = Array.Empty<int>();
        foreach (var entry in schedule)
        {
            if (entry.Key > level)
            {
                break;
            }

            result = entry.Value;
        }

        return result;
    }
}
