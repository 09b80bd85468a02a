using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>The bar of the aimed skills, in the skill table's order (RockSpear … ArcaneWall). Their slots go when the aimed skill is released.</summary>
public sealed class UIItem_AppointSkillBar : UIItem_SkillBar
{
    /// <summary>The aimed skill was cast: its slot goes for the rest of the stage.</summary>
    public void RemoveSkill(Eu_SkillName eu_SkillName) => FindSlot(eu_SkillName)?.SetSkillVaild(false);

    protected override Eu_SkillFireType FireType => Eu_SkillFireType.Appoint;
}
