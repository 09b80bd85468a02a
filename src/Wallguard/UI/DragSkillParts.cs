namespace Wallguard.UI;

/// <summary>The tile the drag tile <see cref="UIItem_DragSkill"/> carries under the pointer.</summary>
public sealed record DragSkillParts(UIItem_SkillGrid uiItem_skillGrid);
