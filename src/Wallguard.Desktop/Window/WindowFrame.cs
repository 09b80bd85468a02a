using System;
using System.Globalization;
using System.IO;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Desktop.Startup;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Window;

/// <summary>
/// The window's frame: it opens where the player left it (size, place and fullscreen, see
/// <see cref="WindowPlacement"/>), no smaller than the layout fits, with our icon; it follows the player's
/// resizing and the game's fullscreen wish (<see cref="Screen.FullScreen"/>: F11, Alt+Enter, the settings
/// dialog), and keeps all of it in the player's settings as it changes. It knows where the client area really is
/// (<see cref="IWindowGeometry"/>, from the X server where there is one), and carries out a fullscreen that no
/// window manager did.
/// </summary>
public sealed class WindowFrame : IWindowGeometry
{
    /// <summary>The icon's picture handed to the window manager (it scales it for the task bar and the title).</summary>
    private const string IconFile = "Icon/wallguard-128.png";

    /// <summary>Frames after the start at which the place the window got is compared with the one asked for (the window manager has placed it by then).</summary>
    private const int PlaceCheckFrame = 5;

    /// <summary>Frames after a fullscreen request by which a window manager has carried it out, if one runs.</summary>
    private const int FullscreenCheckFrames = 10;

    private readonly Game game;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowPlacement start;
    private readonly WindowMemory memory;
    private Point windowedSize;
    private Point? windowedPosition;
    private int frames;
    private bool resizing;
    private X11Window? x11;
    private Rectangle client;
    private int framesInFullscreen;

    public WindowFrame(Game game, GraphicsDeviceManager graphics, WindowPlacement start)
    {
        this.game = game;
        this.graphics = graphics;
        this.start = start;
        memory = new WindowMemory(start);
        windowedSize = new Point(start.Width, start.Height);
        windowedPosition = start.Position;
        graphics.PreferredBackBufferWidth = start.Width;
        graphics.PreferredBackBufferHeight = start.Height;
        game.Window.AllowUserResizing = true;
        game.Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>
    /// The placement kept in the data folder's settings (the defaults without one), with the command line's
    /// <paramref name="window"/> size instead when one was asked for, windowed. Needs SDL up (the game's base constructor has run).
    /// </summary>
    public static WindowPlacement StartPlacement(string? dataFolder, Point? window)
    {
        var defaults = new WindowPlacement(DesktopOptions.DefaultWindowWidth, DesktopOptions.DefaultWindowHeight, null, false);
        var store = dataFolder == null ? SettingsStore.InMemory() : SettingsStore.Open(Path.Combine(dataFolder, UserSettings.FileName));
        var remembered = WindowPlacement.Read(store, defaults, SdlWindow.DisplayBounds());
        return window is Point size ? remembered with { Width = size.X, Height = size.Y, FullScreen = false } : remembered;
    }

    /// <inheritdoc/>
    public Rectangle Client => client;

    /// <inheritdoc/>
    public Rectangle Believed => game.Window.ClientBounds;

    /// <summary>Once the graphics device exists: the place, the smallest size, the icon and fullscreen.</summary>
    public void Open()
    {
        x11 = X11Window.Find(game.Window.Handle);
        ReadClient();
        if (start.Position is Point at)
        {
            game.Window.Position = at;
        }

        // A tester's smaller --window stays possible; the player cannot drag the window below the layout's minimum.
        SdlWindow.SetMinimumSize(game.Window.Handle, Math.Min(WindowPlacement.MinWidth, start.Width), Math.Min(WindowPlacement.MinHeight, start.Height));
        SetIcon();
        if (start.FullScreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>After each frame's step: the game's fullscreen wish, and the placement kept once it settles.</summary>
    public void Update(double seconds)
    {
        if (Screen.FullScreen != graphics.IsFullScreen)
        {
            ToggleFullscreen();
        }

        if (++frames == PlaceCheckFrame)
        {
            CorrectPlace();
        }

        ReadClient();
        CarryOutFullscreen();

        memory.Observe(Placement(), seconds, UserSettings.Store);
    }

    /// <summary>The window closes: a change still settling is kept.</summary>
    public void Close() => memory.Flush(UserSettings.Store);

    /// <summary>
    /// A window manager may place a window that is not shown yet off by its frame's border (and so further at
    /// every start); once the window is up, a place asked for is taken as asked, so it is asked again.
    /// </summary>
    private void CorrectPlace()
    {
        if (start.Position is Point asked && !graphics.IsFullScreen && game.Window.Position != asked)
        {
            game.Window.Position = asked;
        }
    }

    /// <summary>The client area as the X server has it; without X11, as SDL reports it.</summary>
    private void ReadClient()
    {
        if (x11 == null || !x11.TryGetClient(out client))
        {
            client = game.Window.ClientBounds;
        }
    }

    /// <summary>
    /// SDL asks the window manager for fullscreen and reports the display's size and place at once; with no
    /// window manager the window stays as it was and shows a corner of a display-sized picture. A fullscreen
    /// still not carried out after a few frames is carried out here: the window is given the display's bounds.
    /// </summary>
    private void CarryOutFullscreen()
    {
        if (!graphics.IsFullScreen)
        {
            framesInFullscreen = 0;
            return;
        }

        if (++framesInFullscreen != FullscreenCheckFrames || x11 == null)
        {
            return;
        }

        var display = game.Window.ClientBounds;
        if (client != display && display.Width > 0 && display.Height > 0)
        {
            Log.Info("fullscreen: no window manager carried it out (the window stayed " + Describe(client) + "); the window takes the display's " + Describe(display) + " itself");
            x11.MoveResize(display);
            ReadClient();
        }
    }

    private static string Describe(Rectangle area) => string.Create(CultureInfo.InvariantCulture, $"{area.Width}x{area.Height} at {area.X},{area.Y}");

    /// <summary>Where the window is now; in fullscreen, the window it goes back to, marked fullscreen.</summary>
    private WindowPlacement Placement()
    {
        if (!graphics.IsFullScreen)
        {
            windowedPosition = game.Window.Position;
        }

        return new WindowPlacement(windowedSize.X, windowedSize.Y, windowedPosition, graphics.IsFullScreen);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = game.Window.ClientBounds;
        if (resizing || graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight)
        {
            return;
        }

        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        windowedSize = new Point(bounds.Width, bounds.Height);
        resizing = false;
    }

    /// <summary>Borderless fullscreen at the desktop's resolution, and back to the window's last size and place.</summary>
    private void ToggleFullscreen()
    {
        resizing = true;
        if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            if (windowedPosition is Point at)
            {
                game.Window.Position = at;
            }
        }
        else
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
            windowedPosition = game.Window.Position;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
        }

        Screen.FullScreen = graphics.IsFullScreen;
        resizing = false;
    }

    private void SetIcon()
    {
        string? path = Resources.FindFile(IconFile);
        try
        {
            if (path != null)
            {
                var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
                if (SdlWindow.SetIcon(game.Window.Handle, image.Data, image.Width, image.Height))
                {
                    return;
                }
            }
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning("window icon " + path + " unreadable: " + e.Message);
            return;
        }

        Log.Warning("the window keeps the system's icon: " + IconFile + " could not be set");
    }
}
