using Wallguard.Templates.UI.Menu;

namespace Wallguard.Templates.UI;

/// <summary>The frame the bestiary, the language dialog and the rating prompt share: a cream panel "btns" under a ribbon title, and its round close button.</summary>
public static class DialogFrame
{
    /// <summary>The panel "btns" centred on the screen with its ribbon "img_title" and caption "txt_tittle"; returns the panel.</summary>
    public static Transform Panel(Transform root, Vector2 size, string title, float titleWidth = 420f)
    {
        var panel = UiFactory.Picture(root, "btns", "panel", UiFactory.Center, Vector2.Zero, size, sliced: true).Transform;
        MenuStyle.Decor(panel, "img_title", "panel_title", UiFactory.Top, new Vector2(0f, 30f), new Vector2(titleWidth, 70f), sliced: true);
        var caption = MenuStyle.Caption(panel, "txt_tittle", title, UiFactory.Top, new Vector2(0f, 32f), new Vector2(titleWidth - 60f, 60f), 32f);
        caption.Wrap = false;
        return panel;
    }

    /// <summary>
    /// The round red "btn_close" on the panel's right edge just under its top corner: out of the money bar's
    /// strip above the panel.
    /// </summary>
    public static Button CloseButton(Transform panel)
    {
        return UiFactory.Button(panel, "btn_close", "btn_close", UiFactory.TopRight, new Vector2(22f, -8f), new Vector2(72f, 72f));
    }
}
