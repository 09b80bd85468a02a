namespace Wallguard.UI;

/// <summary>The text of the multiplied-reward offer <see cref="UI_ADMoreMoney"/> that names the multiplier.</summary>
public sealed record ADMoreMoneyParts(Text txt_des);
