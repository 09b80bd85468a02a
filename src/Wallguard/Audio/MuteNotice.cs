using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Audio;

/// <summary>
/// Says so on the screen when the sound is muted or unmuted (the M key, the settings dialog's box): a short
/// "Sound off" / "Sound on" banner, under the battle's top bar in a stage, over the menu otherwise.
/// </summary>
internal sealed class MuteNotice
{
    public const string OffTextKey = "soundOff";
    public const string OnTextKey = "soundOn";

    /// <summary>The banner's placements (see <see cref="UI_TopTips"/>).</summary>
    private const int OverMenu = 1;
    private const int UnderTopBar = 3;

    private readonly SoundSettings settings;
    private bool muted;

    private MuteNotice(SoundSettings settings)
    {
        this.settings = settings;
        muted = settings.Muted;
    }

    /// <summary>From now on, every change of <paramref name="settings"/>' mute is shown.</summary>
    public static void Follow(SoundSettings settings) => settings.Changed += new MuteNotice(settings).OnChanged;

    private void OnChanged()
    {
        if (settings.Muted == muted)
        {
            return;
        }

        muted = settings.Muted;
        if (UILayer.Instance != null)
        {
            bool inStage = GameLoader.Instance is { IsStageRunning: true };
            UI_TopTips.ShowTips(LanguageManager.GetString(muted ? OffTextKey : OnTextKey), inStage ? UnderTopBar : OverMenu);
        }
    }
}
