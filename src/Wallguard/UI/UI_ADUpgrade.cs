using Wallguard.Core;
using Wallguard.Services;

namespace Wallguard.UI;

/// <summary>
/// The free-upgrade offer of an upgrade button, naming the level it grants and what that level adds. Only a
/// granted claim reaches the button; any other answer leaves the dialog open, and dismissing it tells the
/// button nothing. The menu's finger hides meanwhile.
/// </summary>
public sealed class UI_ADUpgrade : OfferDialog<UI_ADUpgrade>
{
    private Text txt_upgrade = null!;
    private Text txt_gain = null!;

    /// <summary>The button's free grant; set by the opener right after <c>Show</c>.</summary>
    public Action? OnUpgradeSucess { get; internal set; }

    protected override Eu_ADType OfferType => Eu_ADType.UpgradeLV;

    protected override Eu_PlayerData DoNotTipsKey => Eu_PlayerData.DoNotTipsUpgrade;

    /// <summary>Names the upgrade on offer ("Attack Lv3 → Lv4") and what it adds; set by the opener with the callback.</summary>
    public void SetUpgrade(string upgrade, string gain)
    {
        txt_upgrade.Content = upgrade;
        txt_gain.Content = gain;
    }

    public override void OnAdsResult(Eu_ADResult adsResult)
    {
        if (adsResult != Eu_ADResult.Sucess)
        {
            return;
        }

        RememberDoNotTips();
        var grant = OnUpgradeSucess;
        OnUpgradeSucess = null;
        grant?.Invoke();
        AnimationClose();
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal ADUpgradeParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        base.UIGetComponent();
        txt_upgrade = Parts.txt_upgrade;
        txt_gain = Parts.txt_gain;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        UI_Menu.Instance?.SetFingerModelVisable(false);
    }

    protected override void OnClose()
    {
        UI_Menu.Instance?.SetFingerModelVisable(true);
        OnUpgradeSucess = null;
    }
}
