namespace Wallguard.UI;

/// <summary>The parts of the menu's skill panel <see cref="UIItem_SkillInfo"/>.</summary>
public sealed record SkillInfoParts(UIItem_SkillGrid skillGrid, Text txt_name, Text txt_level, Text txt_cost, Text txt_des);
