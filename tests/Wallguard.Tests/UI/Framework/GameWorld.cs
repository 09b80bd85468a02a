using System.IO;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Templates.Scene;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>
/// The game's own scene in a headless host, booted past the start-up screen (every manager exists), with the
/// packaged assets. Helpers tap UI objects where the player would see them.
/// </summary>
internal sealed class GameWorld
{
    private static readonly string AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    private GameWorld(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public static UILayer Layer => UILayer.Instance!;

    public static GameWorld Boot(int level = 2, int screenWidth = 1334, int screenHeight = 750, int seed = 1)
    {
        var host = new HeadlessHost(screenWidth: screenWidth, screenHeight: screenHeight);
        Resources.Root = AssetsRoot;
        Rand.InitState(seed);
        GameScene.Build();
        Assert.True(host.RunUntil(() => GameLoader.Instance is { HasBooted: true }, 5f), "the game did not boot");
        var world = new GameWorld(host);
        world.AgreeToThePrivacyQuestion();
        SaveData.Instance.SetInt(Eu_PlayerData.Level, level);
        return world;
    }

    /// <summary>Taps the menu's play button and runs until the spawner and the tower have started.</summary>
    public UI_Main StartStage()
    {
        var menu = UI_Menu.Instance;
        Assert.True(menu is { UIState: UIState.Show }, "the menu is not up");
        Tap(menu!.btn_play.GameObject);
        Host.RunSeconds(1.5f);
        Assert.True(GameLoader.Instance!.IsStageRunning, "the play button started no stage");
        return UI_Main.Instance ?? throw new InvalidOperationException("the HUD did not open");
    }

    /// <summary>Where a UI object's centre is on the screen.</summary>
    public static Vector2 ScreenPointOf(GameObject uiObject)
    {
        var centre = uiObject.RectTransform is { } rect ? rect.WorldPointAt(new Vector2(0.5f, 0.5f)) : uiObject.Transform.Position;
        var p = Layer.UICamera.WorldToScreenPoint(centre);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A tap (press and release) on a UI object, and the frames that deliver it.</summary>
    public void Tap(GameObject uiObject)
    {
        Host.Tap(ScreenPointOf(uiObject));
        Host.Step(2);
    }

    /// <summary>A first start asks about privacy over everything; a player agrees and goes on.</summary>
    private void AgreeToThePrivacyQuestion()
    {
        var consent = UI_Consent.Instance;
        if (consent is { UIState: UIState.Show })
        {
            Tap(consent.Transform.Find("btns/btn_agree")!.GameObject);
            Host.RunSeconds(0.5f);
        }
    }

    /// <summary>Puts the finger down on a UI object and keeps it there for a frame.</summary>
    public void PressAndHold(GameObject uiObject)
    {
        Host.Press(ScreenPointOf(uiObject));
        Host.Step(2);
    }
}
