/*
 * Runs one win from opening to the return to the menu. OnOpen decides whether the multiplied offer
 * is made, resets the needle and texts and schedules a pointing finger; while the choice is
 * visible, Update keeps the offer amount in step with the needle. A press goes through
 * OnButtonClick: the plain reward is paid at once, while the multiplied one is fixed first and
 * paid only when OnADResult hears a success. Both paths end in ShowResult, which swaps the choice
 * for the result, and DoClose then leaves for the menu.
 */
using System.Globalization;
using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Tutorial;

namespace Wallguard.UI;

/// <summary>
/// The win screen: pays the stage's coins. From the win of stage 9 on it may offer a multiplied reward: a
/// needle swings over a dial and pressing the offer stops it; the outer 30° at each end triple the coins,
/// the middle doubles them. New players get two such offers free. A close button leads back to the menu.
/// </summary>
public sealed class UI_StageWin : BaseUI<UI_StageWin>
{
    /// <summary>Needle angle at opening: inside the left 3× zone.</summary>
    public const float NeedleStartAngle = 356f;

    /// <summary>The 2× zone spans these needle angles (lower bound included, upper bound excluded).</summary>
    public const float DoubleZoneFrom = 210f;
    public const float DoubleZoneTo = 330f;

    public const string ADStateParameter = "ADState";

    private const float FreeFingerDelay = 1.5f;
    private const float FreeFingerInterval = 0.5f;

    /// <summary>
    /// These delegates are built once in the constructor, so every opening, press and finger
    /// sequence reuses the same instances.
    /// </summary>
    private readonly Action<Eu_ADResult> onADResult;
    private readonly Action doClose;
    private readonly Action showFreeFinger;
    private readonly Action showNormalFinger;
    private readonly Action showCloseFinger;
    /// <summary>
    /// The amount last written to the offer texts; -1 means none yet, which makes the next
    /// ShowADSCoin write them.
    /// </summary>
    private int shownADSCoin = -1;

    public UI_StageWin()
    {
        onADResult = OnADResult;
        doClose = DoClose;
        showFreeFinger = ShowFreeFinger;
        showNormalFinger = () => teachFinger.Show(fingerInterval, btn_normal.Transform);
        showCloseFinger = () => teachFinger.Show(fingerInterval, btn_close.Transform);
    }

    public Button btn_blackMask { get; private set; } = null!;

    public GameObject obj_chose { get; private set; } = null!;

    public Transform tran_random { get; private set; } = null!;

    public Animator ani_needle { get; private set; } = null!;

    public Button btn_ADS { get; private set; } = null!;

    public GameObject obj_adinfo { get; private set; } = null!;

    public Text txt_moneyADS { get; private set; } = null!;

    public Button btn_normal { get; private set; } = null!;

    public Text txt_moneyNormal { get; private set; } = null!;

    public GameObject obj_result { get; private set; } = null!;

    public GameObject obj_resultAD { get; private set; } = null!;

    public Text txt_resultAD { get; private set; } = null!;

    public GameObject obj_resultNormal { get; private set; } = null!;

    public Text txt_resultNormal { get; private set; } = null!;

    public Button btn_close { get; private set; } = null!;

    public Transform tran_techFinger { get; private set; } = null!;

    /// <summary>The multiplied reward fixed when the offer is pressed.</summary>
    public int rewardCoinADS { get; private set; }

    public TeachFinger teachFinger { get; private set; } = null!;

    public HorizontalLayoutGroup horizontalLayoutGroup { get; private set; } = null!;

    /// <summary>
    /// Seconds handed to the finger as its interval, and with one second added, the wait before it
    /// first appears. OnOpen derives it from the level.
    /// </summary>
    public float fingerInterval { get; private set; }

    /// <summary>The multiplier under the needle, 2 or 3.</summary>
    public int rate { get; private set; }

    /// <summary>Whether this win offers the multiplied reward.</summary>
    public bool isOfferMade { get; private set; }

    /// <summary>
    /// The pending reminder for the normal or the close button. It is killed on reopening, on
    /// showing the result and on closing, so an old reminder cannot point at a button of a later
    /// state. The free offer's reminder is not kept here.
    /// </summary>
    private Sequence? fingerSeq;

    /// <summary>
    /// FreeMoreCoin counts the free offers left; TakeMultipliedReward takes one off for each use.
    /// </summary>
    private static bool HasFreeUse => SaveData.Instance.GetInt(Eu_PlayerData.FreeMoreCoin) > 0;

