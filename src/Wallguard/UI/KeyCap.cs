namespace Wallguard.UI;

/// <summary>
/// A key cap on a slot or a button: it shows the key its action is bound to now, widening for a longer name,
/// and follows a new binding at once.
/// </summary>
public sealed class KeyCap : Component
{
    /// <summary>Height of a cap in UI units; a cap is square for one character and widens for more.</summary>
    public const float CapHeight = 26f;

    /// <summary>How much wider a cap is for each character past the first.</summary>
    public const float WidthPerCharacter = 10f;

    private Action? refresh;
    private KeyBindings? bindings;
    private KeyAction action;

    /// <summary>The action whose key the cap shows; a slot's cap follows the place its slot has on the bar.</summary>
    public KeyAction Action
    {
        get => action;
        set
        {
            action = value;
            if (refresh != null)
            {
                Refresh();
            }
        }
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal KeyCapParts Parts { get; set; } = null!;

    public static float WidthOf(string text) => CapHeight + ((text.Length - 1) * WidthPerCharacter);

    protected override void Awake() => refresh = Refresh;

    protected override void OnEnable()
    {
        bindings = KeyBindings.Current;
        bindings.Changed += refresh!;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (bindings != null)
        {
            bindings.Changed -= refresh!;
        }
    }

    private void Refresh()
    {
        string text = KeyMap.CapText(KeyBindings.Current.Of(Action));
        var label = Parts.txt_key;
        if (label.Content == text)
        {
            return;
        }

        label.Content = text;
        float width = WidthOf(text);
        GameObject.RectTransform!.SizeDelta = new Vector2(width, CapHeight);
        label.GameObject.RectTransform!.SizeDelta = new Vector2(width, CapHeight);
    }
}
