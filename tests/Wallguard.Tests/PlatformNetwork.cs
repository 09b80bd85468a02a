namespace Wallguard.Tests;

/// <summary>The network a headless platform reports, switched by tests: on is a local network, off is none.</summary>
internal static class PlatformNetwork
{
    public static void SetOnline(this HeadlessPlatformServices platform, bool online) =>
        platform.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public static bool IsOnline(this HeadlessPlatformServices platform) => platform.InternetReachability != NetworkReachability.NotReachable;
}
