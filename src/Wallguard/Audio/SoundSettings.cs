using Wallguard.Engine.Audio;

namespace Wallguard.Audio;

/// <summary>
/// The player's sound settings: the music and effects volumes (0 … 1; the interface's sounds follow the
/// effects) and the mute. They are read from the player's settings file at start, applied to the world's
/// audio, and written back when the player lets go of a slider or toggles the mute.
/// </summary>
public sealed class SoundSettings
{
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string MutedKey = "muted";

    public const float DefaultMusicVolume = 0.5f;
    public const float DefaultEffectsVolume = 0.85f;

    private readonly AudioSystem audio;
    private readonly SettingsStore store;

    public SoundSettings(AudioSystem audio, SettingsStore store)
    {
        this.audio = audio;
        this.store = store;
        MusicVolume = Volume(store.GetNumber(MusicVolumeKey, DefaultMusicVolume));
        EffectsVolume = Volume(store.GetNumber(EffectsVolumeKey, DefaultEffectsVolume));
        Muted = store.GetBool(MutedKey, false);
        Apply();
    }

    /// <summary>Raised when a value changes (the settings dialog follows the M key).</summary>
    public event Action? Changed;

    public float MusicVolume { get; private set; }

    public float EffectsVolume { get; private set; }

    public bool Muted { get; private set; }

    /// <summary>Heard at once; kept with <see cref="Save"/>.</summary>
    public void SetMusicVolume(float volume)
    {
        MusicVolume = Volume(volume);
        Apply();
    }

    /// <summary>Heard at once; kept with <see cref="Save"/>.</summary>
    public void SetEffectsVolume(float volume)
    {
        EffectsVolume = Volume(volume);
        Apply();
    }

    /// <summary>Mutes or unmutes and keeps the choice.</summary>
    public void SetMuted(bool muted)
    {
        Muted = muted;
        Apply();
        Save();
    }

    public void ToggleMute() => SetMuted(!Muted);

    /// <summary>Writes the values into the player's settings file.</summary>
    public void Save()
    {
        store.SetNumber(MusicVolumeKey, MusicVolume);
        store.SetNumber(EffectsVolumeKey, EffectsVolume);
        store.SetBool(MutedKey, Muted);
        store.Save();
    }

    /// <summary>A stored volume out of range (a hand-edited file) is brought back into it.</summary>
    private static float Volume(double value) => double.IsFinite(value) ? (float)Math.Clamp(value, 0.0, 1.0) : DefaultEffectsVolume;

    private void Apply()
    {
        audio.SetVolume(AudioBus.Music, MusicVolume);
        audio.SetVolume(AudioBus.Effects, EffectsVolume);
        audio.SetVolume(AudioBus.Interface, EffectsVolume);
        audio.Muted = Muted;
        Changed?.Invoke();
    }
}
