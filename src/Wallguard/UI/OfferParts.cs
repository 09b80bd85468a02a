namespace Wallguard.UI;

/// <summary>The parts every offer dialog (<see cref="OfferDialog{T}"/>) shares: the backdrop, the two answers and the "don't ask again" box with its tick.</summary>
public sealed record OfferParts(Button btn_blackMask, Button btn_no, Button btn_yes, Button btn_doNotTips, GameObject obj_doNotTipsMark);
