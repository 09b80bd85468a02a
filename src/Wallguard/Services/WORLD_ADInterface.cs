using Wallguard.Core;
using Wallguard.Services.Sdk;
using Wallguard.UI;

namespace Wallguard.Services;

/// <summary>
/// The ad services of this edition. From start-up on it runs the consent flow and offers the consent form at
/// the first menu opening; once consent is settled it hands the player's consent to the mediation partners,
/// has the ad SDK deliver its events on the main thread, starts it (again <see cref="ADInitRetrySeconds"/>
/// after every failed start) and creates the two providers, which keep an ad loaded. Nothing is ever displayed.
/// </summary>
public sealed class WORLD_ADInterface : ADInterface
{
    public const float ADInitRetrySeconds = 5f;

    private readonly Action onMenuShowEnd;
    private readonly Action adInit;
    private readonly Action<AdInitializationStatus?> adInitResult;
    private readonly RetryLog adInitLog = new("WORLD_ADInterface: the ad SDK start", ADInitRetrySeconds);
    private Action<Eu_ADBigType, Eu_ADShowReport>? action;

    public WORLD_ADInterface()
    {
        onMenuShowEnd = OnMenuShowEnd;
        adInit = ADInit;
        adInitResult = ADInitResult;
    }

    public ReAD_Provider? provider_RewardUnit { get; private set; }

    public InAD_Provider? provider_InterstitialUnit { get; private set; }

    public ConsentManager? consentManager { get; private set; }

    /// <summary>The first-menu consent prompt has been dealt with.</summary>
    public bool hadShowConsent { get; private set; }

    public override void Init(Action<Eu_ADBigType, Eu_ADShowReport> action)
    {
        EventManager.Instance.Registe(Eu_Event.OnMenuShow, onMenuShowEnd);
        this.action = action;
        consentManager = new ConsentManager(adInit);
    }

    public override Eu_ADState GetRewardADState() => provider_RewardUnit?.GetADState() ?? Eu_ADState.NoAD;

    public override void ShowRewardAD() => ShowAD(Eu_ADBigType.ReAD, provider_RewardUnit);

    public override Eu_ADState GetInterstitialADState() => provider_InterstitialUnit?.GetADState() ?? Eu_ADState.NoAD;

    public override void ShowInterstitialAD() => ShowAD(Eu_ADBigType.InAD, provider_InterstitialUnit);

    /// <summary>
    /// Consent settled: true. Otherwise false, and with <paramref name="showTips"/> the player learns what to do:
    /// offline the network tip, online the consent form when one is ready, else the no-reward tip.
    /// </summary>
    public override bool CheckConsentPass(bool showTips)
    {
        var consent = consentManager!;
        if (consent.IsConsentPass())
        {
            return true;
        }

        if (!showTips)
        {
            return false;
        }

        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            UI_TopTips.ShowTips(LanguageManager.GetString(Eu_TextID.networkTips), 1);
        }
        else if (consent.IsFromLoaded())
        {
            consent.ShowFrom();
        }
        else
        {
            UI_TopTips.ShowTips(LanguageManager.GetString(Eu_TextID.noADSTips), 1);
        }

        return false;
    }

    /// <summary>At each menu opening until it is dealt with: settled consent needs no prompt; a ready form is shown once.</summary>
    private void OnMenuShowEnd()
    {
        if (hadShowConsent)
        {
            return;
        }

        var consent = consentManager!;
        if (consent.IsConsentPass())
        {
            hadShowConsent = true;
        }
        else if (consent.IsFromLoaded())
        {
            consent.ShowFrom();
            hadShowConsent = true;
        }
    }

    /// <summary>Runs once consent is settled, and again after a failed SDK start (its log line only the first time: the retries have their own).</summary>
    private void ADInit()
    {
        if (adInitLog.Failures == 0)
        {
            Log.Info("WORLD_ADInterface.ADInit");
        }

        MetaDataPartner.Set(MetaDataPartner.GdprConsentKey, true);
        MetaDataPartner.Set(MetaDataPartner.PrivacyConsentKey, true);
        PrivacyFlagsPartner.SetDoNotSell(true);
        PrivacyFlagsPartner.SetHasUserConsent(true);

        // The SDK's answers and ad events touch the scene: they must come on the main thread, never on its own.
        AdSdk.RaiseAdEventsOnMainThread = true;
        AdSdk.Initialize(adInitResult);
    }

    private void ADInitResult(AdInitializationStatus? initializationStatus)
    {
        if (initializationStatus == null)
        {
            adInitLog.Failed("no initialization status");
            Tweening.Sequence().AppendInterval(ADInitRetrySeconds).AppendCallback(adInit).SetUpdate(true);
            return;
        }

        adInitLog.Succeeded();

        var settings = GameSettings.Current;
        provider_RewardUnit = new ReAD_Provider(settings.rewardedAdUnitId, action!);
        provider_InterstitialUnit = new InAD_Provider(settings.interstitialAdUnitId, action!);
    }

    private void ShowAD<TAd>(Eu_ADBigType kind, AD_Provider<TAd>? provider)
        where TAd : FullScreenAd
    {
        if (provider != null)
        {
            provider.ShowAD();
        }
        else
        {
            action?.Invoke(kind, Eu_ADShowReport.Failed);
        }
    }
}
