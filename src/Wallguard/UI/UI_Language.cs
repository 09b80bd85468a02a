using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The language and settings dialog over the menu: one button per offered language (a tap switches at once
/// and the dialog stays), the privacy policy in the browser, the "play it your way" options and the rating prompt.
/// </summary>
public sealed class UI_Language : BaseUI<UI_Language>
{
    /// <summary>Design pixels between two language buttons, top to bottom.</summary>
    public const float LanguageButtonStep = 84f;

    private readonly Action translate;

    public UI_Language()
    {
        translate = Translate;
    }

    /// <summary>The language buttons in list order; the first is the template's own, the others its copies.</summary>
    public List<UIItem_LanBtn> lanBtnList { get; } = new();

    public Button btn_privacy { get; private set; } = null!;

    public Button btn_rate { get; private set; } = null!;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal LanguageParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(Parts.btn_blackMask);
        Route(Parts.btn_close);
        btn_privacy = Route(Parts.btn_privacy);
        btn_rate = Route(Parts.btn_rate);
        Route(Parts.btn_playOptions);
    }

    protected override void OnInit()
    {
        lanBtnList.Add(Parts.firstLanBtn);

        // For the life of the game: the dialog re-translates its own texts the moment a language is chosen.
        EventManager.Instance.Registe(Eu_Event.OnLanguageChange, translate);
    }

    protected override void OnOpen()
    {
        for (int i = 0; i < lanBtnList.Count; i++)
        {
            lanBtnList[i].GameObject.SetActive(false);
        }

        var first = lanBtnList[0];
        var languages = LanguageManager.VaildLanguage;
        for (int i = 0; i < languages.Count; i++)
        {
            if (i == lanBtnList.Count)
            {
                var copy = first.GameObject.Clone(first.Transform.Parent);
                lanBtnList.Add(copy.GetComponent<UIItem_LanBtn>()!);
            }

            var button = lanBtnList[i];
            button.SetData(languages[i]);
            PlaceBelowFirst(button, first, i);
        }
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_blackMask":
            case "btn_close":
                UI_Menu.Instance?.SetFingerModelVisable(true);
                AnimationClose();
                break;
            case "btn_privacy":
                Application.OpenURL(GameSettings.Current.privacyPolicyUrl);
                break;
            case "btn_rate":
                UI_Rate.Show();
                break;
            case "btn_playOptions":
                UI_PlayOptions.Show();
                break;
        }
    }

    /// <summary>Copies start where the first button is; each goes one step further down.</summary>
    private static void PlaceBelowFirst(UIItem_LanBtn button, UIItem_LanBtn first, int index)
    {
        if (index == 0 || button.Transform is not RectTransform rect || first.Transform is not RectTransform firstRect)
        {
            return;
        }

        rect.AnchoredPosition = firstRect.AnchoredPosition - new Vector2(0f, LanguageButtonStep * index);
    }
}
