using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Services;
using Wallguard.UI;

namespace Wallguard.Core;

/// <summary>
/// Boots the game in its fixed order and owns the life of a stage: start (normal or tutorial), and its three
/// ends: won, lost, given up. The HUD opens 0.4 s after the start button, spawning begins 1.4 s after it.
/// </summary>
public sealed class GameLoader : Component
{
    private static readonly SessionLocal<GameLoader?> InstanceSlot = new();

    /// <summary>The stage frame rate reported when frames were counted but no time passed.</summary>
    public const int NoTimeFrameRate = int.MinValue;

    private const float HudDelay = 0.4f;
    private const float BattleDelay = 1f;
    private const float WinScreenDelay = 0.5f;
    private const float LoseStepDelay = 0.2f;

    private readonly Action showBattleHud;
    private readonly Action startNormalBattle;
    private readonly Action startTeachBattle;
    private Action? gameStart;

    public GameLoader()
    {
        showBattleHud = ShowBattleHud;
        startNormalBattle = () => StartBattle(isTeach: false);
        startTeachBattle = () => StartBattle(isTeach: true);
    }

    public static GameLoader? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The battle layer: parent of every spawned enemy and projectile.</summary>
    public Transform? Layer { get; private set; }

    /// <summary>The battle layer the scene builder made; <see cref="Layer"/> from the start of the game on.</summary>
    internal Transform? SceneLayer { get; set; }

    public string Version { get; private set; } = string.Empty;

    /// <summary>From the stage start until its end. Settable inside the game's assemblies so a battle built by hand, without the start sequence, can count as a running stage.</summary>
    public bool IsStageRunning { get; internal set; }

    /// <summary>Stages started in this run: testers compare it with the presses of the play button.</summary>
    public int StagesStarted { get; private set; }

    /// <summary>Every manager of the boot exists (the first screen has been asked for).</summary>
    public bool HasBooted { get; private set; }

    /// <summary>A free upgrade was granted through a reward offer since this stage started.</summary>
    public bool IsThisLevelUseADUpgrade { get; internal set; }

    public int frameCount { get; private set; }

    public float frameSecCount { get; private set; }

    private Sequence? stageStartSequence;

    private RoutineHandle fpsRoutine;

    /// <summary>The frame rate of the stage so far: frames per second of game time, truncated; see <see cref="NoTimeFrameRate"/>.</summary>
    public float ReportedFrameRate
    {
        get
        {
            if (frameCount == 0)
            {
                return 0f;
            }

            if (frameSecCount <= 0f)
            {
                return NoTimeFrameRate;
            }

            return MathF.Truncate(frameCount / frameSecCount);
        }
    }

    /// <summary>Boot steps 8 to 18: the managers in their order, then the first screen.</summary>
    public void GameStart()
    {
        AnalysisManager.Instance?.OnOpenGame("GameLoader.GameInit");
        Layer = SceneLayer;
        EnemyManager.Init();
        LanguageManager.Init();
        _ = new SaveData();
        TopBar.Instance?.Init();
        _ = new ConfigManager();
        _ = new SkillManager();
        _ = new ADManager();
        HasBooted = true;
        ShowUIMenu();
        AnalysisManager.Instance?.OnOpenGame("GameLoader.GameInit.End");
    }

    /// <summary>The main menu, or once (from stage 22 on, online) the rating prompt first.</summary>
    public void ShowUIMenu()
    {
        var save = SaveData.Instance!;
        bool offline = Application.InternetReachability == NetworkReachability.NotReachable;
        if (offline || save.GetInt(Eu_PlayerData.Level) < ConfigManager.ShowRateStage || save.GetInt(Eu_PlayerData.HaveShowRate) != 0)
        {
            AnalysisManager.Instance?.OnOpenUIMenu();
            UI_Menu.Show();
            return;
        }

        UI_Rate.Show().RegisterCloseCallback(OpenMenuAfterRate);
    }

