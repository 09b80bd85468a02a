/*
 * Builds the rating prompt as a tree of UI nodes and gives the pieces that matter at run time to
 * the UI_Rate component through RateParts. Register passes BuildRate itself to the catalog, under
 * the same name that the screen root gets. UI_Rate.StarCount sets the row's width, both arrays and
 * the loop, so the stars stay in step when it changes.
 */
using System.Globalization;
using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>The rating prompt "UI_Rate": five star buttons, each an empty socket with its gold star "starImg" over it, and "not now".</summary>
public static class RateTemplates
{
    private const float StarPitch = 100f;

    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_Rate), BuildRate);

    private static GameObject BuildRate()
    {
        var screen = UiFactory.ScreenRoot<UI_Rate>(nameof(UI_Rate), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        var panel = DialogFrame.Panel(screen.Transform, new Vector2(640f, 400f), "给我们评分");
        UiFactory.Label(panel, "txt_content", "喜欢这个游戏吗？给它打个分吧！", UiFactory.Top, new Vector2(0f, -72f), new Vector2(580f, 56f), 28f);

        var stars = UiFactory.Node(panel, "starts", UiFactory.Top, new Vector2(0f, -140f), new Vector2(StarPitch * UI_Rate.StarCount, 90f)).Transform;
        var starBtns = new Button[UI_Rate.StarCount];
        var starImgs = new GameObject[UI_Rate.StarCount];
        // k counts from 1 for the node names while the arrays count from 0: the third star is
        // "starBtn (3)" at index 2, 210 units from the row's left edge. A star 80 wide in a pitch
        // of 100 leaves 10 free on either side.
        for (int k = 1; k <= UI_Rate.StarCount; k++)
        {
            string name = string.Format(CultureInfo.InvariantCulture, "starBtn ({0})", k);
            starBtns[k - 1] = UiFactory.Button(stars, name, "star_empty", UiFactory.Left, new Vector2((k - 1) * StarPitch + 10f, 0f), new Vector2(80f, 80f));
            starImgs[k - 1] = MenuStyle.Decor(starBtns[k - 1].Transform, "starImg", "star_full", UiFactory.Center, Vector2.Zero, new Vector2(80f, 80f)).GameObject;
        }

        var no = UiFactory.Button(panel, "btn_no", "btn_blue", UiFactory.Bottom, new Vector2(0f, 32f), new Vector2(230f, 84f), sliced: true);
        MenuStyle.Caption(no.Transform, "txt_no", "以后再说", UiFactory.Center, new Vector2(0f, 3f), new Vector2(190f, 60f), 30f);
        screen.Parts = new RateParts(mask, no, starBtns, starImgs);
        return screen.GameObject;
    }
}
