using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>The bar of the skills that start when tapped: child 0 Fire … child 4 FingerSlash.</summary>
public sealed class UIItem_ImmediateSkillBar : UIItem_SkillBar
{
    protected override void InitCallBack(int i, UIItem_SkillBarItem si) => si.Init((Eu_SkillName)(i + (int)Eu_SkillName.Fire), Eu_SkillFireType.Immediate);
}
