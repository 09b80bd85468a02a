using Wallguard.Services.Sdk;

namespace Wallguard.Services;

/// <summary>Keeps a rewarded ad loaded; it logs every load it starts and every load that failed.</summary>
public sealed class ReAD_Provider : AD_Provider<RewardedAd>
{
    public ReAD_Provider(string id, Action<Eu_ADBigType, Eu_ADShowReport> action)
        : base(id, action)
    {
        LoadAD();
    }

    /// <summary>The loaded rewarded ad; none while loading.</summary>
    public RewardedAd? reAD => LoadedAD;

    protected override Eu_ADBigType Kind => Eu_ADBigType.ReAD;

    protected override void RequestAD(string id, Action<RewardedAd?, string?> onLoaded) => RewardedAd.Load(id, onLoaded);

    protected override void OnLoadStarted() => Log.Info("ReAD_Provider.LoadAD " + ID);

    protected override void OnLoadFailed(string? error) => Log.Warning("ReAD_Provider: rewarded ad failed to load: " + (error ?? "no ad"));
}