    /// <summary>The menu's play button.</summary>
    public void StageStart() => RealStageStart();

    /// <summary>
    /// Starts a stage; refused (one error line) while a stage runs or is starting. A start that fails half-way,
    /// here or in its delayed steps, is rolled back to the menu so the player can go on.
    /// </summary>
    public void RealStageStart()
    {
        if (IsStageRunning || stageStartSequence is { IsActive: true })
        {
            Log.Error("RealStageStart: a stage is already running; this start is refused");
            return;
        }

        try
        {
            BeginStage();
        }
        catch (Exception e)
        {
            AbortStageStart(e);
        }
    }

    public void StageWin()
    {
        if (!IsStageRunning)
        {
            Log.Warning("StageWin: no stage is running");
            return;
        }

        UILayer.Instance?.GetUIFinger().Active(false);
        EventManager<bool>.Instance.Fire(Eu_Event.OnStageResult, true);
        EndStageClock();
        Wall.Instance?.OnStageEnd();
        SaveData.Instance.CommitStageResult(Eu_StageResult.Win, ReportedFrameRate);
        SkillRange.Instance?.OnStageEnd();
        Tower.Instance?.OnStageEnd();
        Tweening.Sequence().AppendInterval(WinScreenDelay).AppendCallback(ShowWinScreen);
    }

    public void StageFail()
    {
        if (!IsStageRunning)
        {
            Log.Warning("StageFail: no stage is running");
            return;
        }

        UILayer.Instance?.GetUIFinger().Active(false);
        EventManager<bool>.Instance.Fire(Eu_Event.OnStageResult, false);
        EndStageClock();
        Wall.Instance?.OnStageEnd();
        SaveData.Instance.CommitStageResult(Eu_StageResult.Lose, ReportedFrameRate);
        ClearBattle();
        Tweening.Sequence()
            .AppendInterval(LoseStepDelay)
            .AppendCallback(CloseBattleHud)
            .AppendInterval(LoseStepDelay)
            .AppendCallback(ShowLoseScreen);
    }

    /// <summary>Given up from the pause screen (which has already set the time scale back to 1): straight back to the menu.</summary>
    public void StageGiveUp()
    {
        if (!IsStageRunning)
        {
            Log.Warning("StageGiveUp: no stage is running");
            return;
        }

        UILayer.Instance?.GetUIFinger().Active(false);
        EndStageClock();
        Wall.Instance?.OnStageEnd();
        SaveData.Instance.CommitStageResult(Eu_StageResult.GiveUp, ReportedFrameRate);
        stageStartSequence?.Kill();
        ClearBattle();
        CloseBattleHud();
        ShowMenuNow();
    }

    /// <summary>
    /// Counts the stage's frames and their time, from the frame after the start: pictures shown against screen
    /// time, so the rate reported is the machine's whatever the game speed.
    /// </summary>
    public IEnumerator FPSCount()
    {
        frameCount = 0;
        frameSecCount = 0f;
        int firstFrame = Time.HostFrameCount;
        while (true)
        {
            yield return null;
            frameCount = Time.HostFrameCount - firstFrame;
            frameSecCount += Time.ScreenDeltaTime;
        }
    }

    /// <summary>Boot steps 1 to 7; the rest runs when the screen-fitting screen closes.</summary>
    protected override void Start()
    {
        Application.TargetFrameRate = ConfigManager.FrameRate;
        Instance = this;
        Version = BundleVersion.Load().Version;
        Log.Info("Version:" + Version);
        MultiPlatformAdaptor.Init();
        _ = new GameServicesManager();
        _ = new AnalysisManager();
        AnalysisManager.Instance!.OnOpenGame("GameLoader.Start");
        Application.Paused += OnApplicationPause;
        Application.Quitting += OnApplicationQuit;
        gameStart ??= GameStart;
        MultiPlatformAdaptor.Instance!.GameStart(gameStart);
    }

