using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// "Play it your way", opened from the settings dialog: shooting without holding the button, calmer
/// flashes, the game's speed (one button per offered speed, the one in use ticked) and the door to the keys
/// dialog. Every choice is kept
/// at once in the player's settings file; a choice counts only once the dialog is fully open.
/// </summary>
public sealed class UI_PlayOptions : BaseUI<UI_PlayOptions>
{
    private readonly Action showOptions;
    private readonly Action translate;

    public UI_PlayOptions()
    {
        showOptions = ShowOptions;
        translate = Translate;
    }

    public Button btn_handsFree { get; private set; } = null!;

    public Button btn_calmFlashes { get; private set; } = null!;

    /// <summary>The speed buttons, in the order of <see cref="PlayOptions.Speeds"/>.</summary>
    public Button[] speedButtons { get; } = new Button[PlayOptions.Speeds.Length];

    private GameObject obj_handsFreeMark = null!;
    private GameObject obj_calmMark = null!;
    private readonly GameObject[] speedMarks = new GameObject[PlayOptions.Speeds.Length];
    private readonly Text[] speedTexts = new Text[PlayOptions.Speeds.Length];

    /// <summary>The child name of the speed button at <paramref name="index"/> of <see cref="PlayOptions.Speeds"/>.</summary>
    public static string SpeedButtonName(int index) => "btn_speed" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal PlayOptionsParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(Parts.btn_blackMask);
        Route(Parts.btn_close);
        Route(Parts.btn_keys);
        btn_handsFree = Route(Parts.btn_handsFree);
        btn_calmFlashes = Route(Parts.btn_calmFlashes);
        obj_handsFreeMark = Parts.obj_handsFreeMark;
        obj_calmMark = Parts.obj_calmMark;
        for (int i = 0; i < speedButtons.Length; i++)
        {
            speedButtons[i] = Route(Parts.speedButtons[i]);
            speedMarks[i] = Parts.speedMarks[i];
            speedTexts[i] = Parts.speedTexts[i];
        }
    }

    protected override void OnInit()
    {
        PlayOptions.Current.Changed += showOptions;

        // For the life of the game, as the settings dialog under it: a language chosen shows at once.
        EventManager.Instance.Registe(Eu_Event.OnLanguageChange, translate);
    }

    protected override void OnOpen()
    {
        for (int i = 0; i < speedTexts.Length; i++)
        {
            speedTexts[i].Content = UIItem_SpeedMark.TextOf(PlayOptions.Speeds[i]);
        }

        ShowOptions();
    }

    protected override void OnButtonClick(string btnKey)
    {
        var options = PlayOptions.Current;
        switch (btnKey)
        {
            case "btn_blackMask":
            case "btn_close":
                AnimationClose();
                return;
            case "btn_handsFree":
                options.SetShootWithoutHolding(!options.ShootWithoutHolding);
                return;
            case "btn_calmFlashes":
                options.SetCalmFlashes(!options.CalmFlashes);
                return;
            case "btn_keys":
                UI_Keys.Show();
                return;
        }

        for (int i = 0; i < speedButtons.Length; i++)
        {
            if (btnKey == SpeedButtonName(i))
            {
                options.SetGameSpeed(PlayOptions.Speeds[i]);
            }
        }
    }

    private void ShowOptions()
    {
        var options = PlayOptions.Current;
        obj_handsFreeMark.SetActive(options.ShootWithoutHolding);
        obj_calmMark.SetActive(options.CalmFlashes);
        for (int i = 0; i < speedMarks.Length; i++)
        {
            speedMarks[i].SetActive(PlayOptions.Speeds[i] == options.GameSpeed);
        }
    }
}
