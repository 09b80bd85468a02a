using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>The lose screen: it closes by itself after 2 s, or at a tap, and the menu follows 0.4 s after it closes.</summary>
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

    private Sequence? sequence;

    protected override void UIGetComponent() => btn_blackMask = FindButton("btn_blackMask");

    protected override void OnOpen()
    {
        isClosed = false;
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
        GameLoader.Instance?.ShowUIMenu();
    }
}