    /// <summary>The multiplied reward under the needle now: 3× below 210° and from 330° on, 2× between.</summary>
    public int CheckRandom()
    {
        // The remainder keeps the sign of the angle, so a negative rotation needs a full turn
        // added to be comparable with the zone bounds: -30° becomes 330° and pays 3×, -90° becomes
        // 270° and pays 2×.
        float angle = ani_needle.Transform.LocalRotationZ % 360f;
        if (angle < 0f)
        {
            angle += 360f;
        }

        // Stored as well as used, because TakeMultipliedReward passes the rate to the dialog after
        // calling this method.
        rate = angle < DoubleZoneFrom || angle >= DoubleZoneTo ? 3 : 2;
        return rate * ConfigManager.Instance.RewardCoin_StageClear;
    }

    /// <summary>The answer of the offer: a success pays the multiplied coins, anything else lets the needle swing again.</summary>
    public void OnADResult(Eu_ADResult adsResult)
    {
        if (adsResult != Eu_ADResult.Sucess)
        {
            // Nothing has been paid and the choice is still showing, so the player can press
            // again; that press overwrites rewardCoinADS and rate.
            ani_needle.Speed = 1f;
            return;
        }

        obj_resultAD.SetActive(true);
        obj_resultNormal.SetActive(false);
        TopBar.Instance?.ShowGetCoin(obj_resultAD.Transform.Position, 15);
        // Pays the amount fixed at the press instead of reading the needle again, so the payment
        // does not depend on where the needle is when the answer arrives.
        SaveData.Instance.OperateInt(Eu_PlayerData.Money, rewardCoinADS);
        ShowResult();
        rewardCoinADS = 0;
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal StageWinParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        btn_blackMask = Route(Parts.btn_blackMask);
        obj_chose = Parts.obj_chose;
        tran_random = Parts.tran_random;
        ani_needle = Parts.ani_needle;
        btn_ADS = Route(Parts.btn_ADS);
        obj_adinfo = Parts.obj_adinfo;
        txt_moneyADS = Parts.txt_moneyADS;
        btn_normal = Route(Parts.btn_normal);
        txt_moneyNormal = Parts.txt_moneyNormal;
        obj_result = Parts.obj_result;
        obj_resultAD = Parts.obj_resultAD;
        txt_resultAD = Parts.txt_resultAD;
        obj_resultNormal = Parts.obj_resultNormal;
        txt_resultNormal = Parts.txt_resultNormal;
        btn_close = Route(Parts.btn_close);
        tran_techFinger = Parts.teachFinger.Transform;
        // OnOpen changes this group's padding on each opening, so a template without it fails
        // here, with a message naming the button.
        horizontalLayoutGroup = btn_ADS.GetComponent<HorizontalLayoutGroup>()
            ?? throw new InvalidOperationException("UI_StageWin: btn_ADS has no horizontal layout group");
    }

    protected override void OnInit()
    {
        teachFinger = Parts.teachFinger;
        teachFinger.Hide();
    }

