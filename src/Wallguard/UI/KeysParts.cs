namespace Wallguard.UI;

/// <summary>The parts of the keys dialog <see cref="UI_Keys"/>: per row of the key table its caption, its key's button and the key's text.</summary>
public sealed record KeysParts(Button btn_blackMask, Button btn_close, Button btn_reset, Text txt_status, Text[] captions, Button[] keyButtons, Text[] keyTexts);
