using System.IO;
using Wallguard.Automation;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests;

/// <summary>
/// How every test starts the game: through the game's own session, as the desktop program does (the packaged
/// tables checked, the preferences in memory unless a data folder is given, the random numbers seeded), with
/// a host that steps the session's driver. What an earlier run would have stored is written in
/// <c>beforeScene</c>, between the world's creation and the scene's.
/// </summary>
internal static class GameBoot
{
    public static readonly string AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Starts the session (the scene built, no frame run yet) and returns the host that steps it.</summary>
    public static HeadlessHost Start(
        int seed = 1,
        Action? beforeScene = null,
        float deltaTime = 1f / 60f,
        int screenWidth = 1334,
        int screenHeight = 750,
        HeadlessPlatformServices? platform = null,
        string? dataDirectory = null)
    {
        // The boot asks the platform (language, network, device): it is in place before the scene is built.
        platform ??= new HeadlessPlatformServices();
        Application.Platform = platform;
        var session = GameSession.Start(new GameStartOptions
        {
            Seed = seed,
            AssetsRoot = AssetsRoot,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            DataDirectory = dataDirectory,
            BeforeScene = beforeScene,
        });
        return new HeadlessHost(session.Driver, deltaTime, platform);
    }

    /// <summary>Starts the session and runs until the loader's start-up is over (every manager exists).</summary>
    public static HeadlessHost Booted(int seed = 1, Action? beforeScene = null, float deltaTime = 1f / 60f, int screenWidth = 1334, int screenHeight = 750)
    {
        var host = Start(seed, beforeScene, deltaTime, screenWidth, screenHeight);
        RunUntilBooted(host);
        return host;
    }

    /// <summary>Runs a started session until the loader's start-up is over (every manager exists).</summary>
    public static void RunUntilBooted(HeadlessHost host) =>
        Assert.True(host.RunUntil(() => GameLoader.Instance is { HasBooted: true }, 5f), "the game did not boot");

    /// <summary>Runs a started session until the main menu is open.</summary>
    public static void RunUntilMenu(HeadlessHost host) =>
        Assert.True(host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 5f), "the menu did not open");

    /// <summary>A tap (press and release) at the middle of a UI object, once its screen has opened, and the frames that deliver it.</summary>
    public static void Tap(HeadlessHost host, GameObject uiObject)
    {
        WaitWhileOpening(host, uiObject);
        host.Tap(ScreenPoint.Of(uiObject));
        host.Step(2);
    }

    /// <summary>
    /// Runs while the screen holding <paramref name="uiObject"/> plays its opening, as a player waits before
    /// tapping: a screen drops the clicks that come while it opens.
    /// </summary>
    public static void WaitWhileOpening(HeadlessHost host, GameObject uiObject)
    {
        for (var node = uiObject.Transform; node != null; node = node.Parent)
        {
            var components = node.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var isOpening = components[i].GetType().GetProperty("IsOpening");
                if (isOpening != null)
                {
                    var screen = components[i];
                    Assert.True(host.RunUntil(() => !(bool)isOpening.GetValue(screen)!, 1f), screen.Name + " never finished opening");
                    return;
                }
            }
        }
    }

    /// <summary>A first start asks the privacy question over the menu: agree, as the player would, and let the dialog close.</summary>
    public static void AgreeToPrivacy(HeadlessHost host)
    {
        var consent = UI_Consent.Instance;
        if (consent is not { UIState: UIState.Show })
        {
            return;
        }

        Tap(host, consent.Transform.Find("btns/btn_agree")!.GameObject);
        Assert.True(host.RunUntil(() => consent.UIState == UIState.Hide, 2f), "the privacy question did not close");
    }
}
