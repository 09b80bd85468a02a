using System;

namespace Wallguard.Engine.Platform;

/// <summary>The running program: frame-rate wish, reachability, device facts and the pause / focus / quit events.</summary>
public static class Application
{
    public static IPlatformServices Platform { get; set; } = new HeadlessPlatformServices();

    /// <summary>Frames per second the game asks the host for; hosts with a fixed step may ignore it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The per-user folder where the save, logs and analytics backlog live.</summary>
    public static string PersistentDataPath { get; set; } = string.Empty;

    public static NetworkReachability InternetReachability => Platform.InternetReachability;

    public static string SystemLanguage => Platform.SystemLanguage;

    public static string DeviceName => Platform.DeviceName;

    /// <summary>Raised with true when the app is paused (window minimised or hidden) and false when it resumes.</summary>
    public static event Action<bool>? Paused;

    public static event Action<bool>? FocusChanged;

    public static event Action? Quitting;

    /// <summary>Opens <paramref name="url"/> in the browser; false when the platform could not.</summary>
    public static bool OpenURL(string url) => Platform.OpenUrl(url);

    public static void RaisePaused(bool paused) => Paused?.Invoke(paused);

    public static void RaiseFocusChanged(bool focused) => FocusChanged?.Invoke(focused);

    public static void RaiseQuitting() => Quitting?.Invoke();

    internal static void ClearListeners()
    {
        Paused = null;
        FocusChanged = null;
        Quitting = null;
    }
}
