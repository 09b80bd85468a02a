using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.Battle.Skills;

/// <summary>
/// The game's scene in a headless host, booted, with the tower ready for a stage but no spawner running: the
/// tests place their own few enemies, standing still, and drive the finger in world units.
/// </summary>
internal sealed class SkillBattle
{
    /// <summary>A normal stage where every skill is unlocked (and MP is 3).</summary>
    public const int AllSkillsStage = 50;

    private SkillBattle(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public static Tower Tower => Tower.Instance!;

    public static SkillRange Range => SkillRange.Instance!;

    /// <summary>
    /// Plays the way into a normal stage (the menu closes, the HUD opens, the tower starts), then stops the
    /// spawner and clears what it sent, so the test's own enemies are the whole field.
    /// </summary>
    public static SkillBattle Start(int stage = AllSkillsStage, int seed = 1, int attackLevel = 0)
    {
        var host = GameBoot.Booted(seed);
        SaveData.Instance.SetInt(Eu_PlayerData.Level, stage);
        if (attackLevel > 0)
        {
            SaveData.Instance.SetInt(Eu_PlayerData.AtkLv, attackLevel);
        }

        Assert.False(ConfigManager.Instance.IsTeachLevel(), "a tutorial stage runs its lesson, not a battle");
        GameLoader.Instance!.StageStart();
        Assert.True(host.RunUntil(() => Tower.MP > 0, 3f), "the tower did not start");
        SpawnManager.Instance!.StopSpawn();
        EnemyManager.AllEnemy_Remove();
        HideScreensOverTheField();
        host.Step();
        return new SkillBattle(host);
    }

    /// <summary>Only the HUD stays over the field: the menu on its way out and any dialog would take the touches.</summary>
    private static void HideScreensOverTheField()
    {
        var canvas = UILayer.Instance!.Transform;
        foreach (string layer in new[] { "NormalLayer", "PopLayer", "TipsLayer" })
        {
            var screens = canvas.Find(layer)!;
            for (int i = 0; i < screens.ChildCount; i++)
            {
                var screen = screens.GetChild(i).GameObject;
                if (screen.Name != nameof(UI_Main))
                {
                    screen.SetActive(false);
                }
            }
        }
    }

    public static SkillInfo Skill(Eu_SkillName name) => SkillManager.Instance.GetSkillInfo(name)!;

    /// <summary>Gives the skill another record for the rest of the stage, as a table with other values would.</summary>
    public static void Change(Eu_SkillName name, Func<SkillInfo, SkillInfo> change) => SkillManager.Instance.skillInfoDict[name] = change(Skill(name));

    /// <summary>Each hit of the skill takes exactly one HP and pushes nobody, so HP lost counts the hits.</summary>
    public static void CountHits(Eu_SkillName name) => Change(name, skill => skill with { damage = 1, beatBackTime = 0f });

    /// <summary>An enemy of <paramref name="kind"/> standing still with its body centre at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Enemy Place(float x, float y, Eu_EnemyType kind = Eu_EnemyType.tree)
    {
        var enemy = SpawnManager.Instance!.SpawnEnemy((int)kind, 2, 0, x);
        enemy.Transform.Position = new Vector3(x, y, 0f);
        enemy.Stop();
        return enemy;
    }

    /// <summary>An enemy that walks toward the wall at its own speed.</summary>
    public static Enemy PlaceWalking(float x, float y, Eu_EnemyType kind = Eu_EnemyType.tree)
    {
        var enemy = Place(x, y, kind);
        enemy.RecoverFromSlowDown();
        return enemy;
    }

    public static int HitsTaken(Enemy enemy) => enemy.Max_HP - enemy.HP;

    /// <summary>Brings an enemy down to <paramref name="hp"/> with one quiet hit (the slow field's record deals no damage of its own).</summary>
    public static void SetHP(Enemy enemy, int hp)
    {
        Change(Eu_SkillName.SlowDown, skill => skill with { damage = enemy.HP - hp });
        enemy.GetDamage(Eu_SkillName.SlowDown);
        Change(Eu_SkillName.SlowDown, skill => skill with { damage = 0 });
    }

    /// <summary>
    /// The active objects carrying <typeparamref name="T"/> (projectiles, bolts), oldest first: a new one sits on
    /// the battle layer, one handed out again by the pool at the scene's top level.
    /// </summary>
    public static List<T> Flying<T>()
        where T : class
    {
        var result = new List<T>();
        Collect(GameLoader.Instance!.Layer!, result);
        var roots = World.Current!.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf && roots[i].GetComponent<T>() is T found)
            {
                result.Add(found);
            }
        }

        return result;
    }

    private static void Collect<T>(Transform parent, List<T> result)
        where T : class
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<T>() is T found)
            {
                result.Add(found);
            }
        }
    }

    public void Press(float x, float y) => Host.Press(HeadlessHost.WorldToScreen(new Vector3(x, y, 0f)));

    public void MoveTo(float x, float y) => Host.MoveTo(HeadlessHost.WorldToScreen(new Vector3(x, y, 0f)));

    public void Release() => Host.Release();

    /// <summary>An appointed skill the way a player casts it: its button, the finger down at the point, lifted.</summary>
    public void Cast(Eu_SkillName skill, float x, float y)
    {
        Tower.UseSkill(skill);
        Press(x, y);
        Host.Step(2);
        Release();
        Host.Step();
    }
}
