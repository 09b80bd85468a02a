namespace Wallguard.UI;

/// <summary>Which skill bars are covered (blocked) by their masks.</summary>
public enum Eu_SkillBarState
{
    EnableAll = 0,
    DisableImm = 1,
    DisableApp = 2,
    DisableAll = 3,
}
