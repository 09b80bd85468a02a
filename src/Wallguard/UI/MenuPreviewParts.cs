namespace Wallguard.UI;

/// <summary>The menu's preview of the next stage's enemies: each slot's head icon and new-kind mark, slot 1 first.</summary>
public sealed record MenuPreviewParts(IReadOnlyList<Image> img_headIcon, IReadOnlyList<Transform> tran_new);
