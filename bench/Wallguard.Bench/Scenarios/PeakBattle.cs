using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Bench.Window;
using Wallguard.Engine.Input;
using Wallguard.Engine.Rendering;
using Wallguard.UI;

namespace Wallguard.Bench.Scenarios;

/// <summary>
/// A normal stage's battle at its worst, kept there: 100 live enemies of every kind across the five lanes, the
/// crossbow shooting five-arrow volleys every 0.36 s at the enemy nearest the wall, a Fire spray held on the
/// finger (a flame every 0.1 s), a blade storm following the finger and a slow field over the middle of the
/// field, with their HP bars, hit effects and death puffs. The scene is played into through the menu's play
/// button and the skills are cast through the pointer as a player casts them; through the game's
/// <see cref="BenchHooks"/> the blade's hits and the slow field's seconds are lengthened in their records and
/// the spray's uses are topped up every frame, so all three last the whole run. A player could never have all
/// three at once (one skill runs at a time): here the tower is told after each cast that it is free again.
/// Every frame the bench takes the enemies that walked past the middle of the field off as killed and sends
/// new ones in from the right, so the field stays full and the pools keep working, as in a long battle. The
/// battle is the pointer source of the session's driver: its part of each frame comes before the engine's update.
/// </summary>
public sealed class PeakBattle : IBenchScene, IPointerSource
{
    public const int LiveEnemies = 100;

    /// <summary>A stage past every unlock, so the HUD shows a full skill bar.</summary>
    public const int Stage = 50;

    /// <summary>The first attack level of five-arrow volleys.</summary>
    public const int AttackLevel = 31;

    public const float FrameSeconds = 1f / 60f;

    /// <summary>Enemies are taken off here, before any reaches its attack line (the archers' is at -0.4).</summary>
    private const float ReapX = 0.5f;

    /// <summary>New enemies appear between here and the spawn line.</summary>
    private const float RefillFromX = 4.5f;

    /// <summary>Frames after the pools' reserve is made, so the objects have gone back through the pool's deferral.</summary>
    private const int ReserveSettleFrames = 1200;

    /// <summary>Hits and seconds far beyond any run: the skills never run out while measured.</summary>
    private const string Endless = "1000000";

    /// <summary>Every kind of the enumeration, in its order, so a new kind joins the peak battle by itself.</summary>
    private static readonly int[] Kinds = Array.ConvertAll(Enum.GetValues<Eu_EnemyType>(), kind => (int)kind);
    private readonly GameSession session;
    private readonly Camera camera;
    private int sent;
    private float fingerTime;
    private Vector2 finger;
    private bool fingerDown;

    /// <summary>The skills are cast: each frame now keeps the field full and sweeps the finger.</summary>
    private bool running;

    private PeakBattle(GameSession session)
    {
        this.session = session;
        camera = Camera.Main ?? throw new InvalidOperationException("the scene has no main camera");
        session.Driver.Source = this;
    }

    public GameSession Session => session;

    /// <summary>Boots the game, plays into a stage and sets the peak going; the battle is warm after <see cref="WarmUp"/>.</summary>
    public static PeakBattle Open(int seed)
    {
        var session = GameSession.Start(new GameStartOptions { Seed = seed });
        SessionSteps.RunUntil(session, () => GameLoader.Instance is { HasBooted: true } && UI_Menu.Instance is { TakesTaps: true }, 10f, "the menu did not open");
        var save = SaveData.Instance;
        save.SetInt(Eu_PlayerData.Level, Stage);
        save.SetInt(Eu_PlayerData.AtkLv, AttackLevel);
        save.SetString(Eu_PlayerData.HaveShowRate, "1");
        UI_Menu.Instance!.btn_play.Click();
        SessionSteps.RunUntil(session, () => Tower.Instance is { MP: > 0 } && UI_Main.Instance is { UIState: UIState.Show }, 5f, "the battle did not start");
        SpawnManager.Instance!.StopSpawn();
        EnemyManager.AllEnemy_Remove();
        HideScreensOverTheField();

        var battle = new PeakBattle(session);
        battle.FillField();
        battle.CastSkills();
        return battle;
    }

    /// <summary>
    /// Runs <paramref name="frames"/> frames of the battle, then gives every pool that had two or more objects
    /// out at once half as many again in reserve and runs on for 20 s, so that the new objects have been handed
    /// out once (a pooled object makes a few lists on its first use). A pool grows
    /// whenever the field asks for more at once than ever before, which this battle, with every kind at once
    /// and deaths in heaps, keeps doing for minutes; a long battle's pools end up that large anyway. What the
    /// measured frames allocate after this is the battle's own garbage.
    /// </summary>
    public void WarmUp(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            session.Driver.Step(FrameSeconds);
        }

