using System.Threading.Tasks;
using Wallguard.Core;
using Wallguard.Services.Sdk;

namespace Wallguard.Services;

/// <summary>
/// Starts the online game services that analytics runs on: whenever the device is online, again every
/// <see cref="RetrySeconds"/> after a failure, until they run. On the test device it gives the services the
/// tester's user id and switches analytics collection off.
/// </summary>
public sealed class GameServicesManager
{
    public const float RetrySeconds = 5f;

    private static readonly SessionLocal<GameServicesManager?> InstanceSlot = new();
    private readonly WaitForSecondsRealtime retryWait = new(RetrySeconds);
    private readonly RetryLog initializeLog = new("GameServicesManager: the online services start", RetrySeconds);

    public GameServicesManager()
    {
        instance = this;
        if (TestDevice.IsThisDevice)
        {
            OnlineServices.SetExternalUserId(GameSettings.Current.testDeviceExternalUserId);
        }

        RoutineHost.Instance.StartCoroutine(Life());
    }

    public static GameServicesManager? instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public Eu_InitializeState InitializeState { get; private set; }

    public IEnumerator Life()
    {
        while (InitializeState != Eu_InitializeState.Initialized)
        {
            if (InitializeState == Eu_InitializeState.NotInitialize && Application.InternetReachability != NetworkReachability.NotReachable)
            {
                InitializeState = Eu_InitializeState.Initializing;
                _ = Initialize();
            }

            yield return retryWait;
        }
    }

    private async Task Initialize()
    {
        try
        {
            // Each answer resumes this on the main thread (see SdkOperation).
            await OnlineServices.InitializeAsync();
            var analytics = AnalyticsService.Instance;
            if (TestDevice.IsThisDevice && analytics != null)
            {
                await analytics.SetCollectionEnabled(false);
            }
        }
        catch (ServicesException e)
        {
            InitializeState = Eu_InitializeState.NotInitialize;
            initializeLog.Failed(e.Message);
            return;
        }

        initializeLog.Succeeded();
        InitializeState = Eu_InitializeState.Initialized;
    }
}
