using Wallguard.Tutorial;

namespace Wallguard.UI;

/// <summary>
/// The parts of the main menu <see cref="UI_Menu"/>, as its template builds them: the enemy preview, the
/// central panel, the side buttons, the skill panel, the tip after a loss, the drag tile and the finger guide.
/// </summary>
public sealed record MenuParts(
    MenuPreviewParts prevue,
    MenuPanelParts rect_info,
    MenuSideParts btns,
    UIItem_SkillInfo obj_skillInfo,
    GameObject obj_lossHint,
    Text txt_lossHint,
    UIItem_DragSkill uiItem_DragSkill,
    TeachFinger tran_techFinger);
