using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Wallguard.Desktop.Platform;

/// <summary>
/// The per-user folder for things the game can always make again (the rasterized art):
/// <c>$XDG_CACHE_HOME/Wallguard</c> (by default <c>~/.cache/Wallguard</c>) on Linux,
/// <c>%LOCALAPPDATA%\Wallguard\Cache</c> on Windows, <c>~/Library/Caches/Wallguard</c> on macOS.
/// <see cref="OverrideVariable"/> names another folder (tests, CI, a tester who wants a cold start).
/// </summary>
public static class CacheFolder
{
    public const string OverrideVariable = "WALLGUARD_CACHE_DIR";
    public const string FolderName = "Wallguard";

    /// <summary>The cache folder of this machine and user, or none when the system names no home to put it in.</summary>
    public static string? Find()
    {
        var system = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return For(
            system,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));
    }

    /// <summary>The cache folder on <paramref name="system"/> with these variables and folders; none when there is no sound place.</summary>
    public static string? For(OSPlatform system, Func<string, string?> variable, string home, string localAppData)
    {
        string? chosen = variable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            return Path.GetFullPath(chosen);
        }

        if (system == OSPlatform.Windows)
        {
            return Rooted(localAppData) ? Path.Combine(localAppData, FolderName, "Cache") : null;
        }

        if (!Rooted(home))
        {
            // No home to speak of (a bare service account): never fill the working folder instead.
            return null;
        }

        if (system == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Caches", FolderName);
        }

        // The XDG rules ignore a relative $XDG_CACHE_HOME.
        string? xdg = variable("XDG_CACHE_HOME");
        return Path.Combine(Rooted(xdg) ? xdg! : Path.Combine(home, ".cache"), FolderName);
    }

    private static bool Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path);
}
