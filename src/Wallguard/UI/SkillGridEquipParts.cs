namespace Wallguard.UI;

/// <summary>The parts of an equip slot <see cref="SkillGridEquip"/>: the lock, the empty mark, the stage that opens it and the tile of the equipped skill.</summary>
public sealed record SkillGridEquipParts(Transform tran_lock, GameObject obj_noSkill, Text txt_unlockStage, UIItem_SkillGrid skillGrid);
