/*
 * Passes MenuPress to the host's RunUntil as the driver and judges it by which dialogs open. One
 * test keeps the same press object through three runs, so its state carries over from blocked to
 * tapped to used up. The other gives it a button name the menu lacks and reads the log.
 */
using Wallguard.Automation;
using Wallguard.Tests.UI.Dialogs;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>The tester's press on a menu button: a real tap, once, when a finger could reach the button.</summary>
public sealed class MenuPressTests
{
    [Fact]
    public void The_press_waits_while_the_button_is_covered_then_taps_it_once()
    {
        // A fresh save: the privacy question comes up over the menu.
        var host = GameBoot.Start();
        GameBoot.RunUntilMenu(host);
        var press = new MenuPress("btn_book", player: null);

        Assert.False(host.RunUntil(DialogWorld.IsOpen<UI_Book>, 2f, press), "the press went through the privacy question");
        GameBoot.AgreeToPrivacy(host);
        Assert.True(host.RunUntil(DialogWorld.IsOpen<UI_Book>, 2f, press), "the bestiary never opened");

        GameBoot.Tap(host, UI_Book.Instance!.Transform.Find("btns/btn_close")!.GameObject);
        Assert.True(host.RunUntil(DialogWorld.IsClosed<UI_Book>, 2f), "the bestiary did not close");
        // The same press is driven again with the menu uncovered, so running out of time (RunUntil
        // returning false) is the passing result.
        Assert.False(host.RunUntil(DialogWorld.IsOpen<UI_Book>, 2f, press), "the press came again");
    }

    [Fact]
    public void A_name_the_menu_does_not_have_is_said_once_and_nothing_is_pressed()
    {
        var menu = MenuWorld.Boot(level: 2);
        var lines = new List<string>();
        Log.MessageReceived += (message, _, _) => lines.Add(message);

        // The condition never holds, so the press is driven for the full second and a message
        // repeated on later frames would show up.
        menu.Host.RunUntil(() => false, 1f, new MenuPress("btn_nothing", player: null));

        Assert.Equal(new[] { "tester: the menu has no button btn_nothing to press" }, lines.FindAll(l => l.StartsWith("tester:", StringComparison.Ordinal)));
        Assert.True(DialogWorld.IsOpen<UI_Menu>());
    }
}
