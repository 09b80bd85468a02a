namespace Wallguard.UI;

/// <summary>The menu's central panel: the stage plate, the MP slots, the shelf and equip slots (slot 1 first), the upgrade buttons and the play button with its two captions.</summary>
public sealed record MenuPanelParts(
    RectTransform rect_info,
    Text txt_stage,
    GameObject obj_MpGem,
    IReadOnlyList<UIItem_Gem> mpGems,
    IReadOnlyList<SkillGridStore> shelf,
    IReadOnlyList<SkillGridEquip> equip,
    GameObject obj_upgrade,
    UIItem_UpgradeBtn uiItem_UpgradeBtnAtk,
    UIItem_UpgradeBtn uiItem_UpgradeBtnSkill,
    Button btn_play,
    GameObject obj_start,
    GameObject obj_teach);
