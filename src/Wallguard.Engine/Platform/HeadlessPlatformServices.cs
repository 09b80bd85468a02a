using System.Collections.Generic;

namespace Wallguard.Engine.Platform;

/// <summary>Platform answers for headless runs and tests: settable, and addresses opened are only recorded.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public string DeviceName { get; set; } = "headless";

    public string SystemLanguage { get; set; } = "English";

    public List<string> OpenedUrls { get; } = new();

    /// <summary>False makes every address fail to open, as on a machine without a browser.</summary>
    public bool CanOpenUrls { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (!CanOpenUrls)
        {
            return false;
        }

        OpenedUrls.Add(url);
        return true;
    }
}
