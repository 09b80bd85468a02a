using System.Globalization;
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The always-present strip with the player's coins and the pause button. The balance counts up or down to
/// every new value, a coin reward flies into the coin icon, and a purchase that cannot be paid shakes the strip.
/// The pause button shows only while a stage runs and its battle HUD is up; the window losing the focus during
/// a stage presses it too (the game never resumes by itself). It lies under the dialogs, so their backdrop dims
/// it and their buttons stand over it, except while the win screen is up: its coins fly into the bar in sight.
/// </summary>
public sealed class TopBar : Component
{
    private static readonly SessionLocal<TopBar?> InstanceSlot = new();

    /// <summary>Seconds the balance takes to count to a new value.</summary>
    public const float CountSeconds = 0.5f;

    private Action moneyChangeHandler = null!;
    private Action<bool> focusHandler = null!;
    private Func<int> shownMoneyGetter = null!;
    private Action<int> shownMoneySetter = null!;
    private int shownMoney;

    public static TopBar? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public Animator ani_moneyBar { get; private set; } = null!;

    public Text txt_money { get; private set; } = null!;

    public Transform tran_coin { get; private set; } = null!;

    public GameObject obj_flyCoin { get; private set; } = null!;

    public Button btn_pause { get; private set; } = null!;

    public Tween? moneyTween { get; private set; }

    public Animator? ani { get; private set; }

    public ItemPool<Image> itemPool { get; private set; } = null!;

    public float minSpawnCoinSize { get; private set; } = 0.5f;

    public float maxSpawnCoinSize { get; private set; } = 1.2f;

    /// <summary>Half-width of the square the burst's coins scatter over, in UI units.</summary>
    public float spawnCoinRandomPos { get; private set; } = 80f;

    /// <summary>Whether the pause button works; a value of the template.</summary>
    public bool pauseVaild { get; internal set; }

    /// <summary>Starts following the saved coins; called once the save store exists.</summary>
    public void Init()
    {
        moneyChangeHandler = OnMoneyChange;
        EventManager.Instance.Registe(Eu_Event.OnMoneyChange, moneyChangeHandler);
        ShowMoney(SaveData.Instance.GetInt(Eu_PlayerData.Money));
    }

