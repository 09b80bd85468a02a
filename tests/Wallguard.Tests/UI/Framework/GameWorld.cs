using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>
/// The game's own scene in a headless host, booted past the start-up screen (every manager exists), with the
/// packaged assets. Helpers tap UI objects where the player would see them.
/// </summary>
internal sealed class GameWorld
{
    private GameWorld(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public static UILayer Layer => UILayer.Instance!;

    public static GameWorld Boot(int level = 2, int screenWidth = 1334, int screenHeight = 750, int seed = 1)
    {
        var host = GameBoot.Booted(seed, screenWidth: screenWidth, screenHeight: screenHeight);
        GameBoot.AgreeToPrivacy(host);
        SaveData.Instance.SetInt(Eu_PlayerData.Level, level);
        return new GameWorld(host);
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

    public void Tap(GameObject uiObject) => GameBoot.Tap(Host, uiObject);

    /// <summary>Puts the finger down on a UI object and keeps it there for a frame.</summary>
    public void PressAndHold(GameObject uiObject)
    {
        Host.Press(Automation.ScreenPoint.Of(uiObject));
        Host.Step(2);
    }
}
