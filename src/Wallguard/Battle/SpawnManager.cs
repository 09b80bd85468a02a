using System.Globalization;
using Wallguard.Battle.Kinds;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// Puts the enemies on the field. On a normal stage it walks the spawn plan (<see cref="SpawnEnemyRoutine"/>):
/// spawn a step, wait its time (cut short whenever the field is empty), report the progress, and when the plan
/// is spent and the field is clear declare the stage won. On a tutorial stage it runs the level's lesson
/// instead. It also keeps the drawing order within each lane.
/// </summary>
public sealed class SpawnManager : Component
{
    private static readonly SessionLocal<SpawnManager?> InstanceSlot = new();

    /// <summary>Each spawn and each hit in a lane moves its front forward by this many sorting orders.</summary>
    public const int OrderStep = 20;

    /// <summary>x of a squad's first column.</summary>
    public const float SquadSpawnX = 8.6f;

    private static readonly string[] TemplateNames = BuildTemplateNames();
    private readonly WaitForSeconds clearFieldCheck = new(1f);

    public static SpawnManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>Next drawing-order base of each lane.</summary>
    public int[] order_list { get; private set; } = new int[5];

    /// <summary>Running object number given to each spawned enemy in the stage.</summary>
    public int objcetIDCount { get; private set; }

    public UIFinger? uiFinger { get; private set; }

    /// <summary>Set by a lesson's skill hook; read and cleared by the lesson.</summary>
    public bool haveUseSkill { get; internal set; }

    /// <summary>The lesson of the running tutorial stage; none on a normal stage and once a lesson is stopped.</summary>
    public Lesson? CurrentLesson { get; private set; }

    /// <summary>Starts the plan of a normal stage.</summary>
    public void OnStageStart()
    {
        objcetIDCount = 0;
        order_list = new int[ConfigManager.Instance!.EnemySpawnPointArray.Length];
        StartCoroutine(SpawnEnemyRoutine());
    }

    /// <summary>Starts the lesson of the skill the saved stage teaches; a stage that teaches nothing known is won at once.</summary>
    public void OnStageStart_Teach()
    {
        objcetIDCount = 0;
        order_list = new int[ConfigManager.Instance!.EnemySpawnPointArray.Length];
        int skill = ConfigManager.Instance.GetTeachSkillID();
        string name = Enum.IsDefined(typeof(Eu_SkillName), skill) ? ((Eu_SkillName)skill).ToString() : skill.ToString(CultureInfo.InvariantCulture);
        CurrentLesson = Lesson.For(skill, this);
        if (CurrentLesson == null)
        {
            Log.Error("unvaild skill id " + name);
            GameLoader.Instance?.StageWin();
            return;
        }

        StartCoroutine(RunLesson(CurrentLesson.Run(), name));
    }

    /// <summary>The plan of a normal stage, step after step, then the wait for a clear field.</summary>
    public IEnumerator SpawnEnemyRoutine()
    {
        var plan = ConfigManager.Instance!.SpawnInfoList;
        float totalTime = 0f;
        for (int s = 0; s < plan.Count; s++)
        {
            totalTime += plan[s].CoolDownTime;
        }

        float passTime = 0f;
        for (int i = 0; i < plan.Count; i++)
        {
            var step = plan[i];
            if (string.IsNullOrEmpty(step.SquadID))
            {
                SpawnEnemyNormal(step.EnemyIDList[0], step.Layer, step.PosX);
            }
            else
            {
                SpawnPlannedSquad(step);
            }

            float coolDownTime = step.CoolDownTime;
            float coolDownTimeCount = 0f;
            while (coolDownTime > 0f)
            {
                yield return null;
                coolDownTimeCount += Time.DeltaTime;
                EventManager<float>.Instance.Fire(Eu_Event.OnStageProcessChange, (coolDownTimeCount + passTime) / totalTime);
                if (EnemyManager.IsAllEnemyDie || coolDownTimeCount >= coolDownTime)
                {
                    break;
                }
            }

            passTime += coolDownTime;
        }

        while (!EnemyManager.IsAllEnemyDie)
        {
            yield return clearFieldCheck;
        }

        EventManager<float>.Instance.Fire(Eu_Event.OnStageProcessChange, 1f);
        GameLoader.Instance?.StageWin();
    }

    /// <summary>Spawns a formation: row r in lane <paramref name="layer"/> + r, column c at x + c times the kinds' widest spacing.</summary>
    public void SpawnEnemySquad(List<int> enemyIDs, string squadID, int layer, float posX)
    {
        var squad = ConfigManager.Instance!.enemySquadManager.GetEnemySquadCFGByID(squadID);
        if (squad == null)
        {
            Log.Error("squad " + squadID + " not found");
            return;
        }

        float spacing = EnemyKinds.SquadSpacing(enemyIDs);
        for (int k = 0; k < squad.Squad.Length; k++)
        {
            int value = squad.Squad[k];
            if (value == 0)
            {
                continue;
            }

            int kind = value == 1 ? enemyIDs[0] : enemyIDs[1];
            int row = k / squad.Weight;
            int column = k % squad.Weight;
            SpawnEnemyNormal(kind, layer + row, posX + (column * spacing));
        }
    }

