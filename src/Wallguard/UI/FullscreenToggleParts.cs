namespace Wallguard.UI;

/// <summary>The parts of the settings dialog's fullscreen box <see cref="UIItem_FullscreenToggle"/>.</summary>
public sealed record FullscreenToggleParts(Button btn_fullscreen, GameObject obj_fullscreenMark);
