using Wallguard.Battle;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The pause screen, opened from the money bar: it freezes the game (time scale 0) and offers to give the
/// stage up or to go on. Its own animations run on real time, since it opens with the game frozen.
/// </summary>
public sealed class UI_Pause : BaseUI<UI_Pause>
{
    public Button btn_home { get; private set; } = null!;

    public Button btn_gono { get; private set; } = null!;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal PauseParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        btn_home = Route(Parts.btn_home);
        btn_gono = Route(Parts.btn_gono);
    }

    /// <summary>Escape goes on, as the go-on button does.</summary>
    public override Button? BackButton => btn_gono;

    protected override void OnOpen()
    {
        Time.TimeScale = 0f;

        // An aim in progress is given up: the click that goes on would otherwise cast it on its release.
        SkillRange.Instance?.CancelAim();
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_home":
                // The game runs again before the stage ends, so the menu's tweens and routines are not frozen.
                Time.TimeScale = 1f;
                GameLoader.Instance?.StageGiveUp();
                AnimationClose();
                break;
            case "btn_gono":
                Time.TimeScale = 1f;
                AnimationClose();
                break;
        }
    }
}
