namespace Wallguard.UI;

/// <summary>The battle HUD.</summary>
public sealed class UI_Main : BaseUI<UI_Main>
{
    /// <summary>Covers or uncovers the two skill bars.</summary>
    public void SetSkillBarState(Eu_SkillBarState skillBarState)
    {
    }
}
