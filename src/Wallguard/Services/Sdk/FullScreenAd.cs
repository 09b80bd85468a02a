using Wallguard.Core;

namespace Wallguard.Services.Sdk;

/// <summary>
/// A loaded ad of the ad SDK, with the display events of the SDKs it stands for: opened, closed, failed to
/// show. This game displays no ads: asking one to show raises <see cref="FailedToShow"/>, and the other two
/// are never raised by the game's own runs. Loads answer after <see cref="LoadSeconds"/> of real time, with
/// an ad or with the reason there is none.
/// </summary>
public abstract class FullScreenAd
{
    public const float LoadSeconds = 1f;
    public const string NotDisplayedReason = "this game displays no ads";

    protected FullScreenAd(string unitId)
    {
        UnitId = unitId;
    }

    /// <summary>The ad took the screen.</summary>
    public event Action? Opened;

    /// <summary>The player closed the ad; it is spent.</summary>
    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public string UnitId { get; }

    public bool IsDestroyed { get; private set; }

    public bool CanShowAd() => !IsDestroyed;

    public void Show()
    {
        if (!IsDestroyed)
        {
            Raise(FailedToShow, NotDisplayedReason);
        }
    }

    /// <summary>Lets the ad go; it can no longer be shown and raises nothing.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Opened = null;
        Closed = null;
        FailedToShow = null;
    }

    /// <summary>What a device that displays ads would report when this one takes the screen.</summary>
    internal void RaiseOpened() => Raise(Opened);

    /// <summary>What a device that displays ads would report when the player closes this one.</summary>
    internal void RaiseClosed() => Raise(Closed);

    protected static void Load<TAd>(string unitId, Func<string, TAd> create, Action<TAd?, string?> onLoaded)
        where TAd : FullScreenAd
    {
        RoutineHost.Instance.StartCoroutine(Loading(unitId, create, onLoaded));
    }

    private static void Raise(Action? handlers)
    {
        if (handlers != null)
        {
            AdSdk.Deliver(handlers);
        }
    }

    private static void Raise(Action<string>? handlers, string reason)
    {
        if (handlers != null)
        {
            AdSdk.Deliver(() => handlers(reason));
        }
    }

    private static IEnumerator Loading<TAd>(string unitId, Func<string, TAd> create, Action<TAd?, string?> onLoaded)
        where TAd : FullScreenAd
    {
        yield return new WaitForSecondsRealtime(LoadSeconds);
        if (!AdSdk.IsInitialized)
        {
            AdSdk.Deliver(() => onLoaded(null, "the ad SDK is not initialized"));
        }
        else if (!AdSdk.IsOnline)
        {
            AdSdk.Deliver(() => onLoaded(null, "no network connection"));
        }
        else
        {
            var ad = create(unitId);
            AdSdk.Deliver(() => onLoaded(ad, null));
        }
    }
}
