using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// The one touch hub: turns the primary pointer into world-space press, hold and release callbacks, with a
/// flag that tells whether the pointer is over the UI (a held touch over a skill button still reaches the
/// field handlers, flagged, and each handler decides). With the player's option to shoot without holding, a
/// click on the field starts the tower shooting toward the pointer, which it follows with no button held,
/// until the next click on the field, the back key, the pause screen or the end of the stage.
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

    /// <summary>
    /// A frame of shooting without holding, the button up: the pointer's world point (z 0) and whether it is
    /// over the UI, as a held touch would give them. The tower's shooting alone listens.
    /// </summary>
    public Action<Vector3, bool>? OnFollowUpdate { get; internal set; }

    /// <summary>Whether the tower shoots toward the pointer with no button held.</summary>
    public bool IsShootingHandsFree { get; private set; }

    /// <summary>An aim was up at the end of the last frame: the click that casts it is not a click on the field.</summary>
    private bool aimWasUp;

    protected override void Awake() => Instance = this;

    protected override void LateUpdate() => aimWasUp = SkillRange.Instance is { IsActive: true };

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var screen = Pointer.Position;
        UpdateHandsFree(screen);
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

        var onFollow = OnFollowUpdate;
        if (IsShootingHandsFree && !Pointer.Held && onFollow != null)
        {
            onFollow(FieldPoint(camera, screen), GameObject.World.EventSystem.IsPointerOverUI(screen));
        }
    }

    /// <summary>Stops shooting without holding (the stage ends, the game pauses, the player pressed back).</summary>
    public void StopShootingHandsFree() => IsShootingHandsFree = false;

    /// <summary>A click on the field starts or stops it; it holds only while a stage runs and is not paused.</summary>
    private void UpdateHandsFree(Vector2 screen)
    {
        bool allowed = PlayOptions.Current.ShootWithoutHolding
            && GameLoader.Instance is { IsStageRunning: true }
            && UI_Pause.Instance is not { UIState: UIState.Show }
            && !Pointer.GetKeyDown(KeyMap.Back);
        if (!allowed)
        {
            IsShootingHandsFree = false;
            return;
        }

        if (Pointer.Pressed && !aimWasUp && !GameObject.World.EventSystem.IsPointerOverUI(screen))
        {
            IsShootingHandsFree = !IsShootingHandsFree;
        }
    }

    private static Vector3 FieldPoint(Camera camera, Vector2 screen)
    {
        var point = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(point.X, point.Y, 0f);
    }
}
