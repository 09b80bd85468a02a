using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Wallguard.Desktop.Window;

namespace Wallguard.Tests.Desktop;

/// <summary>
/// The mouse put into the game's screen from each way the window reports it (a button event's point in the
/// client area, MonoGame's polled position, a desktop position), while the window moves and toggles fullscreen.
/// The pointer is at one desktop point through all of it; the picture is drawn from the real client area's
/// bottom left, so the right screen point is that desktop point's place in the real client area, y flipped.
/// </summary>
public sealed class PointerMappingTests
{
    /// <summary>A 1600 × 900 display, the only one.</summary>
    private static readonly Rectangle Display = new(0, 0, 1600, 900);

    /// <summary>
    /// The real client area, the one SDL believes, the pointer's desktop point, and the screen point expected:
    /// windowed; moved; fullscreen carried out by a window manager; fullscreen asked for with no window manager
    /// (SDL believes the display's bounds, the window has not changed); that fullscreen moved off the corner; back.
    /// </summary>
    public static TheoryData<string, Rectangle, Rectangle, Point, Vector2> Steps => new()
    {
        { "windowed", new(300, 150, 1000, 600), new(300, 150, 1000, 600), new(400, 250), new(100, 500) },
        { "moved", new(50, 250, 1000, 600), new(50, 250, 1000, 600), new(400, 250), new(350, 600) },
        { "fullscreen carried out", Display, Display, new(400, 250), new(400, 650) },
        { "fullscreen nobody carried out", new(50, 250, 1000, 600), Display, new(400, 250), new(350, 600) },
        { "fullscreen moved", new(10, 10, 1600, 900), Display, new(400, 250), new(390, 660) },
        { "back to the window", new(50, 250, 1000, 600), new(50, 250, 1000, 600), new(150, 800), new(100, 50) },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_report_of_the_pointer_lands_on_its_place_in_the_real_client_area(string step, Rectangle client, Rectangle believed, Point desktop, Vector2 expected)
    {
        var window = new FakeWindow { Client = client, Believed = believed };
        var mapping = new PointerMapping(window);

        // MonoGame's polled position is the desktop point less the believed client area's corner; a button event's is in the real client area.
        var polled = new Point(desktop.X - believed.X, desktop.Y - believed.Y);
        var inClient = new Point(desktop.X - client.X, desktop.Y - client.Y);

        Assert.True(expected == mapping.FromMonoGame(polled), step + ": polled");
        Assert.True(expected == mapping.FromClient(inClient), step + ": button event");
        Assert.True(expected == mapping.FromDesktop(desktop), step + ": desktop");
    }

    [Fact]
    public void The_mapping_follows_the_window_as_it_changes_rather_than_the_place_it_had_when_made()
    {
        var window = new FakeWindow { Client = new(300, 150, 1000, 600), Believed = new(300, 150, 1000, 600) };
        var mapping = new PointerMapping(window);
        Assert.Equal(new Vector2(100, 500), mapping.FromDesktop(new Point(400, 250)));

        window.Client = new(0, 0, 1334, 750);
        window.Believed = Display;
        Assert.Equal(new Vector2(400, 500), mapping.FromDesktop(new Point(400, 250)));
        Assert.Equal(new Vector2(400, 500), mapping.FromMonoGame(new Point(400, 250)));
    }

    private sealed class FakeWindow : IWindowGeometry
    {
        public Rectangle Client { get; set; }

        public Rectangle Believed { get; set; }
    }
}
