using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.Tests.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Results;

/// <summary>
/// The one tip of a lost stage, on the lose screen beside the stage lost, and the menu after it: the tip at its
/// bottom, and the finger on an upgrade the tip names after the stage's usual pause.
/// </summary>
public sealed class LoseTipTests
{
    [Theory]
    // shot, affordable upgrade (0 none, 1 attack, 2 magic), MP left → tip
    [InlineData(false, 1, true, Eu_TextID.loseTipShoot)] // not shooting at all comes first
    [InlineData(true, 1, true, Eu_TextID.loseTipAttack)]
    [InlineData(true, 2, true, Eu_TextID.loseTipMagic)]
    [InlineData(true, 0, true, Eu_TextID.loseTipSkills)]
    [InlineData(true, 0, false, Eu_TextID.loseTipAim)]
    public void TheTipIsTheFirstThingThatWouldHaveHelped(bool shot, int upgrade, bool mpLeft, Eu_TextID tip)
    {
        Assert.Equal(tip, LoseTips.Choose(shot, upgrade, mpLeft));
    }

    [Fact]
    public void AnIdleLossSaysToHoldTheButtonAndTheMenuAfterItSaysItAgain()
    {
        var world = StageRun.Start(level: 6);
        var screen = StageRun.Lose(world);

        Assert.Equal("Stage 6", screen.txt_stage.Content);
        Assert.Equal(Eu_TextID.loseTipShoot, screen.tip);
        Assert.Equal("Hold the mouse button on the field to shoot", screen.txt_tip.Content);

        var menu = RunUntilMenu(world);
        Assert.True(menu.obj_lossHint.ActiveSelf);
        Assert.Equal(screen.txt_tip.Content, menu.txt_lossHint.Content);
    }

    [Fact]
    public void ALossWithAnAffordableUpgradeSendsTheFingerToItAfterTheStagesPauseAndTheHintGoesAtTheNextOpening()
    {
        // Stage 9 pauses (9 - 3) x 0.25 = 1.5 s before the finger's taps; attack costs 500 and magic 1000, 600 coins pay for attack.
        var world = StageRun.Start(level: 9, money: 600, prepare: save => save.SetString(Eu_PlayerData.SkillLv, "2"));
        HoldOnTheField(world, seconds: 1.5f);
        var screen = StageRun.Lose(world);
        Assert.Equal(Eu_TextID.loseTipAttack, screen.tip);

        var menu = RunUntilMenu(world);
        Assert.Equal("Upgrade your attack in the menu", menu.txt_lossHint.Content);
        Assert.Equal(1.5f, menu.fingerInterval, 3);
        world.Host.RunSeconds(UI_Menu.FingerStartDelay + 0.1f);
        Assert.Equal(UI_Menu.Eu_MenuFingerState.TeachUpgrade, menu.eu_MenuFingerState);
        Assert.False(menu.teachFinger.GameObject.ActiveSelf, "the finger skipped the stage's pause");
        world.Host.RunSeconds(menu.fingerInterval);
        Assert.True(menu.teachFinger.GameObject.ActiveSelf);
        Assert.Same(menu.uiItem_UpgradeBtnAtk.Transform, menu.teachFinger.target);

        world.ReopenMenu();
        Assert.False(menu.obj_lossHint.ActiveSelf);
        Assert.Null(menu.lossHint);
    }

    private static void HoldOnTheField(MenuWorld world, float seconds)
    {
        world.Host.Press(new Vector2(900f, 300f));
        world.Host.RunSeconds(seconds);
        world.Host.Release();
        world.Host.Step();
    }

    private static UI_Menu RunUntilMenu(MenuWorld world)
    {
        Assert.True(world.Host.RunUntil(() => MenuWorld.Menu is { UIState: UIState.Show }, 3f), "the menu did not follow the lose screen");
        return MenuWorld.Menu;
    }
}
