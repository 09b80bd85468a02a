namespace Wallguard.UI;

/// <summary>The parts of a shelf slot <see cref="SkillGridStore"/>: its tile, the lock with the stage of the next unlock, and the equipped and new marks.</summary>
public sealed record SkillGridStoreParts(GameObject obj_lock, Text txt_unlockStage, Transform tran_equipped, Transform tran_new, UIItem_SkillGrid skillGrid);
