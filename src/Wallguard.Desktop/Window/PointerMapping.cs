using Microsoft.Xna.Framework;
using NumericsVector2 = System.Numerics.Vector2;

namespace Wallguard.Desktop.Window;

/// <summary>
/// Puts the mouse where the player sees it in the game's screen (pixels from the bottom left). The picture is
/// drawn from the bottom left of the window's real client area (GL's origin), so a point in the client area
/// (y down) flips on that area's real height, whatever size the back buffer has for a moment. MonoGame reads the
/// held mouse as the desktop position less the place SDL believes the window is at, which after a fullscreen
/// request nobody carried out is the display's corner: its positions are taken back to the desktop and mapped
/// from the real place instead.
/// </summary>
public sealed class PointerMapping
{
    private readonly IWindowGeometry geometry;

    public PointerMapping(IWindowGeometry geometry)
    {
        this.geometry = geometry;
    }

    /// <summary>The screen point of <paramref name="inClient"/>, a point of the real client area (SDL's button events give these).</summary>
    public NumericsVector2 FromClient(Point inClient) => new(inClient.X, geometry.Client.Height - inClient.Y);

    /// <summary>The screen point of the desktop position <paramref name="desktop"/>.</summary>
    public NumericsVector2 FromDesktop(Point desktop)
    {
        var client = geometry.Client;
        return FromClient(new Point(desktop.X - client.X, desktop.Y - client.Y));
    }

    /// <summary>The screen point of a position from MonoGame's <c>Mouse.GetState</c>, which is relative to the believed client area.</summary>
    public NumericsVector2 FromMonoGame(Point mouse)
    {
        var believed = geometry.Believed;
        return FromDesktop(new Point(mouse.X + believed.X, mouse.Y + believed.Y));
    }
}
