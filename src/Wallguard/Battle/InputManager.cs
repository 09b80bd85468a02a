namespace Wallguard.Battle;

/// <summary>
/// The one touch hub: turns the primary pointer into world-space press, hold and release callbacks, with a
/// flag that tells whether the pointer is over the UI (a held touch over a skill button still reaches the
/// field handlers, flagged, and each handler decides).
/// </summary>
public sealed class InputManager : Component
{
    private static readonly SessionLocal<InputManager?> InstanceSlot = new();

    public static InputManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>Pressed this frame: the world point (z 0) and whether the pointer is over the UI.</summary>
    public Action<Vector3, bool>? OnDown { get; internal set; }

    /// <summary>Held this frame (the press frame included): the world point (z 0) and whether the pointer is over the UI.</summary>
    public Action<Vector3, bool>? OnDownUpdate { get; internal set; }

    /// <summary>Released this frame: the world point.</summary>
    public Action<Vector3>? OnUp { get; internal set; }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var screen = Pointer.Position;
        var onDown = OnDown;
        if (Pointer.Pressed && onDown != null)
        {
            onDown(FieldPoint(camera, screen), GameObject.World.EventSystem.IsPointerOverUI(screen));
        }

        var onDownUpdate = OnDownUpdate;
        if (Pointer.Held && onDownUpdate != null)
        {
            onDownUpdate(FieldPoint(camera, screen), GameObject.World.EventSystem.IsPointerOverUI(screen));
        }

        var onUp = OnUp;
        if (Pointer.Released && onUp != null)
        {
            onUp(camera.ScreenToWorldPoint(new Vector3(screen, 0f)));
        }
    }

    private static Vector3 FieldPoint(Camera camera, Vector2 screen)
    {
        var point = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(point.X, point.Y, 0f);
    }
}
