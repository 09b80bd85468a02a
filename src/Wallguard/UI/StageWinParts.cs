using Wallguard.Tutorial;

namespace Wallguard.UI;

/// <summary>The parts of the win screen <see cref="UI_StageWin"/>: the choice (dial, needle, offer and plain buttons), the result and its close button, and the finger guide.</summary>
public sealed record StageWinParts(
    Button btn_blackMask,
    GameObject obj_chose,
    Transform tran_random,
    Animator ani_needle,
    Button btn_ADS,
    GameObject obj_adinfo,
    Text txt_moneyADS,
    Button btn_normal,
    Text txt_moneyNormal,
    GameObject obj_result,
    GameObject obj_resultAD,
    Text txt_resultAD,
    GameObject obj_resultNormal,
    Text txt_resultNormal,
    Button btn_close,
    TeachFinger teachFinger);
