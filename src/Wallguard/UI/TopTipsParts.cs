using Wallguard.Battle;

namespace Wallguard.UI;

/// <summary>The parts of the top banner <see cref="UI_TopTips"/>: the animated banner (placed by code, its event closes the screen) and its text.</summary>
public sealed record TopTipsParts(Animator ani_tips, AniEvent tipsEnd, Text txt_tips);
