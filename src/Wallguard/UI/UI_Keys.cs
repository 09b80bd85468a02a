using System.Globalization;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The keys dialog, opened from "Play it your way": one row per action of the key table, its name and the key
/// bound to it. A tap on a key's button waits for the new key: the next key struck binds it, unless another
/// action has it or it cannot be bound (a word says which); the right button gives the wait up. The reset
/// puts every key back on the README's table. While the dialog waits, no key does its usual work.
/// </summary>
public sealed class UI_Keys : BaseUI<UI_Keys>
{
    public const int Rows = 16;

    private readonly Action showKeys;
    private readonly Action onLanguageChange;
    private readonly Text[] keyTexts = new Text[Rows];
    private readonly Text[] captions = new Text[Rows];
    private int captureEndFrame = -1;

    public UI_Keys()
    {
        showKeys = ShowKeys;
        onLanguageChange = OnLanguageChange;
    }

    /// <summary>The action whose new key the dialog waits for; none when it does not wait.</summary>
    public KeyAction? Listening { get; private set; }

    /// <summary>Whether the keys struck this frame are the dialog's (it waits, or it took a key this frame).</summary>
    public bool IsCapturingKeys => Listening != null || captureEndFrame == Time.FrameCount;

    public Text txt_status { get; private set; } = null!;

    /// <summary>The child name of the key button of <paramref name="action"/>.</summary>
    public static string KeyButtonName(KeyAction action) => "btn_key" + ((int)action).ToString(CultureInfo.InvariantCulture);

    /// <summary>The name of an action in the language in use.</summary>
    public static string NameOf(KeyAction action) => action switch
    {
        KeyAction.Back => LanguageManager.GetString("keyBack"),
        KeyAction.Pause => LanguageManager.GetString("keyPause"),
        KeyAction.PauseToo => LanguageManager.GetString("keyPauseToo"),
        >= KeyAction.Immediate1 and <= KeyAction.Immediate5 => Slot("keySlotLeft", action - KeyAction.Immediate1),
        >= KeyAction.Aimed1 and <= KeyAction.Aimed5 => Slot("keySlotRight", action - KeyAction.Aimed1),
        KeyAction.Mute => LanguageManager.GetString("mute"),
        KeyAction.GameSpeed => LanguageManager.GetString("gameSpeed"),
        _ => LanguageManager.GetString("fullscreen"),
    };

    private static string Slot(string format, int index) => string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString(format), index + 1);

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal KeysParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(Parts.btn_blackMask);
        Route(Parts.btn_close);
        Route(Parts.btn_reset);
        txt_status = Parts.txt_status;
        for (int i = 0; i < Rows; i++)
        {
            captions[i] = Parts.captions[i];
            Route(Parts.keyButtons[i]);
            keyTexts[i] = Parts.keyTexts[i];
        }
    }

    protected override void OnInit()
    {
        KeyBindings.Current.Changed += showKeys;
        EventManager.Instance.Registe(Eu_Event.OnLanguageChange, onLanguageChange);
    }

    protected override void OnOpen()
    {
        Listening = null;
        txt_status.Content = string.Empty;
        ShowNames();
        ShowKeys();
    }

    private void OnLanguageChange()
    {
        Translate();
        ShowNames();
    }

    private void ShowNames()
    {
        for (int i = 0; i < Rows; i++)
        {
            captions[i].Content = NameOf((KeyAction)i);
        }
    }

    protected override void OnClose() => Listening = null;

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_blackMask":
            case "btn_close":
                Listening = null;
                AnimationClose();
                return;
            case "btn_reset":
                Listening = null;
                KeyBindings.Current.Reset();
                txt_status.Content = string.Empty;
                return;
        }

        for (int i = 0; i < Rows; i++)
        {
            if (btnKey == KeyButtonName((KeyAction)i))
            {
                Listening = (KeyAction)i;
                txt_status.Content = LanguageManager.GetString("keyPrompt");
                ShowKeys();
            }
        }
    }

    protected override void Update()
    {
        if (Listening is not { } action)
        {
            return;
        }

        for (int k = 0; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (Pointer.GetKeyDown(key))
            {
                Take(action, key);
                return;
            }
        }
    }

    private void Take(KeyAction action, Key key)
    {
        Listening = null;
        captureEndFrame = Time.FrameCount;
        if (key == KeyMap.CancelAim)
        {
            txt_status.Content = string.Empty;
        }
        else if (!KeyBindings.IsBindable(key))
        {
            txt_status.Content = LanguageManager.GetString("keyNotBindable");
        }
        else if (!KeyBindings.Current.TryBind(action, key, out _))
        {
            txt_status.Content = LanguageManager.GetString("keyInUse");
        }
        else
        {
            txt_status.Content = string.Empty;
        }

        ShowKeys();
    }

    private void ShowKeys()
    {
        var bindings = KeyBindings.Current;
        for (int i = 0; i < Rows; i++)
        {
            keyTexts[i].Content = Listening == (KeyAction)i ? "..." : KeyMap.CapText(bindings.Of((KeyAction)i));
        }
    }
}
