using Wallguard.Services.Sdk;

namespace Wallguard.Services;

/// <summary>
/// Keeps one ad of its kind loaded in the background: online it asks the SDK for one, and without network or
/// after a failed load it tries again <see cref="ReloadSeconds"/> later, for as long as the game runs.
/// </summary>
public abstract class AD_Provider<TAd>
    where TAd : FullScreenAd
{
    public const float ReloadSeconds = 10f;

    private readonly Action loadAD;
    private readonly Action<TAd?, string?> onADLoaded;
    private readonly Action<string> onFailedToShow;
    private readonly Action onOpened;
    private readonly Action onClosed;

    protected AD_Provider(string id, Action<Eu_ADBigType, Eu_ADShowReport> action)
    {
        ID = id;
        adShowCallback = action;
        loadAD = LoadAD;
        onADLoaded = OnADLoaded;
        onFailedToShow = OnFailedToShow;
        onOpened = OnOpened;
        onClosed = OnClosed;
    }

    /// <summary>The ad unit this provider loads for.</summary>
    public string ID { get; }

    public Action<Eu_ADBigType, Eu_ADShowReport> adShowCallback { get; }

    /// <summary>The pending delayed reload, if any.</summary>
    public Sequence? delyaLoadADSeq { get; private set; }

    protected abstract Eu_ADBigType Kind { get; }

    /// <summary>The loaded ad; none while loading.</summary>
    protected TAd? LoadedAD { get; private set; }

    public void LoadAD()
    {
        if (!AdSdk.IsOnline)
        {
            DelayLoadAD();
            return;
        }

        OnLoadStarted();
        RequestAD(ID, onADLoaded);
    }

    /// <summary>Replaces any pending reload with one <see cref="ReloadSeconds"/> of real time from now.</summary>
    public void DelayLoadAD()
    {
        delyaLoadADSeq?.Kill();
        delyaLoadADSeq = Tweening.Sequence().AppendInterval(ReloadSeconds).AppendCallback(loadAD);
        delyaLoadADSeq.SetUpdate(true);
    }

    /// <summary>Listens to the display events of a loaded ad: each is reported through the report callback.</summary>
    public void RegisterEventHandlers(TAd ad)
    {
        ad.Opened += onOpened;
        ad.Closed += onClosed;
        ad.FailedToShow += onFailedToShow;
    }

    public Eu_ADState GetADState() => LoadedAD != null && LoadedAD.CanShowAd() ? Eu_ADState.HaveAD : Eu_ADState.NoAD;

    /// <summary>Asks the loaded ad to show; without one the attempt is reported as failed at once.</summary>
    public void ShowAD()
    {
        if (LoadedAD != null && LoadedAD.CanShowAd())
        {
            LoadedAD.Show();
            return;
        }

        adShowCallback(Kind, Eu_ADShowReport.Failed);
    }

    protected abstract void RequestAD(string id, Action<TAd?, string?> onLoaded);

    protected virtual void OnLoadStarted()
    {
    }

    protected virtual void OnLoadFailed(string? error)
    {
    }

    protected virtual void OnLoaded()
    {
    }

    private void OnADLoaded(TAd? ad, string? error)
    {
        if (ad == null || error != null)
        {
            OnLoadFailed(error);
            DelayLoadAD();
            return;
        }

        RegisterEventHandlers(ad);
        LoadedAD = ad;
        OnLoaded();
    }

    private void OnOpened() => adShowCallback(Kind, Eu_ADShowReport.Shown);

    private void OnClosed() => Spend(Eu_ADShowReport.Closed);

    private void OnFailedToShow(string reason)
    {
        Log.Info(Kind + " ad not shown: " + reason);
        Spend(Eu_ADShowReport.Failed);
    }

    /// <summary>An ad asked to show is spent, whether it was seen or not: let it go, report it and load the next one.</summary>
    private void Spend(Eu_ADShowReport report)
    {
        LoadedAD?.Destroy();
        LoadedAD = null;
        adShowCallback(Kind, report);
        LoadAD();
    }
}
