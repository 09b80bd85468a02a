using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Services;

namespace Wallguard.UI;

/// <summary>
/// The auto-shoot offer, opened from the menu: a claim adds <see cref="ConfigManager.AutoShootLevel"/> stages
/// of auto-shoot and counts towards the permanent buff. While it is open a small crossbow shoots the player's
/// own volley pattern at the tower's pace.
/// </summary>
public sealed class UI_AutoShoot : BaseUI<UI_AutoShoot>
{
    /// <summary>The crossbow's resting state; it shoots only from there.</summary>
    public const string DefaultState = "Default";

    public const string ShootTrigger = "trigger";

    /// <summary>World offsets of a volley become dialog pixels at this scale (100 px a unit, the dialog's bow drawn 1.5 times larger).</summary>
    public const float PatternScale = 100f * 1.5f;

    private readonly List<Vector2> spawnArrowList = new();
    private readonly Action<Eu_ADResult> onAdsResult;
    private Animator ani_crossBow1 = null!;
    private ItemPool<Animator> pool1 = null!;
    private Text txt_level = null!;
    private float count1;

    public UI_AutoShoot()
    {
        onAdsResult = OnAdsResult;
    }

    /// <summary>A claim of the reward flow: only a success changes the save.</summary>
    public void OnAdsResult(Eu_ADResult adsResult)
    {
        if (adsResult != Eu_ADResult.Sucess)
        {
            return;
        }

        var save = SaveData.Instance;
        save.OperateInt(Eu_PlayerData.BuffAutoShootTime, ConfigManager.AutoShootLevel);
        save.OperateInt(Eu_PlayerData.AutoShootEnableTimes, 1);
        UI_Menu.Instance?.UpdateBuffAutoShoot(true);
        FlushTxt();
        UI_Menu.Instance?.SetFingerModelVisable(true);
        AnimationClose();
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal AutoShootParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(Parts.btn_blackMask);
        Route(Parts.btn_no);
        Route(Parts.btn_yes);
        ani_crossBow1 = Parts.ani_crossBow1;
        pool1 = new ItemPool<Animator>(Parts.tran_arrow1);
        txt_level = Parts.txt_level;
    }

    protected override void OnInit() => Parts.crossBowShot.AniEventCallback = ShootArrows;

    protected override void OnOpen()
    {
        int shootNum = ConfigManager.Instance.GetAttackConfig().ShootNum;
        pool1.ResetAll();
        spawnArrowList.Clear();
        spawnArrowList.AddRange(Tower.mulNormalBulletConfig[shootNum]);
        count1 = 0f;
        FlushTxt();
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_blackMask":
            case "btn_no":
                UI_Menu.Instance?.SetFingerModelVisable(true);
                AnimationClose();
                break;
            case "btn_yes":
                ADManager.Instance?.ReAD_Show(Eu_ADType.AutoShoot, onAdsResult, 1, 0f);
                break;
        }
    }

    /// <summary>The crossbow shoots every <see cref="ConfigManager.bowAttackInterval"/> seconds, once back at rest.</summary>
    protected override void Update()
    {
        if (UIState != UIState.Show)
        {
            return;
        }

        if (count1 > 0f)
        {
            count1 -= Time.DeltaTime;
        }

        if (count1 <= 0f && ani_crossBow1.GetCurrentAnimatorStateInfo(0).IsName(DefaultState))
        {
            count1 = ConfigManager.bowAttackInterval;
            ani_crossBow1.SetTrigger(ShootTrigger);
        }
    }

    /// <summary>"{stages} ... (claims/5)" in the player's language.</summary>
    private void FlushTxt()
    {
        int times = SaveData.Instance.GetInt(Eu_PlayerData.AutoShootEnableTimes);
        string count = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", times, ConfigManager.AutoShootForeverTimes);
        txt_level.Content = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString(Eu_TextID.autoShootTips), ConfigManager.AutoShootLevel, count);
    }

    /// <summary>The release moment of the shot: one arrow per entry of the pattern; each flies off and hides itself.</summary>
    private void ShootArrows()
    {
        for (int i = 0; i < spawnArrowList.Count; i++)
        {
            var entry = spawnArrowList[i];
            var arrow = pool1.GeteItem().Transform;
            arrow.LocalPosition = new Vector3(0f, entry.X * PatternScale, 0f);
            arrow.LocalRotationZ = entry.Y;
        }
    }
}
