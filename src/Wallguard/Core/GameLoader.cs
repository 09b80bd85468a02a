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
    /// <summary>The stage frame rate reported when frames were counted but no time passed.</summary>
    public const int NoTimeFrameRate = int.MinValue;

    private const float HudDelay = 0.4f;
    private const float BattleDelay = 1f;
    private const float WinScreenDelay = 0.5f;
    private const float LoseStepDelay = 0.2f;

    private Action? gameStart;

    static GameLoader()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public static GameLoader? Instance { get; private set; }

    /// <summary>The battle layer: parent of every spawned enemy and projectile.</summary>
    public Transform? Layer { get; private set; }

    public string Version { get; private set; } = string.Empty;

    public bool IsStageRunning { get; private set; }

    /// <summary>Every manager of the boot exists (the first screen has been asked for).</summary>
    public bool HasBooted { get; private set; }

    /// <summary>A free upgrade was granted through a reward offer since this stage started.</summary>
    public bool IsThisLevelUseADUpgrade { get; set; }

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
        Layer = GameObject.Find("Layer")?.Transform;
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

    public void RealStageStart()
    {
        fpsRoutine = StartCoroutine(FPSCount());
        IsThisLevelUseADUpgrade = false;
        IsStageRunning = true;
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
            .AppendCallback(ShowBattleHud)
            .AppendInterval(BattleDelay)
            .AppendCallback(isTeach ? StartTeachBattle : StartNormalBattle);
    }

    public void StageWin()
    {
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
        UILayer.Instance?.GetUIFinger().Active(false);
        EventManager<bool>.Instance.Fire(Eu_Event.OnStageResult, false);
        EndStageClock();
        Wall.Instance?.OnStageEnd();
        SaveData.Instance.CommitStageResult(Eu_StageResult.Lose, ReportedFrameRate);
        SpawnManager.Instance?.StopSpawn();
        EnemyManager.AllEnemy_Remove();
        SkillRange.Instance?.OnStageEnd();
        Tower.Instance?.OnStageEnd();
        Tweening.Sequence()
            .AppendInterval(LoseStepDelay)
            .AppendCallback(CloseBattleHud)
            .AppendInterval(LoseStepDelay)
            .AppendCallback(ShowLoseScreen);
    }

    /// <summary>Given up from the pause screen (which has already set the time scale back to 1): straight back to the menu.</summary>
    public void StageGiveUp()
    {
        UILayer.Instance?.GetUIFinger().Active(false);
        EndStageClock();
        Wall.Instance?.OnStageEnd();
        SaveData.Instance.CommitStageResult(Eu_StageResult.GiveUp, ReportedFrameRate);
        stageStartSequence?.Kill();
        SpawnManager.Instance?.StopSpawn();
        EnemyManager.AllEnemy_Remove();
        SkillRange.Instance?.OnStageEnd();
        Tower.Instance?.OnStageEnd();
        CloseBattleHud();
        UI_Menu.Show();
    }

    /// <summary>Counts the stage's frames and their game time, from the frame after the start.</summary>
    public IEnumerator FPSCount()
    {
        frameCount = 0;
        frameSecCount = 0f;
        while (true)
        {
            yield return null;
            frameCount++;
            frameSecCount += Time.DeltaTime;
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

    private static void ShowBattleHud() => UI_Main.Show().SetSkillBarState(Eu_SkillBarState.DisableAll);

    private static void StartNormalBattle()
    {
        SpawnManager.Instance?.OnStageStart();
        Tower.Instance?.OnStageStart();
        UI_Main.Instance?.SetSkillBarState(Eu_SkillBarState.EnableAll);
    }

    private static void StartTeachBattle()
    {
        SpawnManager.Instance?.OnStageStart_Teach();
        Tower.Instance?.OnStageStart_Teach();
        UI_Main.Instance?.SetSkillBarState(Eu_SkillBarState.EnableAll);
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
        StopCoroutine(fpsRoutine);
    }
}
