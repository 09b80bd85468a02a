using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Battle;

/// <summary>
/// The game's scene in a headless host, booted, with the battle of a normal stage set going by hand (skill
/// records, wall, tower; no HUD and no spawn plan; the loader told a stage runs), so a test places its own few enemies on the field.
/// Damage factor 1000 ‰ and attack level 1, so every hit deals its skill record's damage as it stands.
/// </summary>
internal sealed class BattleField
{
    private BattleField(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public static Tower Tower => Wallguard.Battle.Tower.Instance!;

    public static ObjectPool Pool => ObjectPool.Instance!;

    public static BattleField Open(int level = 5, int seed = 1)
    {
        var host = GameBoot.Booted(seed);
        var save = SaveData.Instance;
        save.SetInt(Eu_PlayerData.Level, level);
        save.SetInt(Eu_PlayerData.AtkLv, 1);
        save.SetInt(Eu_PlayerData.DamageRate, 1000);
        SkillManager.Instance.LoadSkillInfo(false);
        EnemyManager.AllEnemy_Remove();
        Wall.Instance!.OnStageStart();
        Tower.OnStageStart();

        // The loader ends only a running stage: this hand-made battle counts as one.
        GameLoader.Instance!.IsStageRunning = true;
        return new BattleField(host);
    }

    /// <summary>A kind's record, to change before its first spawn (an enemy keeps the record it was first made with).</summary>
    public static CFG_Enemy_Data Record(Eu_EnemyType kind) => EnemyManager.GetEnemyCFGByID((int)kind)!;

    public static SkillInfo Skill(Eu_SkillName name) => SkillManager.Instance.GetSkillInfo(name)!;

    /// <summary>One enemy of <paramref name="kind"/> at <paramref name="x"/> (0 stands for the lane's spawn x) in <paramref name="lane"/>, as the spawner places it.</summary>
    public static Enemy Spawn(Eu_EnemyType kind, float x, int lane = 2) => SpawnManager.Instance!.SpawnEnemy((int)kind, lane, 0, x);

    /// <summary>Active objects handed out by the pool under <paramref name="templateName"/>.</summary>
    public static int CountActive(string templateName)
    {
        int count = 0;
        var roots = World.Current!.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == templateName && roots[i].ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing the test when it never does.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string what)
    {
        Assert.True(Host.RunUntil(condition, maxSeconds), what);
    }
}