    private static void OnApplicationPause(bool pause) => AnalysisManager.Instance?.OnApplication("Pause_" + (pause ? "True" : "False"));

    private static void OnApplicationQuit() => AnalysisManager.Instance?.OnApplication("Quit");

    private static void OpenMenuAfterRate()
    {
        AnalysisManager.Instance?.OnOpenUIMenu();
        UI_Menu.Show();
    }

    /// <summary>The menu at once, also while its close animation still plays (a stage ended in the first 0.2 s).</summary>
    private static void ShowMenuNow()
    {
        UI_Menu.Instance?.FinishClosing();
        UI_Menu.Show();
    }

    private void BeginStage()
    {
        fpsRoutine = StartCoroutine(FPSCount());
        IsThisLevelUseADUpgrade = false;
        IsStageRunning = true;

        // The player's speed runs the battle's clock from the start of the stage to its end; the menus between
        // stages always run at normal speed.
        Time.GameSpeed = PlayOptions.Current.GameSpeed;
        StagesStarted++;
        bool isTeach = ConfigManager.Instance!.IsTeachLevel();
        SkillManager.Instance!.LoadSkillInfo(isTeach);
        if (isTeach)
        {
            ConfigManager.Instance.OnStageStart_Teach();
        }
        else
        {
            ConfigManager.Instance.OnStageStart();
        }

        Wall.Instance?.OnStageStart();
        AnalysisManager.Instance?.OnStageStart();

        stageStartSequence = Tweening.Sequence()
            .AppendInterval(HudDelay)
            .AppendCallback(showBattleHud)
            .AppendInterval(BattleDelay)
            .AppendCallback(isTeach ? startTeachBattle : startNormalBattle);
    }

    private void ShowBattleHud()
    {
        try
        {
            UI_Main.Instance?.FinishClosing();
            UI_Main.Show().SetSkillBarState(Eu_SkillBarState.DisableAll);
        }
        catch (Exception e)
        {
            AbortStageStart(e);
        }
    }

    private void StartBattle(bool isTeach)
    {
        try
        {
            if (isTeach)
            {
                SpawnManager.Instance?.OnStageStart_Teach();
                Tower.Instance?.OnStageStart_Teach();
            }
            else
            {
                SpawnManager.Instance?.OnStageStart();
                Tower.Instance?.OnStageStart();
            }

            UI_Main.Instance?.SetSkillBarState(Eu_SkillBarState.EnableAll);
        }
        catch (Exception e)
        {
            AbortStageStart(e);
        }
    }

    /// <summary>
    /// A start step threw: the stage is taken back as if it had never begun (no result is reported) and the
    /// menu comes back, so a fault in one stage start does not leave the player without a screen to act on.
    /// </summary>
    private void AbortStageStart(Exception e)
    {
        Log.Exception(e);
        EndStageClock();
        stageStartSequence?.Kill();
        stageStartSequence = null;
        try
        {
            Wall.Instance?.OnStageEnd();
            ClearBattle();
            CloseBattleHud();
        }
        catch (Exception cleanup)
        {
            Log.Exception(cleanup);
        }

        ShowMenuNow();
    }

    /// <summary>The field of a stage that did not end by a win: no more spawning, no enemy left, no skill or aim running.</summary>
    private static void ClearBattle()
    {
        SpawnManager.Instance?.StopSpawn();
        EnemyManager.AllEnemy_Remove();
        SkillRange.Instance?.OnStageEnd();
        Tower.Instance?.OnStageEnd();
    }

    private static void CloseBattleHud() => UI_Main.Instance?.AnimationClose();

    private static void ShowWinScreen()
    {
        CloseBattleHud();
        UI_StageWin.Show();
    }

    private static void ShowLoseScreen() => UI_StageLose.Show();

    private void EndStageClock()
    {
        IsStageRunning = false;
        Time.GameSpeed = 1f;
        StopCoroutine(fpsRoutine);
    }
}
