using System.IO;
using Wallguard.Audio;
using Wallguard.Core;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Input;
using Wallguard.Engine.UI;
using Wallguard.Tests.UI.Dialogs;
using Wallguard.UI;

namespace Wallguard.Tests.Audio;

/// <summary>The sound settings: set in the settings dialog or with the M key, heard at once, kept in the player's settings file.</summary>
public sealed class SoundSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wallguard-sound-" + Guid.NewGuid().ToString("N"));

    public SoundSettingsTests() => Directory.CreateDirectory(folder);

    private string SettingsFile => Path.Combine(folder, UserSettings.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The slider is dragged to a fraction of its track and let go; a later start of the game finds the value.</summary>
    [Theory]
    [InlineData("sld_music", 0.25f)]
    [InlineData("sld_effects", 0.75f)]
    [InlineData("sld_music", 0f)]
    public void A_slider_dragged_in_the_dialog_is_heard_at_once_and_kept_for_the_next_start(string slider, float fraction)
    {
        var world = OpenDialog();
        var sound = ChildLookup.Get<UIItem_SoundSettings>(UI_Language.Instance!.Transform, "btns/obj_sound");
        var target = slider == "sld_music" ? sound.sld_music : sound.sld_effects;
        var bus = slider == "sld_music" ? AudioBus.Music : AudioBus.Effects;

        Drag(world, target, 0.6f, fraction);

        Assert.Equal(fraction, target.Value, 2);
        Assert.Equal(fraction, GameAudio.Instance!.Audio.GetVolume(bus), 2);
        var next = Restart();
        Assert.Equal(fraction, bus == AudioBus.Music ? next.MusicVolume : next.EffectsVolume, 2);
    }

    [Fact]
    public void The_mute_box_and_the_M_key_mute_and_unmute_and_the_choice_is_kept()
    {
        var world = OpenDialog();
        var sound = ChildLookup.Get<UIItem_SoundSettings>(UI_Language.Instance!.Transform, "btns/obj_sound");

        world.Tap(sound.btn_mute.GameObject);
        Assert.True(GameAudio.Instance!.Audio.Muted);
        Assert.True(sound.obj_muteMark.ActiveSelf);
        Assert.Equal("Sound off", Wallguard.Tests.Services.OfferWorld.BannerText());
        Assert.True(Restart().Muted);

        world = OpenDialog();
        sound = ChildLookup.Get<UIItem_SoundSettings>(UI_Language.Instance!.Transform, "btns/obj_sound");
        Assert.True(sound.obj_muteMark.ActiveSelf);
        var stroke = new KeyStroke(Key.M);
        Assert.True(world.Host.RunUntil(() => stroke.Done, 1f, stroke), "the key was not struck");

        // The dialog follows the key while it is open.
        Assert.False(GameAudio.Instance!.Audio.Muted);
        Assert.False(sound.obj_muteMark.ActiveSelf);
        Assert.Equal("Sound on", Wallguard.Tests.Services.OfferWorld.BannerText());
        Assert.False(Restart().Muted);
    }

    /// <summary>In a stage, the M key's notice shows in the player's language and goes away by itself.</summary>
    [Theory]
    [InlineData(LanguageCode.English, "Sound off", "Sound on")]
    [InlineData(LanguageCode.ChineseSimplified, "声音已关闭", "声音已开启")]
    [InlineData(LanguageCode.ChineseTraditional, "聲音已關閉", "聲音已開啟")]
    public void The_M_key_says_on_the_screen_that_the_sound_is_off_then_on_again(LanguageCode language, string off, string on)
    {
        var battle = Wallguard.Tests.Battle.Skills.SkillBattle.Start();
        LanguageManager.ChangeLanguage(language);
        Assert.Null(Wallguard.Tests.Services.OfferWorld.BannerText());

        Strike(battle.Host, Key.M);
        Assert.True(GameAudio.Instance!.Audio.Muted);
        Assert.Equal(off, Wallguard.Tests.Services.OfferWorld.BannerText());

        Strike(battle.Host, Key.M);
        Assert.False(GameAudio.Instance!.Audio.Muted);
        Assert.Equal(on, Wallguard.Tests.Services.OfferWorld.BannerText());

        battle.Host.RunSeconds(Wallguard.Templates.UI.TipsTemplates.BannerSeconds + 1f);
        Assert.Null(Wallguard.Tests.Services.OfferWorld.BannerText());
    }

    /// <summary>M struck in the first frames, before the texts and the rules are loaded, mutes, shows no empty notice and throws nothing.</summary>
    [Fact]
    public void The_M_key_on_the_loading_screen_mutes_before_the_game_has_loaded()
    {
        var host = GameBoot.Start(seed: 31);
        Strike(host, Key.M);

        Assert.True(GameAudio.Instance!.Audio.Muted);
        Assert.Null(Wallguard.Tests.Services.OfferWorld.BannerText());
        Assert.Equal(0, Wallguard.Engine.Platform.Log.ExceptionCount);

        GameBoot.RunUntilMenu(host);
        Strike(host, Key.M);
        Assert.Equal("Sound on", Wallguard.Tests.Services.OfferWorld.BannerText());
        Assert.Equal(0, Wallguard.Engine.Platform.Log.ExceptionCount);
    }

    private static void Strike(Wallguard.Engine.Hosting.HeadlessHost host, Key key)
    {
        var stroke = new KeyStroke(key);
        Assert.True(host.RunUntil(() => stroke.Done, 1f, stroke), "the key was not struck");
    }

    [Fact]
    public void A_new_player_hears_the_default_levels_and_a_hand_edited_value_out_of_range_is_brought_back()
    {
        File.WriteAllText(SettingsFile, "{\"musicVolume\": 7, \"effectsVolume\": -2}");
        UserSettings.Store = SettingsStore.Open(SettingsFile);
        var edited = new SoundSettings(new AudioSystem(new HeadlessAudioBackend()), UserSettings.Store);
        File.Delete(SettingsFile);
        var fresh = new SoundSettings(new AudioSystem(new HeadlessAudioBackend()), SettingsStore.Open(SettingsFile));

        Assert.Equal(1f, edited.MusicVolume);
        Assert.Equal(0f, edited.EffectsVolume);
        Assert.Equal(SoundSettings.DefaultMusicVolume, fresh.MusicVolume);
        Assert.Equal(SoundSettings.DefaultEffectsVolume, fresh.EffectsVolume);
        Assert.False(fresh.Muted);
    }

    /// <summary>Presses the slider at one fraction of its track, drags it to another and lets go.</summary>
    private static void Drag(DialogWorld world, Slider slider, float from, float to)
    {
        var rect = (RectTransform)slider.Transform;
        world.Host.Press(ScreenPoint(rect, from));
        world.Host.Step(2);
        world.Host.MoveTo(ScreenPoint(rect, to));
        world.Host.Step(2);
        world.Host.Release();
        world.Host.Step(2);
    }

    private static Vector2 ScreenPoint(RectTransform rect, float fraction)
    {
        var ui = rect.WorldPointAt(new Vector2(fraction, 0.5f));
        var camera = UILayer.Instance!.canvas.Camera!;
        var screen = camera.WorldToScreenPoint(ui);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The game started on this test's settings file, at the menu, its settings dialog open.</summary>
    private DialogWorld OpenDialog()
    {
        var world = DialogWorld.AtMenu(prepare: _ => UserSettings.Store = SettingsStore.Open(SettingsFile));
        world.PressMenuButton("btn_lan");
        return world;
    }

    /// <summary>A key held for one frame and let go, the pointer left alone.</summary>
    private sealed class KeyStroke : IPointerSource
    {
        private readonly Key key;
        private int frames;

        public KeyStroke(Key key) => this.key = key;

        /// <summary>The key has gone down and come up again.</summary>
        public bool Done => frames >= 2;

        public PointerInput Next(float deltaTime) => new(Vector2.Zero, false, Keys: frames++ == 0 ? PointerInput.KeyBit(key) : 0);
    }

    /// <summary>What the next start of the game reads from the settings file.</summary>
    private SoundSettings Restart() => new(new AudioSystem(new HeadlessAudioBackend()), SettingsStore.Open(SettingsFile));
}