    /// <summary>Counts the display from the number shown now to the saved balance.</summary>
    public void OnMoneyChange()
    {
        int start = int.TryParse(txt_money.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        int target = SaveData.Instance.GetInt(Eu_PlayerData.Money);
        moneyTween?.Kill();
        shownMoney = start;
        moneyTween = Tweening.To(shownMoneyGetter, shownMoneySetter, target, CountSeconds);
    }

    /// <summary>
    /// A burst of <paramref name="coinNum"/> coins at <paramref name="startPos"/> (a UI world position): they
    /// scatter together, then fly one after another, 0.05 s apart, into the coin icon.
    /// </summary>
    public void ShowGetCoin(Vector3 startPos, int coinNum)
    {
        itemPool.ResetAll();
        for (int i = 0; i < coinNum; i++)
        {
            var coin = itemPool.GeteItem().Transform;
            float s = Rand.Range(minSpawnCoinSize, maxSpawnCoinSize);
            coin.LocalScale = new Vector3(s, s, s);
            coin.Position = startPos;
            float dx = Rand.Range(-spawnCoinRandomPos, spawnCoinRandomPos);
            float dy = Rand.Range(-spawnCoinRandomPos, spawnCoinRandomPos);
            var flyingCoin = coin.GameObject;
            Tweening.Sequence()
                .Append(coin.DOMove(startPos + new Vector3(dx, dy, 0f), 0.3f).SetEase(Ease.OutCubic))
                .Join(coin.DOPunchScale(new Vector3(1.2f * s, 1.2f * s, 1.2f * s), 0.3f, 1, 1f).SetEase(Ease.OutCubic))
                .AppendInterval(0.2f + (0.05f * i))
                .Append(coin.DOMove(tran_coin.Position, 0.8f).SetEase(Ease.InOutSine))
                .OnComplete(() =>
                {
                    flyingCoin.SetActive(false);
                    GameAudio.Cue(SoundCue.CoinLanded);
                });
        }
    }

    /// <summary>A purchase could not be paid: the coin strip shakes.</summary>
    public void NotEnoughMoney()
    {
        ani_moneyBar.SetTrigger("NotEnoughMoney");
        GameAudio.Cue(SoundCue.Refusal);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal TopBarParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        Instance = this;
        ani_moneyBar = Parts.ani_moneyBar;
        txt_money = Parts.txt_money;
        tran_coin = Parts.tran_coin;
        obj_flyCoin = Parts.obj_flyCoin.GameObject;
        btn_pause = Parts.btn_pause;
        ani = GetComponent<Animator>();
        itemPool = new ItemPool<Image>(Parts.obj_flyCoin);
        btn_pause.Clicked += OnPauseClicked;
        focusHandler = OnFocusChanged;
        Application.FocusChanged += focusHandler;
        shownMoneyGetter = () => shownMoney;
        shownMoneySetter = ShowMoney;
        btn_pause.GameObject.SetActive(false);
    }

    /// <summary>A stage runs and its HUD is up: before the HUD opens, pausing would strand the player between the closing menu and a battle not shown yet.</summary>
    private static bool CanPause => GameLoader.Instance is { IsStageRunning: true } && UI_Main.Instance is { UIState: UIState.Show };

    protected override void Update()
    {
        bool canPause = CanPause;
        if (btn_pause.GameObject.ActiveSelf != canPause)
        {
            btn_pause.GameObject.SetActive(canPause);
        }

        KeepLayer();
    }

    /// <summary>Just under the dialogs' layer, or just over it while the win screen pays its coins.</summary>
    private void KeepLayer()
    {
        if (UILayer.Instance is not { } layers || Transform.Parent != layers.PopLayer.Parent)
        {
            return;
        }

        bool over = UI_StageWin.Instance is { UIState: UIState.Show };
        int dialogs = layers.PopLayer.GetSiblingIndex();
        int own = Transform.GetSiblingIndex();
        if (over ? own < dialogs : own > dialogs)
        {
            // Taking the dialogs' index puts the bar right after them when it comes from below, right before when from above.
            Transform.SetSiblingIndex(dialogs);
        }
    }

    protected override void CopyFrom(Component source)
    {
        var other = (TopBar)source;
        minSpawnCoinSize = other.minSpawnCoinSize;
        maxSpawnCoinSize = other.maxSpawnCoinSize;
        spawnCoinRandomPos = other.spawnCoinRandomPos;
        pauseVaild = other.pauseVaild;
    }

    /// <summary>The count tween's setter, called every frame it runs: the text is formatted only when the number changes.</summary>
    private void ShowMoney(int money)
    {
        if (money == shownMoney && txt_money.Content.Length > 0)
        {
            return;
        }

        shownMoney = money;
        txt_money.Content = money.ToString(CultureInfo.InvariantCulture);
        if (moneyTween is { IsActive: true })
        {
            GameAudio.Cue(SoundCue.CoinTick);
        }
    }

    private void OnPauseClicked(Button button) => TryPause();

    private void TryPause()
    {
        // The button can still be up in the frame after the stage ended, until the next update hides it.
        if (!pauseVaild || !CanPause)
        {
            return;
        }

        UI_Pause.Show();
    }

    /// <summary>Away from the window during a stage, the game waits under the pause screen (a result screen, or the pause screen already up, stays as it is).</summary>
    private void OnFocusChanged(bool focused)
    {
        bool resultShown = UI_StageWin.Instance is { UIState: not UIState.Hide } || UI_StageLose.Instance is { UIState: not UIState.Hide };
        if (!focused && UI_Pause.Instance is not { UIState: not UIState.Hide } && !resultShown)
        {
            TryPause();
        }
    }
}
