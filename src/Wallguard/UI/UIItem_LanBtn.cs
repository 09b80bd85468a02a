using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// One language of the language dialog, labelled in that language and ticked while it is the language in use;
/// a tap switches the game to it at once.
/// </summary>
public sealed class UIItem_LanBtn : BaseUIItem
{
    private Action markCurrent = null!;
    private Transform? copiedFrom;

    public Text txt_lanName { get; private set; } = null!;

    /// <summary>The tick beside the language in use.</summary>
    public GameObject obj_current { get; private set; } = null!;

    public LanguageCode lanID { get; private set; }

    /// <summary>Shows the button for <paramref name="pLanID"/>.</summary>
    public void SetData(LanguageCode pLanID)
    {
        GameObject.SetActive(true);
        lanID = pLanID;
        txt_lanName.Content = LanguageManager.DisPlayLanDict.TryGetValue(pLanID, out string? name) ? name : pLanID.ToString();
        MarkCurrent();
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal LanBtnParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        if (copiedFrom != null)
        {
            Parts = Parts.In(copiedFrom, Transform);
            copiedFrom = null;
        }

        txt_lanName = Parts.txt_lanName;
        obj_current = Parts.obj_current;
    }

    /// <summary>A copy takes the original's parts, moved over to its own tree once the whole copy exists (<see cref="UIGetComponent"/>).</summary>
    protected override void CopyFrom(Component source)
    {
        var original = (UIItem_LanBtn)source;
        Parts = original.Parts;
        copiedFrom = original.Transform;
    }

    protected override void OnInit()
    {
        var button = GetComponent<Button>() ?? throw new InvalidOperationException(Name + ": a language button needs a button on its root");
        button.Clicked += OnClicked;
        markCurrent = MarkCurrent;
    }

    // While shown, the tick follows every change of language, this button's or another's.
    protected override void OnEnable() => EventManager.Instance.Registe(Eu_Event.OnLanguageChange, markCurrent);

    protected override void OnDisable() => EventManager.Instance.UnRegiste(Eu_Event.OnLanguageChange, markCurrent);

    private void MarkCurrent() => obj_current.SetActive(lanID == LanguageManager.CurLanguage);

    private void OnClicked(Button button)
    {
        if (ScreenTaps.Accept(this))
        {
            LanguageManager.ChangeLanguage(lanID);
        }
    }
}
