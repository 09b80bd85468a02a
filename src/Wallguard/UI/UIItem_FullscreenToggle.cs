namespace Wallguard.UI;

/// <summary>
/// The fullscreen box of the settings dialog: a tap switches the window between fullscreen and windowed, and
/// the tick follows the window while the dialog is up (F11 switches it too).
/// </summary>
public sealed class UIItem_FullscreenToggle : BaseUIItem
{
    public Button btn_fullscreen { get; private set; } = null!;

    public GameObject obj_fullscreenMark { get; private set; } = null!;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal FullscreenToggleParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        btn_fullscreen = Parts.btn_fullscreen;
        obj_fullscreenMark = Parts.obj_fullscreenMark;
    }

    protected override void OnInit() => btn_fullscreen.Clicked += OnClicked;

    protected override void OnEnable() => ShowState();

    protected override void Update() => ShowState();

    private void OnClicked(Button button)
    {
        if (ScreenTaps.Accept(this))
        {
            Screen.FullScreen = !Screen.FullScreen;
            ShowState();
        }
    }

    private void ShowState()
    {
        if (obj_fullscreenMark.ActiveSelf != Screen.FullScreen)
        {
            obj_fullscreenMark.SetActive(Screen.FullScreen);
        }
    }
}
