namespace Wallguard.UI;

/// <summary>The magic button's preview of the skill that levels up next: its icon in its fire-type frame, its marks, and what grows.</summary>
public sealed record UpgradeSkillPreviewParts(
    GameObject obj_Skill_BgImm,
    GameObject obj_Skill_BgApp,
    Image img_Skill_SkillIcon,
    GameObject obj_lvGem1,
    GameObject obj_lvGem2,
    GameObject obj_gemGridImm,
    GameObject obj_gemGridApp,
    Text txt_tips2,
    Text txt_tips3);
