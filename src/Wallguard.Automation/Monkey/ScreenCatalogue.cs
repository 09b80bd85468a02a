using Wallguard.UI;

namespace Wallguard.Automation.Monkey;

/// <summary>Every screen of the game, by its public class, so that the exerciser can tell a shown screen from one that is closing.</summary>
public static class ScreenCatalogue
{
    private static readonly ScreenProbe[] Probes =
    {
        new ScreenProbe<UI_Resolution>(),
        new ScreenProbe<UI_Menu>(),
        new ScreenProbe<UI_Main>(),
        new ScreenProbe<UI_Pause>(),
        new ScreenProbe<UI_StageWin>(),
        new ScreenProbe<UI_StageLose>(),
        new ScreenProbe<UI_Book>(),
        new ScreenProbe<UI_Language>(),
        new ScreenProbe<UI_PlayOptions>(),
        new ScreenProbe<UI_Keys>(),
        new ScreenProbe<UI_Consent>(),
        new ScreenProbe<UI_Rate>(),
        new ScreenProbe<UI_AutoShoot>(),
        new ScreenProbe<UI_ADMoreMoney>(),
        new ScreenProbe<UI_ADUpgrade>(),
        new ScreenProbe<UI_Tips>(),
        new ScreenProbe<UI_TopTips>(),
        new ScreenProbe<UI_NoNet>(),
        new ScreenProbe<UI_Loading>(),
    };

    public static IReadOnlyList<ScreenProbe> All => Probes;

    /// <summary>The state of the screen whose root is <paramref name="root"/>; none when it is no screen of the catalogue.</summary>
    public static UIState? StateOf(GameObject root)
    {
        for (int i = 0; i < Probes.Length; i++)
        {
            if (Probes[i].Root == root)
            {
                return Probes[i].State;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a tap on <paramref name="uiObject"/> would go to a screen that is shown: not one that is closing.
    /// Objects outside every screen (the money bar, the input blocker, the finger guide) always count.
    /// </summary>
    public static bool IsOnShownScreen(GameObject uiObject)
    {
        for (var t = uiObject.Transform; t != null; t = t.Parent)
        {
            if (StateOf(t.GameObject) is { } state)
            {
                return state == UIState.Show;
            }
        }

        return true;
    }
}