    protected override void OnOpen()
    {
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        // The offer is certain at exactly MoreMoneyAD_ShowLevel, left to a random draw against
        // MoreMoneyAD_ShowRate above it, and not made below it.
        isOfferMade = level == ConfigManager.MoreMoneyAD_ShowLevel
            || (level > ConfigManager.MoreMoneyAD_ShowLevel && Rand.Range(0, 101) <= ConfigManager.MoreMoneyAD_ShowRate);
        animator?.SetInteger(ADStateParameter, isOfferMade ? 1 : -1);
        bool free = isOfferMade && HasFreeUse;
        obj_adinfo.SetActive(!free);
        // The left padding is wide only while obj_adinfo is shown; without it the button's content
        // gets equal padding on both sides.
        horizontalLayoutGroup.PaddingLeft = free ? 40f : 90f;
        horizontalLayoutGroup.PaddingRight = free ? 40f : 20f;

        // Grows by 0.3 s a level from level 2 and stops at 5 s: level 9 gives 2.1 s, level 19
        // would give 5.1 s and is held at 5. Early players are therefore reminded sooner and more
        // often.
        fingerInterval = Math.Clamp((level - 2) * 0.3f, 0f, 5f);
        teachFinger.Hide();
        fingerSeq?.Kill();
        fingerSeq = null;
        // A free offer gets the finger on the offer button and a win without an offer gets it on
        // the normal button. An offer that is not free gets none until the result shows.
        if (free)
        {
            // This sequence is not stored in fingerSeq, so killing that one does not stop it;
            // ShowFreeFinger checks the screen's state itself when it fires.
            Tweening.Sequence().AppendInterval(FreeFingerDelay).AppendCallback(showFreeFinger);
        }
        else if (!isOfferMade)
        {
            fingerSeq = Tweening.Sequence().AppendInterval(fingerInterval + 1f).AppendCallback(showNormalFinger);
        }

        obj_chose.SetActive(true);
        obj_result.SetActive(false);
        // A paid offer leaves the needle stopped, so each opening has to start it again.
        ani_needle.Speed = 1f;
        ani_needle.Transform.LocalRotationZ = NeedleStartAngle;
        rewardCoinADS = 0;
        string plain = Plus(ConfigManager.Instance.RewardCoin_StageClear);
        txt_moneyNormal.Content = plain;
        txt_resultNormal.Content = plain;
        // Clearing the remembered amount forces a rewrite even if the reward equals the last one
        // shown. The needle must already be at its start angle, since ShowADSCoin reads it: a
        // stage reward of 100 opens as "+300".
        shownADSCoin = -1;
        ShowADSCoin();
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_normal":
                TakeNormalReward();
                break;
            case "btn_ADS":
                TakeMultipliedReward();
                break;
            case "btn_close":
                ADManager.Instance?.InAD_Show(doClose);
                break;
        }
    }

    protected override void Update()
    {
        // Once obj_chose is hidden the texts are left alone, so the result keeps the amount that
        // was paid.
        if (UIState == UIState.Show && obj_chose.ActiveSelf)
        {
            ShowADSCoin();
        }
    }

    /// <summary>The offer amount follows the needle; the text is rebuilt only when the amount changes.</summary>
    private void ShowADSCoin()
    {
        // Runs on each update while the choice shows, which also keeps rate current.
        int coins = CheckRandom();
        if (coins == shownADSCoin)
        {
            return;
        }

        shownADSCoin = coins;
        string text = Plus(coins);
        txt_moneyADS.Content = text;
        txt_resultAD.Content = text;
    }

    private void TakeNormalReward()
    {
        obj_resultAD.SetActive(false);
        obj_resultNormal.SetActive(true);
        TopBar.Instance?.ShowGetCoin(obj_resultNormal.Transform.Position, 3);
        SaveData.Instance.OperateInt(Eu_PlayerData.Money, ConfigManager.Instance.RewardCoin_StageClear);
        ShowResult();
    }

    private void TakeMultipliedReward()
    {
        // The needle is stopped before it is read, so the amount on the button stays the one being
        // claimed while the answer is awaited.
        ani_needle.Speed = 0f;
        rewardCoinADS = CheckRandom();
        var save = SaveData.Instance;
        if (HasFreeUse)
        {
            // The free use is spent before the reward is paid, and success is reported directly,
            // with no dialog or ad.
            save.OperateInt(Eu_PlayerData.FreeMoreCoin, -1);
            GameAudio.Cue(SoundCue.RewardClaimed);
            OnADResult(Eu_ADResult.Sucess);
            return;
        }

        // A stored 1 skips the dialog and requests the ad at once. Both routes answer through the
        // same onADResult, so payment and retry work alike.
        if (save.GetInt(Eu_PlayerData.DoNotTipsMoreMoney) == 1)
        {
            ADManager.Instance?.ReAD_Show(Eu_ADType.MoreMoney, onADResult, 0, 0.5f);
            return;
        }

        var dialog = UI_ADMoreMoney.Show();
        dialog.OnUpgradeSucess = onADResult;
        dialog.SetData(rate);
    }

    /// <summary>
    /// Shared end of both rewards. Hiding obj_chose also stops the text updates in Update and turns
    /// a late ShowFreeFinger into a no-op.
    /// </summary>
    private void ShowResult()
    {
        teachFinger.Hide();
        fingerSeq?.Kill();
        fingerSeq = Tweening.Sequence().AppendInterval(fingerInterval + 1f).AppendCallback(showCloseFinger);
        obj_result.SetActive(true);
        obj_chose.SetActive(false);
    }

    private void ShowFreeFinger()
    {
        // By the time the delay ends the player may have used the last free offer, taken a reward
        // or left the screen; in those cases the finger stays hidden.
        if (HasFreeUse && UIState == UIState.Show && obj_chose.ActiveSelf)
        {
            teachFinger.Show(FreeFingerInterval, btn_ADS.Transform);
        }
    }

    /// <summary>
    /// Handed to InAD_Show as its callback by the close button. The reminder is killed before the
    /// screen closes, so it cannot bring the finger back afterwards.
    /// </summary>
    private void DoClose()
    {
        teachFinger.Hide();
        fingerSeq?.Kill();
        fingerSeq = null;
        AnimationClose();
        GameLoader.Instance?.ShowUIMenu();
    }

    private static string Plus(int coins) => "+" + coins.ToString(CultureInfo.InvariantCulture);
}
