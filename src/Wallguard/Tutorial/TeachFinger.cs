using System.Runtime.InteropServices;
using Wallguard.UI;

namespace Wallguard.Tutorial;

/// <summary>
/// The menu's finger guide: a hand that plays its tap on a target button, pauses <see cref="interval"/>
/// seconds, and taps again until it is hidden. Its own animator plays the tap from the default state
/// whenever the object is activated, so restarting a tap is a deactivation and reactivation. The hand points at
/// the button from beside it (<see cref="HandPlacement"/>), clear of its caption and price and of the screen's
/// other buttons and texts; it looks for its side at every tap.
/// </summary>
public sealed class TeachFinger : Component
{
    /// <summary>The tap presses the hand to this scale about the point it shows.</summary>
    private const float PressedScale = 0.84f;

    /// <summary>UI units kept between the pressed hand and its button, with room for the hand's bob while it waits.</summary>
    private const float Gap = 16f;

    private readonly List<Rect> keepClear = new();
    private RectTransform? hand;
    private RectTransform? ring;

    public enum Mode
    {
        /// <summary>The hand stays where it was placed.</summary>
        Vector = 0,

        /// <summary>The hand follows a target plus an offset.</summary>
        Target = 1,
    }

    public Mode mode { get; private set; } = Mode.Vector;

    /// <summary>Pause between two taps, in seconds.</summary>
    public float interval { get; private set; }

    /// <summary>Time left in the current pause.</summary>
    public float intervalCount { get; private set; }

    /// <summary>0 while the tap plays, 1 while pausing.</summary>
    public int step { get; private set; }

    /// <summary>The hand picture.</summary>
    public GameObject? model { get; private set; }

    public Animator? animator { get; private set; }

    public Transform? target { get; private set; }

    public Vector3 offset { get; private set; }

    public void Show(float p_interval, Transform target) => Show(p_interval, target, Vector3.Zero);

    /// <summary>Starts tapping on <paramref name="target"/>; the offset counts from the next frame on.</summary>
    public void Show(float p_interval, Transform target, Vector3 offset)
    {
        this.offset = offset;
        mode = Mode.Target;
        this.target = target;
        interval = p_interval;
        step = 0;
        Transform.Position = PointOf(target);
        PlaceHand();
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        intervalCount = interval;
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Shows or hides only the picture, the hand with its tap ripple; the taps go on underneath.</summary>
    public void SetModelVisable(bool visable)
    {
        model?.SetActive(visable);
        ring?.GameObject.SetActive(visable);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal TeachFingerParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        model = Parts.img;
        hand = Parts.hand;
        ring = Parts.ring;
    }

    protected override void Update()
    {
        if (mode == Mode.Target && target != null)
        {
            Transform.Position = PointOf(target) + offset;
        }

        if (step == 0)
        {
            if (animator == null || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f)
            {
                step = 1;
            }

            return;
        }

        intervalCount -= Time.DeltaTime;
        if (intervalCount <= 0f)
        {
            step = 0;
            intervalCount = interval;
            PlaceHand();
            GameObject.SetActive(false);
            GameObject.SetActive(true);
        }
    }

    /// <summary>Turns the hand to point at the target from the first side where it covers nothing of the screen.</summary>
    private void PlaceHand()
    {
        if (hand == null || target is not RectTransform button)
        {
            return;
        }

        var box = HandPlacement.WorldRectOf(button);
        var at = PointOf(target) + offset;
        var point = new Vector2(at.X, at.Y);
        CollectKeepClear(button);
        var screen = UILayer.Instance?.ScreenRect() ?? box;
        int side = HandPlacement.Choose(box, point, screen, CollectionsMarshal.AsSpan(keepClear), PressedScale, Gap);
        var pose = HandPlacement.PoseFor(side, box, point, PressedScale, Gap);
        hand.AnchoredPosition = HandPlacement.PictureCentre(pose);
        hand.LocalRotationZ = pose.Rotation;

        // The tap's ripple spreads from the fingertip, beside the button rather than over its caption.
        if (ring != null)
        {
            ring.AnchoredPosition = pose.TipOffset;
        }
    }

    /// <summary>The buttons and texts shown around the guide (in the part of its screen it sits in), the target's own excepted.</summary>
    private void CollectKeepClear(Transform button)
    {
        keepClear.Clear();
        if (Transform.Parent is { } screen)
        {
            var middle = PointOf(button);
            Collect(screen, button, new Vector2(middle.X, middle.Y));
        }
    }

    private void Collect(Transform node, Transform button, Vector2 buttonMiddle)
    {
        if (node == button || node == Transform || !node.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (node is RectTransform rect && (node.GameObject.GetComponent<Button>() != null || node.GameObject.GetComponent<Text>() is { Content.Length: > 0 }))
        {
            // A backdrop or a panel the button stands on is no neighbour to keep clear.
            var box = HandPlacement.WorldRectOf(rect);
            if (!box.Contains(buttonMiddle))
            {
                keepClear.Add(box);
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i), button, buttonMiddle);
        }
    }

    /// <summary>The middle of a UI target whatever its pivot (buttons are placed by their edges), else its position.</summary>
    private static Vector3 PointOf(Transform target)
    {
        return target is RectTransform rect ? rect.WorldPointAt(new Vector2(0.5f, 0.5f)) : target.Position;
    }
}
