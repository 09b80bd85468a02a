namespace Wallguard.UI;

/// <summary>The parts of the lose screen <see cref="UI_StageLose"/>: the backdrop that takes the tap, the stage lost and the tip.</summary>
public sealed record StageLoseParts(Button btn_blackMask, Text txt_stage, Text txt_tip);
