namespace Wallguard.Tutorial;

/// <summary>
/// The menu's finger guide: a hand that plays its tap on a target button, pauses <see cref="interval"/>
/// seconds, and taps again until it is hidden. Its own animator plays the tap from the default state
/// whenever the object is activated, so restarting a tap is a deactivation and reactivation.
/// </summary>
public sealed class TeachFinger : Component
{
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
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        intervalCount = interval;
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Shows or hides only the picture; the taps go on underneath.</summary>
    public void SetModelVisable(bool visable) => model?.SetActive(visable);

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        model = Transform.Find("img")?.GameObject;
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
            GameObject.SetActive(false);
            GameObject.SetActive(true);
        }
    }

    /// <summary>The middle of a UI target whatever its pivot (buttons are placed by their edges), else its position.</summary>
    private static Vector3 PointOf(Transform target)
    {
        return target is RectTransform rect ? rect.WorldPointAt(new Vector2(0.5f, 0.5f)) : target.Position;
    }
}
