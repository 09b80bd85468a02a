
namespace Wallguard.Services.Sdk;

/// <summary>
/// The online game services the analytics service runs on. Starting them takes <see cref="InitializeSeconds"/>
/// of real time and needs the network; a started run also brings up <see cref="AnalyticsService.Instance"/>.
/// </summary>
public static class OnlineServices
{
    public const float InitializeSeconds = 0.5f;

    private static readonly SessionLocal<bool> Started = new();
    private static readonly SessionLocal<string> ExternalUserIds = new(static () => string.Empty);

    public static bool IsInitialized
    {
        get => Started.Value;
        private set => Started.Value = value;
    }

    /// <summary>The id this player is known by to the services; empty unless the game gives one.</summary>
    public static string ExternalUserId
    {
        get => ExternalUserIds.Value;
        private set => ExternalUserIds.Value = value;
    }

    public static void SetExternalUserId(string externalUserId) => ExternalUserId = externalUserId;

    /// <summary>Starts the services; fails with a <see cref="ServicesException"/> when the device is offline when they answer.</summary>
    public static SdkOperation<bool> InitializeAsync() => SdkOperation<bool>.After(InitializeSeconds, Start);

    private static bool Start()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            throw new ServicesException("the online services cannot start: no network connection");
        }

        IsInitialized = true;
        AnalyticsService.Instance ??= new AnalyticsService();
        return true;
    }
}
