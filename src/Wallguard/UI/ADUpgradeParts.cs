namespace Wallguard.UI;

/// <summary>The texts of the free-upgrade offer <see cref="UI_ADUpgrade"/>: the level it grants and what that level adds.</summary>
public sealed record ADUpgradeParts(Text txt_upgrade, Text txt_gain);
