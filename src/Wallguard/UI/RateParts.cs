namespace Wallguard.UI;

/// <summary>The parts of the rating prompt <see cref="UI_Rate"/>: the backdrop, "not now", and the star buttons with their filled pictures, star 1 first.</summary>
public sealed record RateParts(Button btn_blackMask, Button btn_no, IReadOnlyList<Button> starBtns, IReadOnlyList<GameObject> starImgs);
