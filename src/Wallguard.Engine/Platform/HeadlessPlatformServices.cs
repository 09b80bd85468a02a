using System.Collections.Generic;

namespace Wallguard.Engine.Platform;

/// <summary>Platform answers for headless runs and tests: settable, and addresses opened are only recorded.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public string DeviceName { get; set; } = "headless";

    public string SystemLanguage { get; set; } = "English";

    public List<string> OpenedUrls { get; } = new();

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
