using System.IO;
using System.Threading.Tasks;
using Wallguard.Core;
using Wallguard.Services.Sdk;

namespace Wallguard.Services;

/// <summary>
/// The analytics service of this edition. It waits for the online services, then has the service check the
/// player's consents (again every <see cref="RetrySeconds"/> after a failure) and is ready. Each text goes out
/// as the custom event "gameData" with the text as its one parameter, "gameData".
/// </summary>
public sealed class World_AnalysisInterface : AnalysisInterface
{
    public const string EventName = "gameData";
    public const string ParameterName = "gameData";
    public const float RetrySeconds = 5f;

    private readonly WaitForSecondsRealtime retryWait = new(RetrySeconds);
    private readonly Dictionary<string, string> parameters = new(1, StringComparer.Ordinal);
    private readonly RetryLog initializeLog = new("World_AnalysisInterface: the consent check", RetrySeconds);
    private bool sendFailureLogged;

    public Eu_InitializeState InitializeState { get; private set; }

    /// <summary>What runs when the service is ready.</summary>
    public Action? initCallback { get; private set; }

    public override void Init(Action initCallback)
    {
        this.initCallback = initCallback;
        RoutineHost.Instance.StartCoroutine(Life());
    }

    /// <summary>
    /// Records the event. A text the service cannot write is refused; the failure is logged once, and again
    /// only after a text has gone through in between.
    /// </summary>
    public override bool Send(string data)
    {
        var service = AnalyticsService.Instance;
        if (service == null)
        {
            return false;
        }

        parameters[ParameterName] = data;
        try
        {
            service.RecordEvent(EventName, parameters);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!sendFailureLogged)
            {
                sendFailureLogged = true;
                Log.Error("World_AnalysisInterface: the analytics service cannot record (" + e.Message + "); the records wait in the backlog");
            }

            return false;
        }

        sendFailureLogged = false;
        return true;
    }

    /// <summary>Tries to start the service every <see cref="RetrySeconds"/> once the online services are up, until it is ready.</summary>
    public IEnumerator Life()
    {
        while (InitializeState != Eu_InitializeState.Initialized)
        {
            if (InitializeState == Eu_InitializeState.NotInitialize
                && Application.InternetReachability != NetworkReachability.NotReachable
                && GameServicesManager.instance?.InitializeState == Eu_InitializeState.Initialized
                && AnalyticsService.Instance != null)
            {
                InitializeState = Eu_InitializeState.Initializing;
                _ = Initialize(AnalyticsService.Instance);
            }

            yield return retryWait;
        }
    }

    private async Task Initialize(AnalyticsService service)
    {
        try
        {
            // The service's answer resumes this on the main thread (see SdkOperation).
            await service.CheckForRequiredConsents();
        }
        catch (ServicesException e)
        {
            InitializeState = Eu_InitializeState.NotInitialize;
            initializeLog.Failed(e.Message);
            return;
        }

        initializeLog.Succeeded();
        InitializeState = Eu_InitializeState.Initialized;
        try
        {
            initCallback?.Invoke();
        }
        catch (Exception e)
        {
            // Nobody awaits this task: without the log a failing callback would vanish.
            Log.Exception(e);
        }
    }
}
