namespace Wallguard.UI;

/// <summary>The parts of the HUD's speed mark <see cref="UIItem_SpeedMark"/>.</summary>
public sealed record SpeedMarkParts(GameObject obj_mark, Text txt_speed);
