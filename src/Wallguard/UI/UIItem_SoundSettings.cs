using Wallguard.Audio;

namespace Wallguard.UI;

/// <summary>
/// The sound part of the settings dialog: the music and effects sliders (heard at once while dragged, kept when
/// let go; the effects one plays a click at its new level) and the mute box. It shows the settings every time
/// it opens and follows them while open (the M key mutes with the dialog up).
/// </summary>
public sealed class UIItem_SoundSettings : BaseUIItem
{
    private Action showSettings = null!;
    private SoundSettings? settings;

    public Slider sld_music { get; private set; } = null!;

    public Slider sld_effects { get; private set; } = null!;

    public Button btn_mute { get; private set; } = null!;

    public GameObject obj_muteMark { get; private set; } = null!;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SoundSettingsParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        sld_music = Parts.sld_music;
        sld_effects = Parts.sld_effects;
        btn_mute = Parts.btn_mute;
        obj_muteMark = Parts.obj_muteMark;
    }

    protected override void OnInit()
    {
        showSettings = ShowSettings;
        sld_music.ValueChanged += slider => settings?.SetMusicVolume(slider.Value);
        sld_effects.ValueChanged += slider => settings?.SetEffectsVolume(slider.Value);
        sld_music.Released += _ => settings?.Save();
        sld_effects.Released += OnEffectsReleased;
        btn_mute.Clicked += OnMuteClicked;
    }

    protected override void OnEnable()
    {
        settings = GameAudio.Instance?.Settings;
        if (settings != null)
        {
            settings.Changed += showSettings;
        }

        ShowSettings();
    }

    protected override void OnDisable()
    {
        if (settings != null)
        {
            settings.Changed -= showSettings;
        }
    }

    private void ShowSettings()
    {
        sld_music.Value = settings?.MusicVolume ?? SoundSettings.DefaultMusicVolume;
        sld_effects.Value = settings?.EffectsVolume ?? SoundSettings.DefaultEffectsVolume;
        obj_muteMark.SetActive(settings?.Muted ?? false);
    }

    /// <summary>Like the dialog's other boxes, the mute box counts a click only once the dialog is fully open.</summary>
    private void OnMuteClicked(Button button)
    {
        if (ScreenTaps.Accept(this))
        {
            settings?.ToggleMute();
        }
    }

    private void OnEffectsReleased(Slider slider)
    {
        settings?.Save();
        GameAudio.Cue(SoundCue.ButtonPress);
    }
}
