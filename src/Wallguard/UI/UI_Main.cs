namespace Wallguard.UI;

/// <summary>The battle HUD.</summary>
public sealed class UI_Main : BaseUI<UI_Main>
{
    /// <summary>Covers or uncovers the two skill bars.</summary>
    public void SetSkillBarState(Eu_SkillBarState skillBarState)
    {
    }

    /// <summary>A shot or a skill ends the idle hint.</summary>
    public void HideTeachFinger()
    {
    }

    /// <summary>The tower spent MP: the gems follow.</summary>
    public void OnMPChange(int mp)
    {
    }

    /// <summary>The running skill's energy as a fraction; 0 hides the bar.</summary>
    public void SetEnergyBarValue(float process)
    {
    }
}
