using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>The bar of the aimed skills: child 0 RockSpear … child 4 ArcaneWall. Their slots go when the aimed skill is released.</summary>
public sealed class UIItem_AppointSkillBar : UIItem_SkillBar
{
    /// <summary>The aimed skill was cast: its slot goes for the rest of the stage.</summary>
    public void RemoveSkill(Eu_SkillName eu_SkillName) => FindSlot(eu_SkillName)?.SetSkillVaild(false);

    protected override void InitCallBack(int i, UIItem_SkillBarItem si) => si.Init((Eu_SkillName)(i + (int)Eu_SkillName.RockSpear), Eu_SkillFireType.Appoint);
}
