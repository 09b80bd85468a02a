using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>
/// The window as the player left it: its client size, its position (the client area's top left on the desktop;
/// none to let the system place it) and whether it was fullscreen, kept in the player's settings file. What is
/// read back is made safe first: a size is held between the smallest window the layout fits and the largest
/// display, and a position is kept only when the window's top would still be on a display.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, Point? Position, bool FullScreen)
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string FullScreenKey = "fullscreen";

    /// <summary>The smallest client area the player can make: the layout's texts stay readable down to it.</summary>
    public const int MinWidth = 640;

    public const int MinHeight = 360;

    /// <summary>The longest side a window may have (the render target and a screenshot are of its size).</summary>
    public const int MaxSide = 8192;

    /// <summary>How much of the window's top strip must lie on one display for the player to find and grab it.</summary>
    private const int GripWidth = 96;

    private const int GripHeight = 32;

    /// <summary>
    /// The placement kept in <paramref name="store"/>, or <paramref name="defaults"/> for what it lacks or
    /// holds of the wrong kind; sizes are held in range and a position off every display of
    /// <paramref name="displays"/> is dropped (with no displays known, none is trusted).
    /// </summary>
    public static WindowPlacement Read(SettingsStore store, WindowPlacement defaults, IReadOnlyList<Rectangle> displays)
    {
        int maxWidth = MaxSide;
        int maxHeight = MaxSide;
        for (int i = 0; i < displays.Count; i++)
        {
            maxWidth = i == 0 ? displays[i].Width : Math.Max(maxWidth, displays[i].Width);
            maxHeight = i == 0 ? displays[i].Height : Math.Max(maxHeight, displays[i].Height);
        }

        int width = Side(store.GetNumber(WidthKey, defaults.Width), MinWidth, Math.Max(MinWidth, Math.Min(maxWidth, MaxSide)));
        int height = Side(store.GetNumber(HeightKey, defaults.Height), MinHeight, Math.Max(MinHeight, Math.Min(maxHeight, MaxSide)));
        Point? position = defaults.Position;
        if (store.HasKey(XKey) && store.HasKey(YKey))
        {
            double x = store.GetNumber(XKey, double.NaN);
            double y = store.GetNumber(YKey, double.NaN);
            position = IsCoordinate(x) && IsCoordinate(y) ? new Point((int)Math.Round(x), (int)Math.Round(y)) : null;
        }

        if (position is Point at && !IsOnADisplay(new Rectangle(at.X, at.Y, width, height), displays))
        {
            position = null;
        }

        return new WindowPlacement(width, height, position, store.GetBool(FullScreenKey, defaults.FullScreen));
    }

    /// <summary>Whether enough of the top strip of <paramref name="window"/> lies on one of <paramref name="displays"/>.</summary>
    public static bool IsOnADisplay(Rectangle window, IReadOnlyList<Rectangle> displays)
    {
        var grip = new Rectangle(window.X, window.Y, window.Width, GripHeight);
        for (int i = 0; i < displays.Count; i++)
        {
            var seen = Rectangle.Intersect(grip, displays[i]);
            if (seen.Width >= Math.Min(GripWidth, window.Width) && seen.Height >= GripHeight)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Writes the placement into <paramref name="store"/> and saves the file (a placement without a position leaves the kept one as it was).</summary>
    public void Write(SettingsStore store)
    {
        store.SetNumber(WidthKey, Width);
        store.SetNumber(HeightKey, Height);
        if (Position is Point at)
        {
            store.SetNumber(XKey, at.X);
            store.SetNumber(YKey, at.Y);
        }

        store.SetBool(FullScreenKey, FullScreen);
        store.Save();
    }

    private static int Side(double value, int min, int max) => (int)Math.Round(Math.Clamp(double.IsFinite(value) ? value : min, min, max));

    /// <summary>A desktop coordinate: a whole pixel count within reach of any desktop (displays left of or above the first one are negative).</summary>
    private static bool IsCoordinate(double value) => double.IsFinite(value) && Math.Abs(value) <= 4 * MaxSide;
}
