using Wallguard.Services.Sdk;

namespace Wallguard.Services;

/// <summary>
/// Keeps a rewarded ad loaded; it logs each load it starts, except the retries of a failed one, which have
/// their own lines (the first failure, then a summary a minute).
/// </summary>
public sealed class ReAD_Provider : AD_Provider<RewardedAd>
{
    private readonly RetryLog loadLog = new("ReAD_Provider: the rewarded ad load", ReloadSeconds);

    public ReAD_Provider(string id, Action<Eu_ADBigType, Eu_ADShowReport> action)
        : base(id, action)
    {
        LoadAD();
    }

    /// <summary>The loaded rewarded ad; none while loading.</summary>
    public RewardedAd? reAD => LoadedAD;

    protected override Eu_ADBigType Kind => Eu_ADBigType.ReAD;

    protected override void RequestAD(string id, Action<RewardedAd?, string?> onLoaded) => RewardedAd.Load(id, onLoaded);

    protected override void OnLoadStarted()
    {
        if (loadLog.Failures == 0)
        {
            Log.Info("ReAD_Provider.LoadAD " + ID);
        }
    }

    protected override void OnLoadFailed(string? error) => loadLog.Failed(error ?? "no ad");

    protected override void OnLoaded() => loadLog.Succeeded();
}
