namespace Wallguard.UI;

/// <summary>The stage-win screen.</summary>
public sealed class UI_StageWin : BaseUI<UI_StageWin>
{
}
