using System.IO;
using Wallguard.Desktop.Platform;

namespace Wallguard.Tests.Desktop;

/// <summary>
/// The desktop's browser call says whether the page opened. No case here opens a browser: the openers are
/// missing, or small system programs that answer as an opener would.
/// </summary>
[Collection(ProcessWide.EnvironmentVariables.Name)]
public sealed class BrowserLauncherTests
{
    private const string Page = "https://example.org/wallguard";

    /// <summary>The real launcher on a machine without an opener: PATH leads to a folder with none in it.</summary>
    [Fact]
    public void WithoutAnOpenerOnThePathTheDesktopPlatformSaysThePageDidNotOpen()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var warnings = new List<string>();
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Warning)
            {
                warnings.Add(message);
            }
        };
        string? path = Environment.GetEnvironmentVariable("PATH");
        string empty = Path.Combine(Path.GetTempPath(), "wallguard-no-opener-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        try
        {
            Environment.SetEnvironmentVariable("PATH", empty);

            Assert.False(new DesktopPlatformServices().OpenUrl(Page));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(empty);
        }

        Assert.Single(warnings, line => line.StartsWith("cannot open " + Page, StringComparison.Ordinal));
    }

    [Theory]
    // opener, address → opened
    [InlineData("/bin/true", Page, true)] // started and ended without complaint
    [InlineData("/bin/false", Page, false)] // ended at once with an error code, as xdg-open does with no browser set up
    [InlineData("wallguard-no-such-opener", Page, false)]
    [InlineData("/bin/true", "file:///etc/passwd", false)] // refused before any opener runs
    public void ThePageCountsAsOpenedOnlyWhenTheOpenerStartsAndDoesNotFail(string opener, string address, bool opened)
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);

        Assert.Equal(opened, BrowserLauncher.Open(address, opener));
    }
}
