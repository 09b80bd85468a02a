namespace Wallguard.Engine.Platform;

/// <summary>What the operating system tells the game, supplied by the host.</summary>
public interface IPlatformServices
{
    NetworkReachability InternetReachability { get; }

    string DeviceName { get; }

    /// <summary>The system language as a language-list member name ("English", "ChineseSimplified", ...).</summary>
    string SystemLanguage { get; }

    void OpenUrl(string url);
}
