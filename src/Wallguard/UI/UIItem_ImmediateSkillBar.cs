using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>The bar of the skills that start when tapped, in the skill table's order (Fire … FingerSlash).</summary>
public sealed class UIItem_ImmediateSkillBar : UIItem_SkillBar
{
    protected override Eu_SkillFireType FireType => Eu_SkillFireType.Immediate;
}
