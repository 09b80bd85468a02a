using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Wallguard.Automation;
using Wallguard.Config;
using Wallguard.Desktop.Audio;
using Wallguard.Desktop.Platform;
using Wallguard.Desktop.Rendering;
using Wallguard.Desktop.Text;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.UI;
using Wallguard.UI;

namespace Wallguard.Bench.Startup;

/// <summary>
/// The start-up figure's own process: it starts the game as the desktop program does (the tables checked, the
/// desktop platform, the sounds rendering and the sound device opened, the session on a data folder, our
/// renderer with the shipped fonts, every picture rasterized when first drawn) in a 1334 × 750 window, and stops at the first frame after which a click on
/// the menu's play button would be taken: the menu is open, the button is the topmost thing under its middle
/// and it is interactable. It prints the milliseconds since the process started. A first start asks the
/// privacy question over the menu: the probe agrees at once, as a player would, and says so.
/// </summary>
public sealed class StartupProbe : Game
{
    public const string Option = "--startup-probe";
    public const string ConsentMark = " consent";

    /// <summary>A start that has not reached the menu after this long is a failure, not a figure.</summary>
    private const double GiveUpMs = 20000.0;

    private const float LongestFrameSeconds = 0.1f;
    private readonly string dataFolder;
    private readonly DrawList drawList = new();
    private readonly List<RaycastHit> hits = new();
    private readonly DesktopAudio audio;
    private GameSession? session;
    private DrawListRenderer? renderer;
    private bool consentAnswered;

    public StartupProbe(string dataFolder)
    {
        this.dataFolder = dataFolder;
        audio = DesktopAudio.Start();
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1334,
            PreferredBackBufferHeight = 750,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>Milliseconds from the process start to the menu taking a click; negative when it never did.</summary>
    public double StartupMs { get; private set; } = -1.0;

    /// <summary>Runs the probe in this process and prints its figure; the exit code.</summary>
    public static int Run(string dataFolder)
    {
        using var probe = new StartupProbe(dataFolder);
        probe.Run();
        if (probe.StartupMs < 0.0)
        {
            Console.Error.WriteLine("wallguard-bench: the menu never took a click");
            return 1;
        }

        Console.WriteLine(probe.StartupMs.ToString("0", CultureInfo.InvariantCulture) + (probe.consentAnswered ? ConsentMark : string.Empty));
        return 0;
    }

    protected override void Initialize()
    {
        base.Initialize();
        ConfigCheck.Run();
        Application.Platform = new DesktopPlatformServices();
        session = GameSession.Start(new GameStartOptions { DataDirectory = dataFolder, ScreenWidth = 1334, ScreenHeight = 750 });
        audio.Attach(session.World.Audio);
    }

    protected override void LoadContent() => renderer = new DrawListRenderer(GraphicsDevice, FontFaces.Load());

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        audio.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        Screen.Width = parameters.BackBufferWidth;
        Screen.Height = parameters.BackBufferHeight;
        session!.Step(MathF.Min(LongestFrameSeconds, (float)gameTime.ElapsedGameTime.TotalSeconds));
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        session!.Render(drawList);
        renderer!.Render(drawList);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (MenuTakesAClick())
        {
            StartupMs = sinceStart;
            Exit();
        }
        else if (sinceStart > GiveUpMs)
        {
            Exit();
        }
    }

    private bool MenuTakesAClick()
    {
        var consent = UI_Consent.Instance;
        if (consent != null && consent.UIState == UIState.Show)
        {
            var agree = consent.Transform.Find("btns/btn_agree")?.GameObject.GetComponent<Button>();
            if (agree != null && agree.IsInteractable)
            {
                consentAnswered = true;
                agree.Click();
            }

            return false;
        }

        var menu = UI_Menu.Instance;
        if (menu == null || menu.UIState != UIState.Show || !menu.btn_play.IsActiveAndEnabled || !menu.btn_play.IsInteractable)
        {
            return false;
        }

        session!.World.EventSystem.RaycastAll(AutoplayBot.ScreenPointOf(menu.btn_play.GameObject), hits);
        if (hits.Count == 0)
        {
            return false;
        }

        for (var t = hits[0].GameObject.Transform; t != null; t = t.Parent)
        {
            if (t == menu.btn_play.Transform)
            {
                return true;
            }
        }

        return false;
    }
}
