using Wallguard.Core;
using Wallguard.Services;

namespace Wallguard.UI;

/// <summary>
/// An offer dialog with a "don't ask again" toggle: "btn_yes" asks the reward flow for the offer, the backdrop
/// and "btn_no" close it. The toggle starts off at every opening; only a claim made with it ticked stores 1
/// in the dialog's save key, after which the opener asks the reward flow directly.
/// </summary>
public abstract class OfferDialog<T> : BaseUI<T>
    where T : OfferDialog<T>
{
    private readonly Action<Eu_ADResult> onAdsResult;
    private GameObject obj_doNotTipsMark = null!;

    protected OfferDialog()
    {
        onAdsResult = OnAdsResult;
    }

    public bool isDoNotTips { get; private set; }

    /// <summary>The offer the dialog asks for.</summary>
    protected abstract Eu_ADType OfferType { get; }

    /// <summary>The save key that, at 1, skips the dialog.</summary>
    protected abstract Eu_PlayerData DoNotTipsKey { get; }

    public abstract void OnAdsResult(Eu_ADResult adsResult);

    /// <summary>The parts every offer dialog's template builds; handed in as the template is made.</summary>
    internal OfferParts OfferParts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(OfferParts.btn_blackMask);
        Route(OfferParts.btn_no);
        Route(OfferParts.btn_yes);
        Route(OfferParts.btn_doNotTips);
        obj_doNotTipsMark = OfferParts.obj_doNotTipsMark;
    }

    protected override void OnOpen()
    {
        isDoNotTips = false;
        obj_doNotTipsMark.SetActive(false);
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_blackMask":
            case "btn_no":
                AnimationClose();
                break;
            case "btn_yes":
                ADManager.Instance?.ReAD_Show(OfferType, onAdsResult, 1, 0f);
                break;
            case "btn_doNotTips":
                isDoNotTips = !isDoNotTips;
                obj_doNotTipsMark.SetActive(isDoNotTips);
                break;
        }
    }

    /// <summary>After a successful claim: a ticked toggle means the player is not asked again.</summary>
    protected void RememberDoNotTips()
    {
        if (isDoNotTips)
        {
            SaveData.Instance.SetInt(DoNotTipsKey, 1);
        }
    }
}
