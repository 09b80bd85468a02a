using System.IO;
using Wallguard.Automation;
using Wallguard.Core;
using Wallguard.Templates.Scene;
using Wallguard.UI;

namespace Wallguard.Tests;

/// <summary>
/// How every test world starts the game: the game's own scene built from the packaged assets into the world of
/// a host made just before, the random numbers seeded, and the start-up run as far as the test needs it.
/// </summary>
internal static class GameBoot
{
    public static readonly string AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Builds the scene; whatever the boot reads (the preferences, the data folder) is to be in place first.</summary>
    public static void BuildScene(int seed = 1)
    {
        Resources.Root = AssetsRoot;
        Rand.InitState(seed);
        GameScene.Build();
    }

    /// <summary>Builds the scene and runs until the loader's start-up is over (every manager exists).</summary>
    public static void RunUntilBooted(HeadlessHost host, int seed = 1)
    {
        BuildScene(seed);
        Assert.True(host.RunUntil(() => GameLoader.Instance is { HasBooted: true }, 5f), "the game did not boot");
    }

    /// <summary>Builds the scene and runs until the main menu is open.</summary>
    public static void RunUntilMenu(HeadlessHost host, int seed = 1)
    {
        BuildScene(seed);
        Assert.True(host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 5f), "the menu did not open");
    }

    /// <summary>A tap (press and release) at the middle of a UI object, once its screen has opened, and the frames that deliver it.</summary>
    public static void Tap(HeadlessHost host, GameObject uiObject)
    {
        WaitWhileOpening(host, uiObject);
        host.Tap(AutoplayBot.ScreenPointOf(uiObject));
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
