/*
 * Polls MenuReadiness against a booted game to check when the menu would accept a click. The first
 * test starts from a bare boot and covers the privacy question and a dialog on top; the second
 * reopens an already agreed menu to catch it during its opening.
 */
using Wallguard.Automation.Autoplay;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

public sealed class MenuReadinessTests
{
    [Fact]
    public void A_first_start_agrees_to_the_privacy_question_and_the_menu_takes_a_click_once_it_is_on_top_and_done_opening()
    {
        var host = GameBoot.Start();
        var readiness = new MenuReadiness();
        var events = host.World.EventSystem;
        // The polling is what answers the privacy question: nothing else in this test does, yet
        // ConsentAnswered is true afterwards.
        Assert.True(host.RunUntil(() => readiness.MenuTakesAClick(events), 10f), "the menu never took a click");
        Assert.True(readiness.ConsentAnswered);
        Assert.True(UI_Menu.Instance!.TakesTaps);

        // A dialog over the play button takes the click instead.
        UI_Book.Show();
        host.Step(60);
        Assert.False(readiness.MenuTakesAClick(events));
        UI_Book.Instance!.AnimationClose();
        Assert.True(host.RunUntil(() => readiness.MenuTakesAClick(events), 2f), "the menu did not take a click again after the book closed");
    }

    [Fact]
    public void A_menu_still_fading_in_is_on_the_screen_but_takes_no_click_yet()
    {
        var world = MenuWorld.Boot(level: 5);
        world.ReopenMenu();
        var readiness = new MenuReadiness();
        var events = world.Host.World.EventSystem;

        Assert.False(readiness.MenuTakesAClick(events));
        Assert.True(readiness.MenuOnScreen);
        Assert.True(UI_Menu.Instance!.IsOpening);
        Assert.True(world.Host.RunUntil(() => readiness.MenuTakesAClick(events), 2f), "the menu never finished opening");
        // MenuWorld.Boot had already agreed to the privacy question, so this object had none to
        // answer.
        Assert.False(readiness.ConsentAnswered);
    }
}
