using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>One language of the language dialog, labelled in that language; a tap switches the game to it at once.</summary>
public sealed class UIItem_LanBtn : BaseUIItem
{
    public Text txt_lanName { get; private set; } = null!;

    public LanguageCode lanID { get; private set; }

    /// <summary>Shows the button for <paramref name="pLanID"/>.</summary>
    public void SetData(LanguageCode pLanID)
    {
        GameObject.SetActive(true);
        lanID = pLanID;
        txt_lanName.Content = LanguageManager.DisPlayLanDict.TryGetValue(pLanID, out string? name) ? name : pLanID.ToString();
    }

    protected override void UIGetComponent() => txt_lanName = Find<Text>("txt_lanName");

    protected override void OnInit()
    {
        var button = GetComponent<Button>() ?? throw new InvalidOperationException(Name + ": a language button needs a button on its root");
        button.Clicked += OnClicked;
    }

    private void OnClicked(Button button)
    {
        if (ScreenTaps.Accept(this))
        {
            LanguageManager.ChangeLanguage(lanID);
        }
    }
}