    /// <summary>One cell: one enemy, or for a kind that comes in pairs two (one above and behind, one below and in front).</summary>
    public void SpawnEnemyNormal(int enemyID, int layer, float posX)
    {
        if (!EnemyKinds.Of(enemyID).ComesInPairs)
        {
            SpawnEnemy(enemyID, layer, 0, posX);
            return;
        }

        SpawnEnemy(enemyID, layer, 1, posX);
        SpawnEnemy(enemyID, layer, -1, posX);
    }

    public static string GetEnemyTemplateName(int enemyId) => enemyId >= 0 && enemyId < TemplateNames.Length ? TemplateNames[enemyId] : "enemy" + enemyId;

    /// <summary>Takes one enemy from the pool, initialises it and places it in its lane, its shadow on the lane line.</summary>
    public Enemy SpawnEnemy(int enemyID, int layer, int YOffset, float x)
    {
        var gameObject = ObjectPool.Instance!.GetObject(GetEnemyTemplateName(enemyID))
            ?? throw new InvalidOperationException("no template for enemy " + enemyID);
        var enemy = gameObject.GetComponent<Enemy>()!;
        enemy.Init(enemyID, objcetIDCount);
        objcetIDCount++;
        int order = order_list[layer];
        order_list[layer] += OrderStep;
        if (YOffset < 0)
        {
            enemy.ExtraSortingY = 1000;
        }
        else if (YOffset > 0)
        {
            enemy.ExtraSortingY = -1000;
        }

        enemy.SetSortingLayer(layer, order + enemy.ExtraSortingY);
        var point = ConfigManager.Instance!.EnemySpawnPointArray[layer];
        float dy = YOffset < 0 ? -0.2f : YOffset > 0 ? 0.2f : 0f;
        float shadowY = enemy.SpriteShadow.Transform.LocalPosition.Y;
        gameObject.Transform.Position = new Vector3(x == 0f ? point.X : x, point.Y + dy - shadowY, point.Z);
        if (GameLoader.Instance?.Layer is { } battleLayer)
        {
            gameObject.Transform.SetParent(battleLayer);
        }

        return enemy;
    }

    /// <summary>The lane's current front order, then moves the front forward (a hit enemy is drawn in front of its lane).</summary>
    public int GetLayerFront(int layer)
    {
        int front = order_list[layer];
        order_list[layer] += OrderStep;
        return front;
    }

    /// <summary>Stops the plan or the lesson where it stands (a stage lost or given up); a lesson's hooks leave the bus with it.</summary>
    public void StopSpawn()
    {
        StopAllCoroutines();
        CurrentLesson?.RemoveHooks();
        CurrentLesson = null;
    }

    /// <summary>The first hit of the shooting lesson releases every enemy.</summary>
    public void OnEnemyGetDamage()
    {
        EventManager.Instance.UnRegiste(Eu_Event.OnEnemyGetDamage, OnEnemyGetDamage);
        EnemyManager.AllEnemy_Stop(false);
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        uiFinger = UILayer.Instance?.GetUIFinger();
        uiFinger?.Active(false);
    }

    /// <summary>The lesson, framed by two log lines: one that names it, one when its last wave is gone.</summary>
    private static IEnumerator RunLesson(IEnumerator lesson, string name)
    {
        Log.Info("tutorial lesson " + name + " begins");
        yield return lesson;
        Log.Info("tutorial lesson " + name + ": every wave cleared");
    }

    /// <summary>Every kind's template name made once, so a spawn builds no text.</summary>
    private static string[] BuildTemplateNames()
    {
        var kinds = Enum.GetValues<Eu_EnemyType>();
        var names = new string[(int)kinds[^1] + 1];
        for (int id = 0; id < names.Length; id++)
        {
            names[id] = id < 10 ? "enemy0" + id : "enemy" + id;
        }

        return names;
    }

    private void SpawnPlannedSquad(SpawnInfo step)
    {
        string id = step.SquadID;
        int lane = step.Layer;
        var planned = ConfigManager.Instance!.GetSquadCFGByID(id);
        if (Tower.Instance != null && Tower.Instance.MP <= 0 && planned != null && planned.EnemyCount1 + planned.EnemyCount2 > 4)
        {
            // Without magic left, a big squad is too much: a random four-enemy formation comes instead.
            var replacement = ConfigManager.Instance.GetRandomSquadByEnemyNumber(4);
            id = replacement.ID;
            lane = Rand.Range(0, 5 - replacement.Height + 1);
        }

        SpawnEnemySquad(step.EnemyIDList, id, lane, SquadSpawnX);
    }
}