        ReservePools();
        for (int i = 0; i < ReserveSettleFrames; i++)
        {
            session.Driver.Step(FrameSeconds);
        }
    }

    /// <summary>The bench's own part of a frame, before the engine's update: the field kept full, the finger moved.</summary>
    public PointerInput Next(float deltaTime)
    {
        if (running)
        {
            Sweep();
        }

        return new PointerInput(finger, fingerDown);
    }

    private void Sweep()
    {
        ReapAndRefill();
        if (Tower.Instance!.energy < 2f)
        {
            BenchHooks.RefillEnergy();
        }

        fingerTime += FrameSeconds;

        // The finger sweeps up and down the lanes over the middle of the field, as a player spraying fire does.
        float y = -0.4f + (2.2f * MathF.Sin(fingerTime * 0.9f));
        float x = 2.4f + (1.2f * MathF.Sin(fingerTime * 0.37f));
        Hold(x, y);
    }

    public void Render(DrawList drawList) => session.Render(drawList);

    private static void ReservePools()
    {
        var pool = ObjectPool.Instance!;
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var roots = World.Current!.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            CountPooled(roots[i].Transform, pool, counts);
        }

        var taken = new List<GameObject>();
        foreach (var (name, total) in counts)
        {
            if (total < 2)
            {
                continue;
            }

            int wanted = pool.poolDict[name].Count + (total / 2);
            for (int i = 0; i < wanted; i++)
            {
                if (pool.GetObject(name) is { } gameObject)
                {
                    taken.Add(gameObject);
                }
            }
        }

        for (int i = 0; i < taken.Count; i++)
        {
            pool.ReturnObject(taken[i]);
        }
    }

    /// <summary>Counts the objects of each pooled template, handed out or resting in the pool.</summary>
    private static void CountPooled(Transform node, ObjectPool pool, Dictionary<string, int> counts)
    {
        string name = node.GameObject.Name;
        if (pool.poolDict.ContainsKey(name))
        {
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            CountPooled(node.GetChild(i), pool, counts);
        }
    }

    /// <summary>Only the HUD stays over the field: the menu on its way out and any dialog would take the touches.</summary>
    private static void HideScreensOverTheField()
    {
        var canvas = UILayer.Instance!.Transform;
        string[] layers = { "NormalLayer", "PopLayer", "TipsLayer" };
        for (int l = 0; l < layers.Length; l++)
        {
            var screens = canvas.Find(layers[l]);
            if (screens == null)
            {
                continue;
            }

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

    private void Hold(float x, float y)
    {
        finger = ToScreen(x, y);
        fingerDown = true;
    }

    private Vector2 ToScreen(float x, float y)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Twenty enemies a lane, spread from the middle of the field to the spawn line, the kinds mixed.</summary>
    private void FillField()
    {
        var spawner = SpawnManager.Instance!;
        for (int i = 0; i < LiveEnemies; i++)
        {
            int lane = i % 5;
            float x = ReapX + 0.6f + ((i / 5) * ((ConfigManager.EnemySpawnX - ReapX - 0.6f) / 20f));
            spawner.SpawnEnemy(Kinds[sent % Kinds.Length], lane, 0, x);
            sent++;
        }
    }

    /// <summary>
    /// Enemies past the middle fall (with their death puff); new ones come in on the right of the field, spread
    /// along it rather than bunched off screen at the spawn line, so the field stays full where it is seen.
    /// </summary>
    private void ReapAndRefill()
    {
        var field = EnemyManager.AllEnemies;
        for (int i = field.Count - 1; i >= 0; i--)
        {
            if (i < field.Count && field[i].Transform.Position.X < ReapX)
            {
                field[i].Die(true);
            }
        }

        var spawner = SpawnManager.Instance!;
        while (EnemyManager.GetEnemyNumber() < LiveEnemies)
        {
            float x = RefillFromX + ((sent * 0.37f) % (ConfigManager.EnemySpawnX - RefillFromX));
            spawner.SpawnEnemy(Kinds[sent % Kinds.Length], sent % 5, 0, x);
            sent++;
        }
    }

    /// <summary>The slow field and the blade storm aimed and released like a player's, then the Fire spray held.</summary>
    private void CastSkills()
    {
        BenchHooks.SetFirstParam(Eu_SkillName.BladeStome, Endless);
        BenchHooks.SetFirstParam(Eu_SkillName.SlowDown, Endless);
        var tower = Tower.Instance!;
        CastAppointed(tower, Eu_SkillName.SlowDown, 3.5f, 0f);
        CastAppointed(tower, Eu_SkillName.BladeStome, 2.4f, -0.4f);
        BenchHooks.FreeTower();
        Hold(2.4f, -0.4f);
        tower.UseSkill(Eu_SkillName.Fire);
        BenchHooks.FreeTower();
        BenchHooks.AutoShoot();
        running = true;
        if (!RangeOf().IsSlowDownActive() || RangeOf().BladeStome.state != Wallguard.Battle.Skills.BladeStomeState.Running)
        {
            throw new InvalidOperationException("the slow field or the blade storm did not start");
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "peak battle: {0} enemies, volleys of {1}", EnemyManager.GetEnemyNumber(), tower.NormalShootArrowNum));
    }

    private static SkillRange RangeOf() => SkillRange.Instance ?? throw new InvalidOperationException("the scene has no skill reticle");

    private void CastAppointed(Tower tower, Eu_SkillName skill, float x, float y)
    {
        BenchHooks.FreeTower();
        Hold(x, y);
        tower.UseSkill(skill);
        session.Driver.Step(FrameSeconds);
        Hold(x, y);
        session.Driver.Step(FrameSeconds);
        fingerDown = false;
        session.Driver.Step(FrameSeconds);
    }
}
