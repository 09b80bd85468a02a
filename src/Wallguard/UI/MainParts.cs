using Wallguard.Tutorial;

namespace Wallguard.UI;

/// <summary>
/// The parts of the battle HUD <see cref="UI_Main"/>, as its template builds them: the stage progress with the
/// flag its copies are made of, the lesson plate, the wall's HP, the energy bar with its separator line, the MP
/// gems (gem 1 first), the gem burst, the squad banner, the lesson caption, the two skill bars with their
/// covers, and the finger guide.
/// </summary>
public sealed record MainParts(
    GameObject obj_stageBar,
    Image img_stageBar,
    Image obj_stageFlag,
    Text txt_level,
    GameObject obj_teach,
    Image img_playerHP,
    GameObject obj_energyBar,
    Image img_energyBar,
    Image obj_lineEnergy,
    GameObject obj_MpGem,
    GameObject txt_mp,
    IReadOnlyList<GameObject> gemGrids,
    IReadOnlyList<GameObject> gems,
    GameObject obj_gemEff,
    GameObject obj_flag,
    UIItem_LessonCaption lessonCaption,
    UIItem_ImmediateSkillBar uiItem_ImmediateSkillBar,
    UIItem_AppointSkillBar uiItem_AppointSkillBar,
    GameObject tran_immSkillBarMask,
    GameObject tran_appSkillBarMask,
    TeachFinger teachFinger);
