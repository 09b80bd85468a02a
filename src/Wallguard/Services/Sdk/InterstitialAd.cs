namespace Wallguard.Services.Sdk;

/// <summary>An interstitial ad of the ad SDK.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string unitId)
        : base(unitId)
    {
    }

    public static void Load(string unitId, Action<InterstitialAd?, string?> onLoaded) => Load(unitId, static id => new InterstitialAd(id), onLoaded);
}
