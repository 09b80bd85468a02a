using Wallguard.Services.Sdk;

namespace Wallguard.Services;

/// <summary>Keeps an interstitial ad loaded.</summary>
public sealed class InAD_Provider : AD_Provider<InterstitialAd>
{
    public InAD_Provider(string id, Action<Eu_ADBigType, Eu_ADShowReport> action)
        : base(id, action)
    {
        LoadAD();
    }

    /// <summary>The loaded interstitial ad; none while loading.</summary>
    public InterstitialAd? inAD => LoadedAD;

    protected override Eu_ADBigType Kind => Eu_ADBigType.InAD;

    protected override void RequestAD(string id, Action<InterstitialAd?, string?> onLoaded) => InterstitialAd.Load(id, onLoaded);
}
