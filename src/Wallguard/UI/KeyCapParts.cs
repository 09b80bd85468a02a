namespace Wallguard.UI;

/// <summary>The text of a key cap <see cref="KeyCap"/>: the name of the key its action is bound to.</summary>
public sealed record KeyCapParts(Text txt_key);
