namespace Wallguard.UI;

/// <summary>The buttons of the pause screen <see cref="UI_Pause"/>: give up and go on.</summary>
public sealed record PauseParts(Button btn_home, Button btn_gono);
