namespace Wallguard.UI;

/// <summary>The stage-lose screen.</summary>
public sealed class UI_StageLose : BaseUI<UI_StageLose>
{
}
