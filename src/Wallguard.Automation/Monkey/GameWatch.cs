using System.Text;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Automation.Monkey;

/// <summary>
/// Reads the game of one session the way a tester may: the screens on the layers by their names, the menu,
/// pause and HUD screens' states, the loader's stage state, the saved stage and coins, the tower's MP, the time scale, the
/// log's exception count, the clicks on the menu's play button and the stage results on the bus.
/// </summary>
public sealed class GameWatch
{
    /// <summary>Screens that may be shown while a stage is played: the HUD, and notices that pass by themselves.</summary>
    private static readonly string[] PlayScreens = { nameof(UI_Main), nameof(UI_TopTips) };

    private readonly World world;
    private readonly TapTargetFinder finder;
    private readonly List<string> screensSeen;
    private readonly List<GameObject> activeScreens = new();
    private readonly List<GameObject> lastScreens = new();
    private readonly Action<bool> onStageResult;
    private readonly Action<Button> onPlayClicked;
    private Button? playButton;
    private bool busRegistered;
    private bool menuShownBeforeStep;
    private bool playClicked;
    private int exceptionsBeforeStep;
    private int playPresses;
    private int stagesWon;
    private int stagesLost;

    /// <param name="screensSeen">Names of the screens seen so far; this watch adds to it.</param>
    public GameWatch(World world, TapTargetFinder finder, List<string> screensSeen)
    {
        this.world = world;
        this.finder = finder;
        this.screensSeen = screensSeen;
        onStageResult = OnStageResult;
        onPlayClicked = OnPlayClicked;
    }

    /// <summary>The set of active screens changed in the last frame: one opened or finished closing.</summary>
    public bool ScreensChanged { get; private set; }

    /// <summary>Called just before a frame: what the frame's tap finds (the click is handled first thing in the frame).</summary>
    public void BeforeStep()
    {
        HookUp();
        menuShownBeforeStep = UI_Menu.Instance is { UIState: UIState.Show };
        exceptionsBeforeStep = Log.ExceptionCount;
    }

    /// <summary>The state after frame <paramref name="frame"/>.</summary>
    public GameSnapshot Observe(int frame)
    {
        HookUp();
        CollectScreens();

        // A press the menu took closes it to start the stage; one it ignored (a screen may drop taps while it opens) leaves it shown.
        if (playClicked && UI_Menu.Instance is not { UIState: UIState.Show })
        {
            playPresses++;
        }

        playClicked = false;
        var loader = GameLoader.Instance;
        bool booted = loader is { HasBooted: true } && SaveData.Exists;
        return new GameSnapshot
        {
            Frame = frame,
            Booted = booted,
            NewExceptions = Log.ExceptionCount - exceptionsBeforeStep,
            StageRunning = loader is { IsStageRunning: true },
            StagesStarted = loader?.StagesStarted ?? 0,
            PlayPresses = playPresses,
            StagesWon = stagesWon,
            StagesLost = stagesLost,
            Level = booted ? SaveData.Instance.GetInt(Eu_PlayerData.Level) : 0,
            Money = booted ? SaveData.Instance.GetInt(Eu_PlayerData.Money) : 0,
            MP = Tower.Instance?.MP ?? 0,
            TimeScale = Time.TimeScale,
            PauseShown = UI_Pause.Instance is { UIState: UIState.Show },
            Usable = booted && (MenuTakesPlay() || StageIsPlayable(loader!)),
        };
    }

    /// <summary>The screens shown now, for a violation's description: "UI_Menu (closing) UI_Pause".</summary>
    public string DescribeScreens()
    {
        var text = new StringBuilder();
        for (int i = 0; i < activeScreens.Count; i++)
        {
            text.Append(i == 0 ? string.Empty : " ").Append(activeScreens[i].Name);
            if (ScreenCatalogue.StateOf(activeScreens[i]) == UIState.Hiding)
            {
                text.Append(" (closing)");
            }
        }

        if (GameLoader.Instance is { IsStageRunning: true })
        {
            text.Append(" (stage running)");
        }

        return text.Length == 0 ? "no screen" : text.ToString();
    }

    private bool MenuTakesPlay()
    {
        var menu = UI_Menu.Instance;
        return menu is { UIState: UIState.Show } && menu.btn_play.IsInteractable && finder.TryReach(world, menu.btn_play.GameObject, out _);
    }

    /// <summary>A stage runs unpaused under its HUD, and no dialog (the bestiary, an offer) waits to be closed over it.</summary>
    private static bool StageIsPlayable(GameLoader loader)
    {
        if (!loader.IsStageRunning || Time.TimeScale <= 0f || UI_Main.Instance is not { UIState: UIState.Show })
        {
            return false;
        }

        var screens = ScreenCatalogue.All;
        for (int i = 0; i < screens.Count; i++)
        {
            if (screens[i].State == UIState.Show && Array.IndexOf(PlayScreens, screens[i].Name) < 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Listens to the play button and the stage results of this session, once each exists.</summary>
    private void HookUp()
    {
        if (!busRegistered && GameLoader.Instance is { HasBooted: true })
        {
            EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, onStageResult);
            busRegistered = true;
        }

        var button = UI_Menu.Instance?.btn_play;
        if (button != null && button != playButton)
        {
            playButton = button;
            button.Clicked += onPlayClicked;
        }
    }

    private void CollectScreens()
    {
        lastScreens.Clear();
        lastScreens.AddRange(activeScreens);
        activeScreens.Clear();
        if (UILayer.Instance is { } layer)
        {
            AddActiveChildren(layer.NormalLayer);
            AddActiveChildren(layer.PopLayer);
            AddActiveChildren(layer.TipsLayer);
        }

        ScreensChanged = activeScreens.Count != lastScreens.Count;
        for (int i = 0; !ScreensChanged && i < activeScreens.Count; i++)
        {
            ScreensChanged = activeScreens[i] != lastScreens[i];
        }
    }

    private void AddActiveChildren(Transform screenLayer)
    {
        for (int i = 0; i < screenLayer.ChildCount; i++)
        {
            var screen = screenLayer.GetChild(i).GameObject;
            if (!screen.ActiveSelf)
            {
                continue;
            }

            activeScreens.Add(screen);
            if (!screensSeen.Contains(screen.Name))
            {
                screensSeen.Add(screen.Name);
            }
        }
    }

    private void OnPlayClicked(Button button) => playClicked |= menuShownBeforeStep;

    private void OnStageResult(bool won)
    {
        if (won)
        {
            stagesWon++;
        }
        else
        {
            stagesLost++;
        }
    }
}
