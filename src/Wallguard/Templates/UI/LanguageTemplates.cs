using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The language and settings dialog "UI_Language": the prototype language button "UIItem_LanBtn" (the dialog
/// copies it downward for each language), and a dark strip "bg" with the privacy and rating buttons.
/// </summary>
public static class LanguageTemplates
{
    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_Language), BuildLanguage);

    private static GameObject BuildLanguage()
    {
        var screen = UiFactory.ScreenRoot<UI_Language>(nameof(UI_Language), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        UiFactory.BlackMask(screen.Transform);
        var panel = DialogFrame.Panel(screen.Transform, new Vector2(560f, 560f), "语言", titleWidth: 320f);
        DialogFrame.CloseButton(panel);

        var language = UiFactory.Button(panel, "UIItem_LanBtn", "btn_yellow", UiFactory.Top, new Vector2(0f, -64f), new Vector2(360f, 72f), sliced: true);
        language.GameObject.AddComponent<UIItem_LanBtn>();
        MenuStyle.Caption(language.Transform, "txt_lanName", "English", UiFactory.Center, new Vector2(0f, 3f), new Vector2(320f, 56f), 30f).Wrap = false;

        var strip = MenuStyle.Decor(panel, "bg", "panel_dark", UiFactory.Bottom, new Vector2(0f, 28f), new Vector2(480f, 176f), sliced: true).Transform;
        var buttons = UiFactory.Stretched(strip, "btns").Transform;
        RoundButton(buttons, "btn_privacy", "icon_privacy", "隐私政策", -110f);
        RoundButton(buttons, "btn_rate", "icon_rate", "给我们评分", 110f);
        return screen.GameObject;
    }

    /// <summary>A round button with its icon and a caption under it, as on the menu's side.</summary>
    private static void RoundButton(Transform parent, string name, string icon, string caption, float x)
    {
        var button = UiFactory.Button(parent, name, "btn_round", UiFactory.Center, new Vector2(x, 18f), new Vector2(96f, 96f)).Transform;
        MenuStyle.Decor(button, "img_icon", icon, UiFactory.Center, new Vector2(0f, 3f), new Vector2(64f, 64f));
        MenuStyle.Caption(button, "txt_caption", caption, UiFactory.Bottom, new Vector2(0f, -28f), new Vector2(200f, 30f), 22f).Wrap = false;
    }
}
