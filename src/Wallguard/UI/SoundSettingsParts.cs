namespace Wallguard.UI;

/// <summary>The parts of the settings dialog's sound box <see cref="UIItem_SoundSettings"/>.</summary>
public sealed record SoundSettingsParts(Slider sld_music, Slider sld_effects, Button btn_mute, GameObject obj_muteMark);
