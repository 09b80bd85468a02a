/*
 * Checks which folder CacheFolder.For picks for a system. Platform, variables, home and local data
 * folder are all passed in, so the rules of three systems run on any machine.
 */
using System.Runtime.InteropServices;
using Wallguard.Desktop.Platform;

namespace Wallguard.Tests.Desktop;

public sealed class CacheFolderTests
{
    /// <summary>
    /// The override wins even without a home. Empty variables count as unset, and a relative XDG
    /// path gives way to .cache under the home. An empty or relative home yields null, on Linux
    /// even with a usable XDG path.
    /// </summary>
    [Theory]
    [InlineData("linux", "/tmp/wg-cache", "/xdg", "/home/ann", "/tmp/wg-cache")]
    [InlineData("windows", "/tmp/wg-cache", null, "", "/tmp/wg-cache")]
    [InlineData("linux", null, "/xdg", "/home/ann", "/xdg/Wallguard")]
    [InlineData("linux", null, "cache", "/home/ann", "/home/ann/.cache/Wallguard")]
    [InlineData("linux", "", "", "/home/ann", "/home/ann/.cache/Wallguard")]
    [InlineData("osx", null, "/xdg", "/Users/ann", "/Users/ann/Library/Caches/Wallguard")]
    [InlineData("windows", null, null, "/users/ann", "/local/Wallguard/Cache")]
    [InlineData("linux", null, "/xdg", "", null)]
    [InlineData("osx", null, null, "relative", null)]
    public void The_cache_folder_is_the_override_or_the_systems_per_user_cache(string system, string? overridden, string? xdg, string home, string? expected)
    {
        var variables = new Dictionary<string, string?> { [CacheFolder.OverrideVariable] = overridden, ["XDG_CACHE_HOME"] = xdg };
        var platform = system switch { "windows" => OSPlatform.Windows, "osx" => OSPlatform.OSX, _ => OSPlatform.Linux };

        Assert.Equal(expected, CacheFolder.For(platform, name => variables.GetValueOrDefault(name), home, "/local"));
    }

    [Fact]
    public void Windows_without_a_local_application_data_folder_has_no_cache()
    {
        Assert.Null(CacheFolder.For(OSPlatform.Windows, _ => null, "/users/ann", string.Empty));
    }
}
