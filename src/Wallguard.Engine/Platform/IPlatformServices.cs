namespace Wallguard.Engine.Platform;

/// <summary>What the operating system tells the game, supplied by the host.</summary>
public interface IPlatformServices
{
    NetworkReachability InternetReachability { get; }

    string DeviceName { get; }

    /// <summary>The system language as a language-list member name ("English", "ChineseSimplified", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Hands <paramref name="url"/> to the system's browser; false when it could not (an address it refuses, no opener, an opener that failed).</summary>
    bool OpenUrl(string url);
}
