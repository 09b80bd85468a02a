namespace Wallguard.UI;

/// <summary>
/// The parts of an upgrade button <see cref="UIItem_UpgradeBtn"/>: the level, the preview of the next
/// breakpoint (for magic with its skill, <paramref name="skill"/>), the maxed caption, the gain line, the price
/// with its coin, the free offer, the spinner and the upgrade effect.
/// </summary>
public sealed record UpgradeBtnParts(
    Text txt_lv,
    GameObject obj_nextTips,
    Text txt_tips,
    Text obj_noNext,
    Text txt_gain,
    GameObject obj_arrow,
    Text txt_cost,
    GameObject obj_coin,
    GameObject obj_ads,
    GameObject obj_loading,
    GameObject obj_upgradeEff,
    UpgradeSkillPreviewParts? skill);
