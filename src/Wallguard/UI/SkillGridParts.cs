namespace Wallguard.UI;

/// <summary>The parts of a skill tile <see cref="UIItem_SkillGrid"/>: the icon, the two fire-type frames with their mark sockets, the star and the two level marks.</summary>
public sealed record SkillGridParts(
    Transform tran_bgImm,
    Transform tran_bgApp,
    Image img_skill,
    GameObject obj_star,
    GameObject obj_lv2Gem,
    GameObject obj_lv3Gem,
    GameObject obj_gemGridImm,
    GameObject obj_gemGridApp);
