namespace Wallguard.Services.Sdk;

/// <summary>A rewarded ad of the ad SDK.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(string unitId)
        : base(unitId)
    {
    }

    public static void Load(string unitId, Action<RewardedAd?, string?> onLoaded) => Load(unitId, static id => new RewardedAd(id), onLoaded);
}
