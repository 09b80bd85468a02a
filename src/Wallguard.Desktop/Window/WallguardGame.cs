using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Automation;
using Wallguard.Core;
using Wallguard.Desktop.Audio;
using Wallguard.Desktop.Platform;
using Wallguard.Desktop.Rendering;
using Wallguard.Desktop.Text;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Rendering;

namespace Wallguard.Desktop.Window;

/// <summary>
/// The game's window: a resizable MonoGame DesktopGL window whose client size is the game's screen every
/// frame (the game's cameras fit the design into it). Each frame feeds the input, steps the session and draws
/// its draw list. With a screenshot file it renders a fixed number of frames, saves the last one and closes.
/// It plays the game's sound on the device (silently when there is none). Its frame (<see cref="WindowFrame"/>)
/// opens where the player left it and follows the fullscreen wish; the title carries the version.
/// </summary>
public sealed class WallguardGame : Game
{
    private const float LongestFrameSeconds = 0.1f;

    private readonly GraphicsDeviceManager graphics;
    private readonly GameStartOptions startOptions;
    private readonly string? screenshotFile;
    private readonly int screenshotFrames;
    private readonly FrameStats stats = new();
    private readonly DrawList drawList = new();
    private readonly StartupMarks marks;
    private readonly TesterOptions tester;
    private readonly Stopwatch sinceFirstFrame = new();
    private readonly WindowFrame frame;
    private DesktopAudio? audio;
    private GameSession? session;
    private DrawListRenderer? renderer;
    private PictureSource? pictures;
    private SdlEventWatch? events;
    private InputFeed? input;

    /// <param name="window">The size asked for on the command line, if one was: it wins over the remembered one, and the window opens windowed.</param>
    public WallguardGame(GameStartOptions startOptions, Point? window, string? screenshotFile, int screenshotFrames, TesterOptions tester, Stopwatch sinceMain)
    {
        this.tester = tester;
        this.startOptions = startOptions;
        this.screenshotFile = screenshotFile;
        this.screenshotFrames = screenshotFrames;
        NativeHeap.Configure();
        marks = new StartupMarks(sinceMain);

        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };

        // SDL is up once the base constructor has run: the displays can be asked for.
        frame = new WindowFrame(this, graphics, WindowFrame.StartPlacement(startOptions.DataDirectory, window));
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        string version = BundleVersion.Load().Version;
        Window.Title = version.Length == 0 ? "Wallguard" : "Wallguard " + version;
        Activated += (_, _) => Application.RaiseFocusChanged(true);
        Deactivated += (_, _) => Application.RaiseFocusChanged(false);
        Exiting += (_, _) => Application.RaiseQuitting();
    }

    /// <summary>Seconds of real time after the first frame at which the window closes by itself; none to run until closed.</summary>
    public double? CloseAfterSeconds { get; init; }

    /// <summary>Whether the first frame reached the screen (before it, a failure means the window never worked).</summary>
    public bool FirstFramePresented => marks.FirstFramePresented;

    /// <summary>Whether the screenshot asked for was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        frame.Open();
        events = SdlEventWatch.TryInstall();
        if (events == null)
        {
            Log.Warning("SDL event watch unavailable: very quick clicks between two frames may be missed");
        }

        input = new InputFeed(events, this, frame);
        session = GameSession.Start(startOptions);
        Screen.FullScreen = graphics.IsFullScreen;

        // The mouse and keyboard play, unless the tester's bot holds the pointer.
        session.Driver.Source = tester.PointerSource(input, out _);
    }

    protected override void LoadContent()
    {
        pictures = new PictureSource(new ArtCache(CacheFolder.Find()));
        Log.Info("art cache: " + (pictures.Cache.Folder ?? "none (no per-user cache folder)"));
        renderer = new DrawListRenderer(GraphicsDevice, FontFaces.Load(), pictures);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        renderer = null;
        events?.Dispose();
        events = null;
        audio?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        stats.BeginFrame();
        var parameters = GraphicsDevice.PresentationParameters;
        Screen.Width = parameters.BackBufferWidth;
        Screen.Height = parameters.BackBufferHeight;
        if (events?.Minimized is bool minimized)
        {
            Application.RaisePaused(minimized);
        }

        // A screenshot is the same picture on every machine: its frames are of a fixed length.
        float seconds = screenshotFile != null
            ? 1f / 60f
            : MathF.Min(LongestFrameSeconds, (float)gameTime.ElapsedGameTime.TotalSeconds);
        session!.Driver.Step(seconds);
        audio?.Check();
        events?.BeginFrame();
        frame.Update(sinceFirstFrame.Elapsed.TotalSeconds);

        stats.StepDone(renderer!.PictureBytes);

        base.Update(gameTime);
        if (CloseAfterSeconds is double limit && sinceFirstFrame.Elapsed.TotalSeconds >= limit)
        {
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        session!.Render(drawList);
        renderer!.Render(drawList);
        stats.EndFrame(renderer.PictureBytes);
        bool capture = screenshotFile != null && stats.Frames >= screenshotFrames;
        if (capture)
        {
            Capture();
        }

        base.Draw(gameTime);
        if (capture)
        {
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (marks.FramePresented(session!))
        {
            Exit();
        }

        if (!sinceFirstFrame.IsRunning)
        {
            // The sound is made ready once the window is up, on a worker, not in the way of the first frame.
            sinceFirstFrame.Start();
            audio = DesktopAudio.Start();
            audio.Attach(session!.World.Audio);
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        frame.Close();
        Log.Info(stats.Summary());
        if (pictures != null)
        {
            Log.Info("pictures: " + pictures.FromCache.ToString(CultureInfo.InvariantCulture) + " from the art cache, " + pictures.Made.ToString(CultureInfo.InvariantCulture) + " drawn");
        }
        base.OnExiting(sender, args);
    }

    /// <summary>
    /// Draws the frame once more into a render target and saves that: the window's own pixels may be cut off
    /// by a screen smaller than the window (Xvfb's default), a render target's never are.
    /// </summary>
    private void Capture()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        using var target = new RenderTarget2D(GraphicsDevice, parameters.BackBufferWidth, parameters.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        renderer!.Render(drawList);
        GraphicsDevice.SetRenderTarget(null);
        try
        {
            string path = Path.GetFullPath(screenshotFile!);
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var file = File.Create(path))
            {
                target.SaveAsPng(file, target.Width, target.Height);
            }

            ScreenshotSaved = true;
            Log.Info("screenshot saved: " + path + " (" + target.Width.ToString(CultureInfo.InvariantCulture) + "x" + target.Height.ToString(CultureInfo.InvariantCulture) + ")");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("cannot save the screenshot " + screenshotFile + ": " + e.Message);
        }
    }
}
