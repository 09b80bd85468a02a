namespace Wallguard.UI;

/// <summary>A yes/no dialog with a title and a text; the opener shows it, then fills it with <see cref="ShowTips"/>.</summary>
public sealed class UI_Tips : BaseUI<UI_Tips>
{
    private Text txt_content = null!;
    private Text txt_tittle = null!;
    private Action<bool>? callback;
    private Button btn_no = null!;

    /// <summary>Escape answers no, as the backdrop of other dialogs does.</summary>
    public override Button? BackButton => btn_no;

    /// <summary>Sets the texts; <paramref name="callback"/> hears the answer, and stays until the next call replaces it.</summary>
    public void ShowTips(string tittle, string content, Action<bool>? callback)
    {
        this.callback = callback;
        txt_tittle.Content = tittle;
        txt_content.Content = content;
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal TipsParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        txt_content = Parts.txt_content;
        txt_tittle = Parts.txt_tittle;
        Route(Parts.btn_yes);
        btn_no = Route(Parts.btn_no);
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_yes":
                callback?.Invoke(true);
                AnimationClose();
                break;
            case "btn_no":
            case "btn_blackMask":
                callback?.Invoke(false);
                AnimationClose();
                break;
        }
    }
}
