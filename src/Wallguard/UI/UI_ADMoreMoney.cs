using System.Globalization;
using Wallguard.Core;
using Wallguard.Services;

namespace Wallguard.UI;

/// <summary>
/// The multiplied-reward offer of the win screen. Whatever ends it reaches the win screen exactly once: the
/// reward flow's answer, or <see cref="Eu_ADResult.Failed"/> when the player dismisses it (the needle swings again).
/// </summary>
public sealed class UI_ADMoreMoney : OfferDialog<UI_ADMoreMoney>
{
    private Text txt_des = null!;

    /// <summary>Hears how the offer ended; set by the opener right after <c>Show</c>.</summary>
    public Action<Eu_ADResult>? OnUpgradeSucess { get; internal set; }

    protected override Eu_ADType OfferType => Eu_ADType.MoreMoney;

    protected override Eu_PlayerData DoNotTipsKey => Eu_PlayerData.DoNotTipsMoreMoney;

    /// <summary>Names the multiplier (2 or 3) in the offer's text.</summary>
    public void SetData(int times)
    {
        txt_des.Content = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString("moreMoneyTips"), times);
    }

    public override void OnAdsResult(Eu_ADResult adsResult)
    {
        if (adsResult == Eu_ADResult.Sucess)
        {
            RememberDoNotTips();
        }

        Answer(adsResult);
        AnimationClose();
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal ADMoreMoneyParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        base.UIGetComponent();
        txt_des = Parts.txt_des;
    }

    protected override void OnClose() => Answer(Eu_ADResult.Failed);

    private void Answer(Eu_ADResult adsResult)
    {
        var callback = OnUpgradeSucess;
        OnUpgradeSucess = null;
        callback?.Invoke(adsResult);
    }
}
