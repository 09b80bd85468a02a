namespace Wallguard.UI;

/// <summary>The parts of the "Play it your way" dialog <see cref="UI_PlayOptions"/>; the speed rows in the order of the offered speeds.</summary>
public sealed record PlayOptionsParts(
    Button btn_blackMask,
    Button btn_close,
    Button btn_keys,
    Button btn_handsFree,
    GameObject obj_handsFreeMark,
    Button btn_calmFlashes,
    GameObject obj_calmMark,
    Button[] speedButtons,
    GameObject[] speedMarks,
    Text[] speedTexts);
