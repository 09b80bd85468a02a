using System.Threading;
using Wallguard.Core;

namespace Wallguard.Services.Sdk;

/// <summary>
/// The ad SDK: it starts asynchronously (its partners answer after <see cref="InitializeSeconds"/> of real
/// time) and only online; offline the start fails and the caller retries. Like the SDKs it stands for, it
/// hands its answers and ad events to the main thread only when told so before it starts
/// (<see cref="RaiseAdEventsOnMainThread"/>); otherwise they arrive on a worker thread of its own.
/// </summary>
public static class AdSdk
{
    public const float InitializeSeconds = 0.5f;

    private static readonly SessionLocal<Eu_InitializeState> InitializeStates = new();
    private static readonly SessionLocal<bool> MainThreadWished = new();
    private static readonly SessionLocal<bool> MainThreadGiven = new();

    public static Eu_InitializeState InitializeState
    {
        get => InitializeStates.Value;
        private set => InitializeStates.Value = value;
    }

    public static bool IsInitialized => InitializeState == Eu_InitializeState.Initialized;

    /// <summary>Asks for every answer and ad event on the main thread; read when the SDK starts.</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get => MainThreadWished.Value;
        internal set => MainThreadWished.Value = value;
    }

    /// <summary>Whether the answers of the running SDK come on the main thread: the setting it was started with.</summary>
    public static bool EventsOnMainThread
    {
        get => MainThreadGiven.Value;
        private set => MainThreadGiven.Value = value;
    }

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> receives the partners' status, or none when the start failed.</summary>
    public static void Initialize(Action<AdInitializationStatus?> onInitialized)
    {
        InitializeState = Eu_InitializeState.Initializing;
        EventsOnMainThread = RaiseAdEventsOnMainThread;
        RoutineHost.Instance.StartCoroutine(Initializing(onInitialized));
    }

    internal static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Hands an answer or an event to the game on the thread the SDK was started for.</summary>
    internal static void Deliver(Action answer)
    {
        if (EventsOnMainThread)
        {
            answer();
        }
        else
        {
            ThreadPool.QueueUserWorkItem(static state => ((Action)state!)(), answer);
        }
    }

    private static IEnumerator Initializing(Action<AdInitializationStatus?> onInitialized)
    {
        yield return new WaitForSecondsRealtime(InitializeSeconds);
        if (!IsOnline)
        {
            InitializeState = Eu_InitializeState.NotInitialize;
            Deliver(() => onInitialized(null));
            yield break;
        }

        InitializeState = Eu_InitializeState.Initialized;
        bool flagsReady = PrivacyFlagsPartner.HasUserConsent && PrivacyFlagsPartner.DoNotSell;
        var status = new AdInitializationStatus(MetaDataPartner.HasConsent, flagsReady);
        Deliver(() => onInitialized(status));
    }
}
