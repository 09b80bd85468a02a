using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// Base of every screen and dialog (<c>UI_Main : BaseUI&lt;UI_Main&gt;</c>): one lazily created instance per
/// screen type, taken from the pool by the class name, parented to its layer and filling it. Lifecycle:
/// <see cref="Show"/> (translate, activate, bring to front, <see cref="OnOpen"/>), <see cref="AnimationClose"/>
/// (<see cref="OnClose"/>, the "Close" animation, then <see cref="Close"/> when it has played), and
/// <see cref="Close"/> (the close callbacks once, then hidden). Calls that do not fit the state are ignored.
/// Its buttons count a click only while the screen <see cref="TakesTaps"/>: a second click of a double-click
/// must not act again on a screen that is already closing, nor on one that has just opened under the pointer.
/// The Escape key presses its <see cref="BackButton"/> while it is the topmost dialog.
/// </summary>
public abstract class BaseUI<T> : Component, ITapGate, IBackButton
    where T : BaseUI<T>
{
    /// <summary>
    /// Seconds of real time a screen lets pass before it takes clicks, even when its opening is shorter (or it
    /// has none): the two clicks of a quick double-click come closer together than this.
    /// </summary>
    public const float OpeningGuardSeconds = 0.3f;

    private static readonly SessionLocal<T?> InstanceSlot = new();
    private Action? closeCallback;
    private Action<Button>? buttonRelay;

    /// <summary>The screen's buttons whose clicks it takes, in the order it routed them.</summary>
    private readonly List<Button> routedButtons = new();

    /// <summary>The screen's one instance; none until it is first shown.</summary>
    public static T? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The layer the screen lives on; a value of its template.</summary>
    public Eu_UILayer eu_UILayer { get; internal set; }

    public UIState UIState { get; private set; }

    /// <summary>Shown, and its opening animation has not played to its end yet or <see cref="OpeningGuardSeconds"/> have not passed.</summary>
    public bool IsOpening { get; private set; }

    /// <summary>Whether a click on one of the screen's buttons counts now: fully open, not closing.</summary>
    public bool TakesTaps => UIState == UIState.Show && !IsOpening;

    /// <summary>The language the screen's texts are written in now (templates are authored in Simplified Chinese).</summary>
    public LanguageCode fromLanguage { get; private set; } = LanguageCode.ChineseSimplified;

    protected Animator? animator { get; private set; }

    /// <summary>What Escape presses: the screen's shown close button ("btn_close"), else its backdrop ("btn_blackMask"), which each screen answers as a tap on it.</summary>
    public virtual Button? BackButton => RoutedButton("btn_close", shownOnly: true) ?? RoutedButton("btn_blackMask", shownOnly: false);

    /// <summary>Shows the screen, creating it on first use; returns the instance.</summary>
    public static T Show()
    {
        if (Instance == null)
        {
            var gameObject = ObjectPool.Instance?.GetObject(typeof(T).Name)
                ?? throw new InvalidOperationException("screen " + typeof(T).Name + " has no template");
            Instance = gameObject.GetComponent<T>() ?? throw new InvalidOperationException("template " + typeof(T).Name + " has no " + typeof(T).Name);
            Instance.Init();
        }

        Instance.DoShow();
        return Instance;
    }

    public void RegisterCloseCallback(Action callback) => closeCallback += callback;

    /// <summary>Re-translates the screen's fixed texts into the current language (nothing when already in it).</summary>
    public void Translate() => fromLanguage = LanguageManager.TranslateAllText(Transform, fromLanguage);

    /// <summary>Plays the close animation and closes at its end; only from <see cref="UIState.Show"/>.</summary>
    public void AnimationClose()
    {
        if (UIState != UIState.Show)
        {
            return;
        }

        UIState = UIState.Hiding;
        OnClose();
        GameAudio.ScreenClosing(this, eu_UILayer);
        if (animator == null)
        {
            Close();
            return;
        }

        animator.SetBool("Close", true);
        StartCoroutine(HideOnCloseAniEnd());
    }

    /// <summary>Ends a close animation that is playing: the screen closes now (<see cref="Close"/>); only from <see cref="UIState.Hiding"/>.</summary>
    public void FinishClosing()
    {
        if (UIState == UIState.Hiding)
        {
            Close();
        }
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void UIGetComponent()
    {
    }

    protected virtual void OnClose()
    {
    }

    /// <summary>A button of the screen was clicked; <paramref name="btnKey"/> is the button's own name.</summary>
    protected virtual void OnButtonClick(string btnKey)
    {
    }

    /// <summary>Closes at once: the close callbacks run (once), then the screen is hidden. <see cref="OnClose"/> is not called here.</summary>
    protected void Close()
    {
        var callbacks = closeCallback;
        closeCallback = null;
        try
        {
            callbacks?.Invoke();
        }
        finally
        {
            // A failing callback must not leave the screen up for good.
            UIState = UIState.Hide;
            GameObject.SetActive(false);
        }
    }

    /// <summary>Reports the clicks of one of the screen's buttons (a part its template built) to <see cref="OnButtonClick"/>.</summary>
    protected Button Route(Button button) => Route(button, buttonRelay ??= b => OnButtonClick(b.Name));

    /// <summary>
    /// Hands the clicks of one of the screen's buttons to <paramref name="onClick"/>. This is the one place where a
    /// screen's clicks arrive: those that come while it opens or closes (<see cref="TakesTaps"/>) are dropped.
    /// </summary>
    protected Button Route(Button button, Action<Button> onClick)
    {
        routedButtons.Add(button);
        button.Clicked += clicked =>
        {
            if (TakesTaps)
            {
                onClick(clicked);
            }
        };
        return button;
    }

    protected override void CopyFrom(Component source) => eu_UILayer = ((BaseUI<T>)source).eu_UILayer;

    /// <summary>The first of the screen's routed buttons named <paramref name="name"/>; with <paramref name="shownOnly"/>, the first shown within the screen.</summary>
    private Button? RoutedButton(string name, bool shownOnly)
    {
        for (int i = 0; i < routedButtons.Count; i++)
        {
            var button = routedButtons[i];
            if (button.Name == name && (!shownOnly || IsShownWithin(button.Transform)))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="node"/> and each of its parents up to the screen's root are switched on.</summary>
    private bool IsShownWithin(Transform node)
    {
        for (var t = node; t != null && t != Transform; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private void Init()
    {
        animator = GetComponent<Animator>();
        var layer = UILayer.Instance;
        var parent = layer == null ? null : eu_UILayer switch
        {
            Eu_UILayer.Normal => layer.NormalLayer,
            Eu_UILayer.Pop => layer.PopLayer,
            Eu_UILayer.Tips => layer.TipsLayer,
            _ => null,
        };
        if (parent != null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }

        Transform.LocalScale = Vector3.One;
        if (GameObject.RectTransform is { } rect)
        {
            rect.Stretch();
        }

        UIGetComponent();
        OnInit();
        UIState = UIState.Hide;
    }

    private void DoShow()
    {
        if (UIState != UIState.Hide)
        {
            return;
        }

        UIState = UIState.Show;
        Translate();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        IsOpening = true;
        StartCoroutine(EndOpening());

        OnOpen();
        GameAudio.ScreenShown(this, eu_UILayer);
    }

    /// <summary>The opening is over once the state playing on the screen root has played through and the guard time has passed (or the screen closes).</summary>
    private IEnumerator EndOpening()
    {
        float shownSeconds = 0f;
        while (UIState == UIState.Show && (shownSeconds < OpeningGuardSeconds || !HasOpeningPlayed()))
        {
            yield return null;
            shownSeconds += Time.UnscaledDeltaTime;
        }

        IsOpening = false;
    }

    private bool HasOpeningPlayed() => animator is not { Controller: not null } || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f;

    private IEnumerator HideOnCloseAniEnd()
    {
        yield return null;
        while (true)
        {
            if (animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f)
            {
                Close();
                yield break;
            }

            yield return null;
        }
    }
}
