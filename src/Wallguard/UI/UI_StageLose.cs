using System.Globalization;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The lose screen: the stage that was lost and one tip of what would help (<see cref="LoseTips"/>), which the
/// menu takes up after it. It closes by itself after 2 s, or at a tap, and the menu follows 0.4 s after it closes.
/// </summary>
public sealed class UI_StageLose : BaseUI<UI_StageLose>
{
    public const float ShowSeconds = 2f;
    public const float MenuDelay = 0.4f;

    private readonly Action closeWithAnimation;
    private readonly Action showMenu;

    public UI_StageLose()
    {
        closeWithAnimation = AnimationClose;
        showMenu = ShowMenu;
    }

    public Button btn_blackMask { get; private set; } = null!;

    public bool isClosed { get; private set; }

    public Text txt_stage { get; private set; } = null!;

    public Text txt_tip { get; private set; } = null!;

    /// <summary>The tip of this loss.</summary>
    public Eu_TextID tip { get; private set; }

    private Sequence? sequence;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal StageLoseParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        btn_blackMask = Route(Parts.btn_blackMask);
        txt_stage = Parts.txt_stage;
        txt_tip = Parts.txt_tip;
    }

    protected override void OnOpen()
    {
        isClosed = false;

        // A loss does not advance the stage: the saved stage is the one just lost.
        txt_stage.Content = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            LanguageManager.GetString(Eu_TextID.level),
            SaveData.Instance.GetInt(Eu_PlayerData.Level));
        tip = LoseTips.ForLostStage();
        txt_tip.Content = LanguageManager.GetString(tip);
        sequence = Tweening.Sequence()
            .AppendInterval(ShowSeconds)
            .AppendCallback(closeWithAnimation)
            .AppendInterval(MenuDelay)
            .AppendCallback(showMenu);
    }

    protected override void OnButtonClick(string btnKey)
    {
        if (btnKey != "btn_blackMask" || isClosed)
        {
            return;
        }

        // An early tap: the menu comes 0.4 s after it, and the timed close no longer runs.
        isClosed = true;
        sequence?.Kill();
        AnimationClose();
        sequence = Tweening.Sequence().AppendInterval(MenuDelay).AppendCallback(showMenu);
    }

    private void ShowMenu()
    {
        isClosed = true;
        UI_Menu.Instance?.PointAfterLoss(tip);
        GameLoader.Instance?.ShowUIMenu();
    }
}
