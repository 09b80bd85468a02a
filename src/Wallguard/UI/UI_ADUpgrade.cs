using Wallguard.Core;
using Wallguard.Services;

namespace Wallguard.UI;

/// <summary>
/// The free-upgrade offer of an upgrade button. Only a granted claim reaches the button; any other answer
/// leaves the dialog open, and dismissing it tells the button nothing. The menu's finger hides meanwhile.
/// </summary>
public sealed class UI_ADUpgrade : OfferDialog<UI_ADUpgrade>
{
    /// <summary>The button's free grant; set by the opener right after <c>Show</c>.</summary>
    public Action? OnUpgradeSucess { get; internal set; }

    protected override Eu_ADType OfferType => Eu_ADType.UpgradeLV;

    protected override Eu_PlayerData DoNotTipsKey => Eu_PlayerData.DoNotTipsUpgrade;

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
