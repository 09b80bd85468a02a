using Wallguard.Core;

namespace Wallguard.Services.Sdk;

/// <summary>
/// A loaded ad of the ad SDK. This game displays no ads: asking one to show raises <see cref="FailedToShow"/>.
/// Loads answer after <see cref="LoadSeconds"/> of real time, with an ad or with the reason there is none.
/// </summary>
public abstract class FullScreenAd
{
    public const float LoadSeconds = 1f;
    public const string NotDisplayedReason = "this game displays no ads";

    protected FullScreenAd(string unitId)
    {
        UnitId = unitId;
    }

    public event Action<string>? FailedToShow;

    public string UnitId { get; }

    public bool IsDestroyed { get; private set; }

    public bool CanShowAd() => !IsDestroyed;

    public void Show()
    {
        if (!IsDestroyed)
        {
            FailedToShow?.Invoke(NotDisplayedReason);
        }
    }

    /// <summary>Lets the ad go; it can no longer be shown and raises nothing.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        FailedToShow = null;
    }

    protected static void Load<TAd>(string unitId, Func<string, TAd> create, Action<TAd?, string?> onLoaded)
        where TAd : FullScreenAd
    {
        RoutineHost.Instance.StartCoroutine(Loading(unitId, create, onLoaded));
    }

    private static IEnumerator Loading<TAd>(string unitId, Func<string, TAd> create, Action<TAd?, string?> onLoaded)
        where TAd : FullScreenAd
    {
        yield return new WaitForSecondsRealtime(LoadSeconds);
        if (!AdSdk.IsInitialized)
        {
            onLoaded(null, "the ad SDK is not initialized");
        }
        else if (!AdSdk.IsOnline)
        {
            onLoaded(null, "no network connection");
        }
        else
        {
            onLoaded(create(unitId), null);
        }
    }
}
