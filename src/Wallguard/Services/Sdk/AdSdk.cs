using Wallguard.Core;

namespace Wallguard.Services.Sdk;

/// <summary>
/// The ad SDK: it starts asynchronously (its partners answer after <see cref="InitializeSeconds"/> of real
/// time) and only online; offline the start fails and the caller retries. Its answers come as routines on
/// <see cref="RoutineHost"/>, so every callback runs on the main thread.
/// </summary>
public static class AdSdk
{
    public const float InitializeSeconds = 0.5f;

    static AdSdk()
    {
        GlobalState.OnReset(() => InitializeState = Eu_InitializeState.NotInitialize);
    }

    public static Eu_InitializeState InitializeState { get; private set; }

    public static bool IsInitialized => InitializeState == Eu_InitializeState.Initialized;

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> receives the partners' status, or none when the start failed.</summary>
    public static void Initialize(Action<AdInitializationStatus?> onInitialized)
    {
        InitializeState = Eu_InitializeState.Initializing;
        RoutineHost.Instance.StartCoroutine(Initializing(onInitialized));
    }

    internal static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    private static IEnumerator Initializing(Action<AdInitializationStatus?> onInitialized)
    {
        yield return new WaitForSecondsRealtime(InitializeSeconds);
        if (!IsOnline)
        {
            InitializeState = Eu_InitializeState.NotInitialize;
            onInitialized(null);
            yield break;
        }

        InitializeState = Eu_InitializeState.Initialized;
        bool flagsReady = PrivacyFlagsPartner.HasUserConsent && PrivacyFlagsPartner.DoNotSell;
        onInitialized(new AdInitializationStatus(MetaDataPartner.HasConsent, flagsReady));
    }
}
