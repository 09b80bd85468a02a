using Wallguard.Templates.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Templates.UI;

/// <summary>
/// The language and settings dialog "UI_Language": on the left the prototype language button "UIItem_LanBtn"
/// with the tick "obj_current" of the language in use (the dialog copies it downward for each language), on
/// the right the sound settings "obj_sound" (two sliders and the mute box) and the fullscreen box
/// "obj_display", and under both a dark strip "bg" with the privacy, "play it your way" and rating buttons.
/// </summary>
public static class LanguageTemplates
{
    public static void Register(TemplateCatalog catalog) => catalog.Add(nameof(UI_Language), BuildLanguage);

    private static GameObject BuildLanguage()
    {
        var screen = UiFactory.ScreenRoot<UI_Language>(nameof(UI_Language), Eu_UILayer.Pop, ScreenAnimations.PopUp);
        var mask = UiFactory.BlackMask(screen.Transform);
        var panel = DialogFrame.Panel(screen.Transform, new Vector2(900f, 600f), "设置", titleWidth: 320f);
        var close = DialogFrame.CloseButton(panel);

        var language = UiFactory.Button(panel, "UIItem_LanBtn", "btn_yellow", UiFactory.Top, new Vector2(-215f, -64f), new Vector2(360f, 72f), sliced: true);
        var languageButton = language.GameObject.AddComponent<UIItem_LanBtn>();
        var languageName = MenuStyle.Caption(language.Transform, "txt_lanName", "English", UiFactory.Center, new Vector2(0f, 3f), new Vector2(320f, 56f), 30f);
        languageName.Wrap = false;
        var current = MenuStyle.Decor(language.Transform, "obj_current", "checkbox_tick", UiFactory.Right, new Vector2(-34f, 4f), new Vector2(48f, 48f));
        languageButton.Parts = new LanBtnParts(languageName, current.GameObject);

        BuildSound(panel);
        var display = UiFactory.Node(panel, "obj_display", UiFactory.Top, new Vector2(215f, -308f), new Vector2(380f, 60f));
        var toggle = display.AddComponent<UIItem_FullscreenToggle>();
        var (fullscreen, fullscreenMark) = TickBoxBuilder.Build(display.Transform, "btn_fullscreen", 0f, "img_box", "obj_fullscreenMark", "txt_fullscreen", "全屏", 28f);
        toggle.Parts = new FullscreenToggleParts(fullscreen, fullscreenMark);

        var strip = MenuStyle.Decor(panel, "bg", "panel_dark", UiFactory.Bottom, new Vector2(0f, 28f), new Vector2(800f, 176f), sliced: true).Transform;
        var buttons = UiFactory.Stretched(strip, "btns").Transform;
        var privacy = RoundButton(buttons, "btn_privacy", "icon_privacy", "隐私政策", -230f);
        var playOptions = RoundButton(buttons, "btn_playOptions", "icon_playOptions", "游戏方式", 0f);
        var rate = RoundButton(buttons, "btn_rate", "icon_rate", "给我们评分", 230f);
        screen.Parts = new LanguageParts(mask, close, privacy, playOptions, rate, languageButton);
        return screen.GameObject;
    }

    /// <summary>"obj_sound": a caption and a slider each for the music and the effects, and the mute box under them.</summary>
    private static void BuildSound(Transform panel)
    {
        var sound = UiFactory.Node(panel, "obj_sound", UiFactory.Top, new Vector2(215f, -40f), new Vector2(380f, 300f));
        var settings = sound.AddComponent<UIItem_SoundSettings>();
        var music = SliderRow(sound.Transform, "txt_music", "音乐", "sld_music", 0f);
        var effects = SliderRow(sound.Transform, "txt_effects", "音效", "sld_effects", -92f);

        var (mute, muteMark) = TickBoxBuilder.Build(sound.Transform, "btn_mute", -198f, "img_box", "obj_muteMark", "txt_mute", "静音", 28f);
        settings.Parts = new SoundSettingsParts(music, effects, mute, muteMark);
    }

    /// <summary>A caption over a slider: a dark track, its blue fill and a round knob that takes the pointer anywhere on the track.</summary>
    private static Slider SliderRow(Transform parent, string captionName, string caption, string sliderName, float y)
    {
        UiFactory.Label(parent, captionName, caption, UiFactory.Top, new Vector2(0f, y), new Vector2(340f, 40f), 28f, alignment: TextAlignment.MiddleLeft).Wrap = false;
        var slider = UiFactory.Picture(parent, sliderName, "bar_bg", UiFactory.Top, new Vector2(0f, y - 56f), new Vector2(330f, 30f), sliced: true);
        var control = slider.GameObject.AddComponent<Slider>();
        UiFactory.Bar(slider.Transform, "fill", "bar_fill_blue", UiFactory.Center, Vector2.Zero, new Vector2(322f, 22f)).RaycastTarget = false;
        var knob = MenuStyle.Decor(slider.Transform, "handle", "btn_round", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(46f, 46f));
        knob.GameObject.RectTransform!.SetAnchor(new Vector2(0f, 0.5f));
        knob.GameObject.RectTransform!.Pivot = UiFactory.Center;
        return control;
    }

    /// <summary>A round button with its icon and a caption under it, as on the menu's side.</summary>
    private static Button RoundButton(Transform parent, string name, string icon, string caption, float x)
    {
        var button = UiFactory.Button(parent, name, "btn_round", UiFactory.Center, new Vector2(x, 18f), new Vector2(96f, 96f));
        MenuStyle.Decor(button.Transform, "img_icon", icon, UiFactory.Center, new Vector2(0f, 3f), new Vector2(64f, 64f));
        MenuStyle.Caption(button.Transform, "txt_caption", caption, UiFactory.Bottom, new Vector2(0f, -28f), new Vector2(200f, 30f), 22f).Wrap = false;
        return button;
    }
}
