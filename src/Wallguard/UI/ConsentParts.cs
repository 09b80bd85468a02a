namespace Wallguard.UI;

/// <summary>The buttons of the privacy-consent dialog <see cref="UI_Consent"/>.</summary>
public sealed record ConsentParts(Button btn_agree, Button btn_notNow, Button btn_privacy);
