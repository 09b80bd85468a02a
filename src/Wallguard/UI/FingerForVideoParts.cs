namespace Wallguard.UI;

/// <summary>The two hands of <see cref="FingerForVideo"/>: raised and pressing.</summary>
public sealed record FingerForVideoParts(GameObject up, GameObject down);
