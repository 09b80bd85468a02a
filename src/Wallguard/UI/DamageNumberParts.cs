namespace Wallguard.UI;

/// <summary>The text of a damage number <see cref="DamageNumber"/>.</summary>
public sealed record DamageNumberParts(Text txt_damage);
