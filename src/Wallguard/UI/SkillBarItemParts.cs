namespace Wallguard.UI;

/// <summary>The parts of a skill slot <see cref="UIItem_SkillBarItem"/>: its icon and its two level marks.</summary>
public sealed record SkillBarItemParts(Image img_skillIcon, GameObject obj_lv2Gem, GameObject obj_lv3Gem);
