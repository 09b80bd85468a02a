using Wallguard.Battle;

namespace Wallguard.UI;

/// <summary>The parts of the auto-shoot offer <see cref="UI_AutoShoot"/>: its buttons, the demonstration crossbow (its shot event) with the arrow each shot copies, and the claims text.</summary>
public sealed record AutoShootParts(Button btn_blackMask, Button btn_no, Button btn_yes, Animator ani_crossBow1, AniEvent crossBowShot, Animator tran_arrow1, Text txt_level);
