using Wallguard.Tutorial;

namespace Wallguard.UI;

/// <summary>
/// The root of the UI canvas: the three screen layers, the layer of HP bars, damage numbers and coin drops, the input
/// blocker, the UI camera and its fitting, and the conversion of world positions to UI positions.
/// </summary>
public sealed class UILayer : Component
{
    private static readonly SessionLocal<UILayer?> InstanceSlot = new();

    /// <summary>Width over height of the 1334 × 750 design.</summary>
    public const float DesignAspect = 1.7786666f;

    /// <summary>Half the design height in UI units (the UI camera's size on a wide enough screen).</summary>
    public const float DesignHalfHeight = 375f;

    /// <summary>Damage numbers shown at once at most: a crowded field shows these and skips further hits until some are gone.</summary>
    public const int MaxDamageNumbers = 40;

    /// <summary>The blocker lets go by itself at this many taps, so a block nobody lifted never traps the player.</summary>
    public const int BlockReleaseTaps = 4;

    public static UILayer? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public Canvas canvas { get; private set; } = null!;

    public Transform NormalLayer { get; private set; } = null!;

    public Transform PopLayer { get; private set; } = null!;

    public Transform TipsLayer { get; private set; } = null!;

    public Transform HPBarLayer { get; private set; } = null!;

    public GameObject blockInput { get; private set; } = null!;

    public Camera UICamera { get; private set; } = null!;

    public int blockClickCount { get; private set; }

    /// <summary>Damage numbers handed out and not yet back.</summary>
    public int damageNumbersShown { get; private set; }

    private readonly DamageNumber[] shownNumbers = new DamageNumber[MaxDamageNumbers];

    private UIFinger? uiFinger;

    /// <summary>The battle finger guide once <see cref="GetUIFinger"/> has made it; none before.</summary>
    public UIFinger? MadeUIFinger => uiFinger;

    /// <summary>
    /// The battle finger guide, created on first request and parented directly under the layer root, drawn over
    /// the screens (the HUD it points into) and under the dialogs (the pause screen's mask covers it).
    /// </summary>
    public UIFinger GetUIFinger()
    {
        if (uiFinger == null)
        {
            var gameObject = Battle.ObjectPool.Instance?.GetObject("UIFinger")
                ?? throw new InvalidOperationException("the UIFinger template is missing");
            uiFinger = gameObject.GetComponent<UIFinger>()!;
            Tool.UISetParent(gameObject.Transform, Transform);
            gameObject.Transform.SetSiblingIndex(PopLayer.GetSiblingIndex());
        }

        return uiFinger;
    }

    /// <summary>An HP bar from the pool, on the HP-bar layer (enemies take one at their first damage).</summary>
    public HPBar GetHPBar()
    {
        var gameObject = Battle.ObjectPool.Instance!.GetObject("HPBar")
            ?? throw new InvalidOperationException("the HPBar template is missing");
        Tool.UISetParent(gameObject.Transform, HPBarLayer);
        return gameObject.GetComponent<HPBar>()!;
    }

    /// <summary>
    /// A damage number from the pool for <paramref name="damage"/> at the UI point <paramref name="at"/>, on the
    /// HP-bar layer over the bars already there; none while <see cref="MaxDamageNumbers"/> are shown or where it
    /// would cross a number already rising.
    /// </summary>
    public DamageNumber? GetDamageNumber(Vector3 at, int damage)
    {
        if (damageNumbersShown >= MaxDamageNumbers)
        {
            return null;
        }

        for (int i = 0; i < damageNumbersShown; i++)
        {
            if (shownNumbers[i].WouldCross(at, damage))
            {
                return null;
            }
        }

        var gameObject = Battle.ObjectPool.Instance!.GetObject("damageNumber")
            ?? throw new InvalidOperationException("the damageNumber template is missing");
        var number = gameObject.GetComponent<DamageNumber>()!;
        shownNumbers[damageNumbersShown++] = number;
        Tool.UISetParent(gameObject.Transform, HPBarLayer);
        gameObject.Transform.SetAsLastSibling();
        return number;
    }

    /// <summary>A damage number whose life is over goes back to the pool.</summary>
    public void ReturnDamageNumber(DamageNumber number)
    {
        int index = Array.IndexOf(shownNumbers, number, 0, damageNumbersShown);
        if (index >= 0)
        {
            shownNumbers[index] = shownNumbers[--damageNumbersShown];
            shownNumbers[damageNumbersShown] = null!;
        }

        Battle.ObjectPool.Instance!.ReturnObject(number.GameObject);
    }

    /// <summary>A floating coin number over a world position.</summary>
    public void DropCoin(Vector3 position, int number)
    {
        var gameObject = Battle.ObjectPool.Instance!.GetObject("dropCoin");
        if (gameObject == null)
        {
            return;
        }

        gameObject.GetComponent<DropCoin>()!.SetData(number);
        Tool.UISetParent(gameObject.Transform, HPBarLayer);
        gameObject.Transform.Position = WorldToUI(position);
    }

    /// <summary>Fits the UI camera: on a screen narrower than the design the whole design width stays visible.</summary>
    public void ResolutionAdaptor()
    {
        float aspect = Screen.Width / (float)Screen.Height;
        if (aspect < DesignAspect)
        {
            UICamera.OrthographicSize = DesignAspect / aspect * DesignHalfHeight;
        }

        canvas.Refresh();
    }

    /// <summary>Shows or hides the full-screen input blocker and restarts its tap count.</summary>
    public void SetBlockInput(bool isBlock)
    {
        blockClickCount = 0;
        blockInput.SetActive(isBlock);
    }

    /// <summary>The whole screen in UI space (the design and any bars beside it).</summary>
    public Rect ScreenRect()
    {
        var min = UICamera.ScreenToWorldPoint(Vector3.Zero);
        var max = UICamera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The UI position over a world position: through the world camera to the screen, then back through the UI camera.</summary>
    public Vector3 WorldToUI(Vector3 world_pos)
    {
        var main = Camera.Main;
        if (main == null)
        {
            return Vector3.Zero;
        }

        var screen = main.WorldToScreenPoint(world_pos);
        var ui = UICamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        var rootZ = GameObject.RectTransform?.AnchoredPosition3D.Z ?? 0f;
        return new Vector3(ui.X, ui.Y, rootZ);
    }

    /// <summary>The parts the scene builder made; handed in as the canvas is built.</summary>
    internal UILayerParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        Instance = this;
        canvas = GetComponent<Canvas>() ?? throw new InvalidOperationException("the UI layer needs a canvas");
        NormalLayer = Parts.NormalLayer;
        PopLayer = Parts.PopLayer;
        TipsLayer = Parts.TipsLayer;
        HPBarLayer = Parts.HPBarLayer;
        UICamera = Parts.UICamera;
        blockInput = Parts.blockInput.GameObject;
        Parts.blockInput.Clicked += OnBlockerTapped;
        blockInput.SetActive(false);
    }

    private void OnBlockerTapped(Button button)
    {
        blockClickCount++;
        if (blockClickCount >= BlockReleaseTaps)
        {
            blockInput.SetActive(false);
        }
    }
}
