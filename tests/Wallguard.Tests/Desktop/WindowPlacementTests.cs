using System.Globalization;
using System.IO;
using Microsoft.Xna.Framework;
using Wallguard.Desktop.Window;
using Wallguard.Tests.Engine;

namespace Wallguard.Tests.Desktop;

/// <summary>
/// The window's placement in the player's settings file, as the next start reads it back: a missing or broken
/// file gives the defaults, a size out of range is brought into it, and a position off every display is dropped
/// so that the system places the window instead.
/// </summary>
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>Two 1920 × 1080 displays side by side.</summary>
    private static readonly Rectangle[] Displays = { new(0, 0, 1920, 1080), new(1920, 0, 1920, 1080) };

    private static readonly WindowPlacement Defaults = new(1334, 750, null, false);

    private readonly PrefsFolder folder = new();

    private string SettingsFile => Path.Combine(folder.Path, UserSettings.FileName);

    public void Dispose() => folder.Dispose();

    /// <summary>The file's content (none: no file), and the placement read: "W x H at X,Y" (or "placed by the system"), "fullscreen" or "windowed".</summary>
    [Theory]
    [InlineData(null, "1334x750 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": 100, \"windowY\": 50, \"fullscreen\": true}", "1000x600 at 100,50, fullscreen")]
    [InlineData("{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": 2200, \"windowY\": 300}", "1000x600 at 2200,300, windowed")]
    [InlineData("{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": 5000, \"windowY\": 300}", "1000x600 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": 3800, \"windowY\": 300}", "1000x600 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": 400, \"windowY\": -300}", "1000x600 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": 400, \"windowY\": 1060}", "1000x600 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": -900, \"windowY\": 20}", "1000x600 at -900,20, windowed")]
    [InlineData("{\"windowX\": 100}", "1334x750 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 100, \"windowHeight\": -5}", "640x360 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 99999, \"windowHeight\": 5000}", "1920x1080 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": 1600.6, \"windowHeight\": 900.2}", "1601x900 placed by the system, windowed")]
    [InlineData("{\"windowWidth\": \"wide\", \"fullscreen\": \"yes\", \"windowX\": 1e300, \"windowY\": 10}", "1334x750 placed by the system, windowed")]
    public void The_kept_placement_is_read_back_safe(string? content, string expected)
    {
        if (content != null)
        {
            File.WriteAllText(SettingsFile, content);
        }

        var placement = WindowPlacement.Read(SettingsStore.Open(SettingsFile), Defaults, Displays);

        Assert.Equal(expected, Describe(placement));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_broken_file_gives_the_defaults_and_is_set_aside_in_one_error_line()
    {
        File.WriteAllText(SettingsFile, "{\"windowWid");

        var placement = WindowPlacement.Read(SettingsStore.Open(SettingsFile), Defaults, Displays);

        Assert.Equal("1334x750 placed by the system, windowed", Describe(placement));
        Assert.Single(folder.Errors);
        Assert.Single(Directory.GetFiles(folder.Path, UserSettings.FileName + ".corrupt-*"));
        Assert.False(File.Exists(SettingsFile));
    }

    [Fact]
    public void Without_any_display_known_no_position_is_trusted()
    {
        File.WriteAllText(SettingsFile, "{\"windowWidth\": 1000, \"windowHeight\": 600, \"windowX\": 100, \"windowY\": 50}");

        var placement = WindowPlacement.Read(SettingsStore.Open(SettingsFile), Defaults, Array.Empty<Rectangle>());

        Assert.Equal("1000x600 placed by the system, windowed", Describe(placement));
    }

    /// <summary>
    /// A change is written once it has held for a moment, beside the sound's settings in the same file, and a
    /// change still settling when the window closes is written then; the placement the window opened with is never written.
    /// </summary>
    [Fact]
    public void A_change_is_kept_once_it_settles_or_when_the_window_closes()
    {
        var store = SettingsStore.Open(SettingsFile);
        store.SetNumber("musicVolume", 0.25);
        var start = new WindowPlacement(1334, 750, new Point(100, 50), false);
        var memory = new WindowMemory(start);
        var resized = start with { Width = 900, Height = 500 };

        memory.Observe(start, 0.0, store);
        bool writtenAtStart = File.Exists(SettingsFile);
        memory.Observe(resized, 1.0, store);
        memory.Observe(resized, 1.0 + (WindowMemory.SettleSeconds / 2), store);
        bool writtenWhileSettling = File.Exists(SettingsFile);
        memory.Observe(resized, 1.0 + WindowMemory.SettleSeconds, store);
        string settled = Describe(WindowPlacement.Read(SettingsStore.Open(SettingsFile), Defaults, Displays));

        memory.Observe(resized with { FullScreen = true }, 2.0, store);
        memory.Flush(store);
        var next = SettingsStore.Open(SettingsFile);

        Assert.False(writtenAtStart);
        Assert.False(writtenWhileSettling);
        Assert.Equal("900x500 at 100,50, windowed", settled);
        Assert.Equal("900x500 at 100,50, fullscreen", Describe(WindowPlacement.Read(next, Defaults, Displays)));
        Assert.Equal(0.25, next.GetNumber("musicVolume", 1.0));
    }

    private static string Describe(WindowPlacement placement)
    {
        string size = placement.Width.ToString(CultureInfo.InvariantCulture) + "x" + placement.Height.ToString(CultureInfo.InvariantCulture);
        string at = placement.Position is Point p ? " at " + p.X.ToString(CultureInfo.InvariantCulture) + "," + p.Y.ToString(CultureInfo.InvariantCulture) : " placed by the system";
        return size + at + (placement.FullScreen ? ", fullscreen" : ", windowed");
    }
}
