namespace Wallguard.UI;

/// <summary>The parts of the language and settings dialog <see cref="UI_Language"/>; the first language button is the one the dialog copies for the others.</summary>
public sealed record LanguageParts(Button btn_blackMask, Button btn_close, Button btn_privacy, Button btn_playOptions, Button btn_rate, UIItem_LanBtn firstLanBtn);
