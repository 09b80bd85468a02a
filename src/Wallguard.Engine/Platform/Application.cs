using System;
using Wallguard.Engine.Core;

namespace Wallguard.Engine.Platform;

/// <summary>The running program as the session sees it: frame-rate wish, reachability, device facts and the pause / focus / quit events.</summary>
public static class Application
{
    // The platform is the host's: set once, it serves every session the host begins after.
    private static readonly SessionLocal<IPlatformServices> Platforms = new(static () => new HeadlessPlatformServices(), carried: true);
    private static readonly SessionLocal<Program> Programs = new(static () => new Program());

    public static IPlatformServices Platform
    {
        get => Platforms.Value;
        set => Platforms.Value = value;
    }

    /// <summary>Frames per second the game asks the host for; hosts with a fixed step may ignore it.</summary>
    public static int TargetFrameRate
    {
        get => Programs.Value.TargetFrameRate;
        set => Programs.Value.TargetFrameRate = value;
    }

    /// <summary>The per-user folder where the save, logs and analytics backlog live.</summary>
    public static string PersistentDataPath
    {
        get => Programs.Value.PersistentDataPath;
        set => Programs.Value.PersistentDataPath = value;
    }

    public static NetworkReachability InternetReachability => Platform.InternetReachability;

    public static string SystemLanguage => Platform.SystemLanguage;

    public static string DeviceName => Platform.DeviceName;

    /// <summary>Raised with true when the app is paused (window minimised or hidden) and false when it resumes.</summary>
    public static event Action<bool>? Paused
    {
        add => Programs.Value.Paused += value;
        remove => Programs.Value.Paused -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => Programs.Value.FocusChanged += value;
        remove => Programs.Value.FocusChanged -= value;
    }

    public static event Action? Quitting
    {
        add => Programs.Value.Quitting += value;
        remove => Programs.Value.Quitting -= value;
    }

    /// <summary>Opens <paramref name="url"/> in the browser; false when the platform could not.</summary>
    public static bool OpenURL(string url) => Platform.OpenUrl(url);

    public static void RaisePaused(bool paused) => Programs.Value.Paused?.Invoke(paused);

    public static void RaiseFocusChanged(bool focused) => Programs.Value.FocusChanged?.Invoke(focused);

    public static void RaiseQuitting() => Programs.Value.Quitting?.Invoke();

    private sealed class Program
    {
        public int TargetFrameRate = 60;
        public string PersistentDataPath = string.Empty;
        public Action<bool>? Paused;
        public Action<bool>? FocusChanged;
        public Action? Quitting;
    }
}
