using Wallguard.UI;

namespace Wallguard.Automation.Autoplay;

/// <summary>
/// Tells when a start-up is over for the player: the menu is open and its play button would take a click
/// (it is interactable and the topmost thing under its middle, no dialog or fade over it, and the menu is done
/// opening). The start-up figures stop their clocks here; they also note when the menu was first on the
/// screen that way while still fading in. The privacy question of a first start is agreed to at once, as a player
/// keen to play would.
/// </summary>
public sealed class MenuReadiness
{
    private readonly List<RaycastHit> hits = new();

    /// <summary>Whether the privacy question was asked (and agreed to) on the way.</summary>
    public bool ConsentAnswered { get; private set; }

    /// <summary>Whether the menu has been seen with its play button on top, done opening or not.</summary>
    public bool MenuOnScreen { get; private set; }

    /// <summary>Looks at the screens after a frame; true once the play button would take a click.</summary>
    public bool MenuTakesAClick(EventSystem events)
    {
        var consent = UI_Consent.Instance;
        if (consent != null && consent.UIState == UIState.Show)
        {
            var agree = consent.Transform.Find("btns/btn_agree")?.GameObject.GetComponent<Button>();
            if (agree != null && agree.IsInteractable)
            {
                ConsentAnswered = true;
                agree.Click();
            }

            return false;
        }

        var menu = UI_Menu.Instance;
        if (menu == null || menu.UIState != UIState.Show || !menu.btn_play.IsActiveAndEnabled || !menu.btn_play.IsInteractable)
        {
            return false;
        }

        events.RaycastAll(ScreenPoint.Of(menu.btn_play.GameObject), hits);
        if (hits.Count == 0)
        {
            return false;
        }

        for (var t = hits[0].GameObject.Transform; t != null; t = t.Parent)
        {
            if (t == menu.btn_play.Transform)
            {
                MenuOnScreen = true;
                return menu.TakesTaps;
            }
        }

        return false;
    }
}
