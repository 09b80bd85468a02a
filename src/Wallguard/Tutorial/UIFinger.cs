using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.UI;

namespace Wallguard.Tutorial;

/// <summary>
/// The battle's finger guide: one hand on the UI layer. It follows an enemy (a given one, or always the one
/// nearest the wall), rests on a skill slot, slides from an aimed skill's slot to its target over and over,
/// acts out the finger-slash swipe from one enemy to another, or plays the fire gesture in the middle of the
/// screen. Each Show… call replaces the previous mode. A press on the hand runs the callback given with
/// <see cref="ShowOnEnemy"/> once.
/// The guide's position is the point it shows, where the ripple of its taps spreads (an aimed skill's drop
/// point in the middle of a pack, say); the hand picture points at it from beside its target
/// (<see cref="HandPlacement"/>), so it never hides the slot, the enemy or its hits, nor the lesson's caption.
/// Enemies are held by their spawn number, so a target that died and came back from the pool as another enemy
/// is not followed.
/// </summary>
public sealed class UIFinger : Component
{
    /// <summary>The idle tapping clip.</summary>
    public const string NormalState = "Normal";

    /// <summary>The hand comes up on an aimed skill's slot and presses it.</summary>
    public const string AppShowState = "AppShow";

    /// <summary>The hand lets go at the aimed skill's target and fades.</summary>
    public const string AppHideState = "AppHide";

    /// <summary>The hand presses on the first enemy of the swipe; its clip ends in <see cref="ShowClickEndState"/>.</summary>
    public const string ShowClickState = "ShowClick";

    public const string ShowClickEndState = "ShowClickEnd";

    /// <summary>The hand lifts at the second enemy of the swipe; its clip ends in <see cref="UpHideEndState"/>.</summary>
    public const string UpHideState = "UpHide";

    public const string UpHideEndState = "UpHideEnd";

    /// <summary>The fire gesture: the hand holds down and sweeps, played in place.</summary>
    public const string TeachFireState = "TeachFire";

    /// <summary>Seconds the hand waits on the slot before it slides to the target.</summary>
    public const float AppoiontSkillWaitOnButton = 0.8f;

    /// <summary>Seconds the hand stays on the target before it goes back to the slot.</summary>
    public const float AppoiontSkillWaitOnTarget = 0.9f;

    /// <summary>UI units per second of the slide from the slot to the target.</summary>
    public const float AppoiontSkillSlideSpeed = 500f;

    /// <summary>UI units per second of the swipe from the first enemy to the second.</summary>
    public const float FingerSlashSwipeSpeed = 400f;

    private const float MinDirectionLength = 0.00001f;

    /// <summary>The smallest scale the clips press the hand to (about the point it shows).</summary>
    private const float PressedScale = 0.85f;

    /// <summary>UI units kept between the pressed hand and its target.</summary>
    private const float Gap = 6f;

    /// <summary>Half the side of the square kept clear around a field point the hand shows.</summary>
    private const float PointHalfSize = 24f;

    private const int NoEnemy = -1;

    private Action<PointerEventData> pressHandler = null!;
    private int targetEnemyID = NoEnemy;
    private int fingerSlashFromID = NoEnemy;
    private int fingerSlashToID = NoEnemy;
    private Eu_SkillName slotSkill;
    private RectTransform picture = null!;

    /// <summary>The enemy followed in the enemy modes, while it lives.</summary>
    public Enemy? targetEnemy => Living(targetEnemyID);

    /// <summary>Field position the hand slides to in <see cref="FingerState.OnAppoiontSkillPos"/>.</summary>
    public Vector3 targetPos { get; private set; }

    /// <summary>Called once when the player presses the hand; the press area is shown only while it is set.</summary>
    public Action? OnPointDown { get; private set; }

    public GameObject btn_finger { get; private set; } = null!;

    public FingerState fingerState { get; private set; }

    /// <summary>Where the aimed-skill demonstration starts: the skill's slot, in UI space.</summary>
    public Vector3 bornPos { get; private set; }

    public GameObject img_finger { get; private set; } = null!;

    public Animator animator { get; private set; } = null!;

    /// <summary>Step of the swipe: 0 press, 1 pressing, 2 sliding, 3 lifting.</summary>
    public int teachFingerSlashStep { get; private set; }

    public Enemy? fingerSlashFrom => Living(fingerSlashFromID);

    public Enemy? fingerSlashTo => Living(fingerSlashToID);

    /// <summary>How the hand picture stands about the point the guide shows.</summary>
    public HandPose pose { get; private set; }

    /// <summary>Step of the aimed-skill demonstration: 0 on the slot, 1 sliding, 2 on the target.</summary>
    public int AppoiontSkillStep { get; private set; }

    /// <summary>Seconds spent in the current aimed-skill step.</summary>
    public float AppoiontSkillStepTimeCount { get; private set; }

    /// <summary>Shows or hides the whole guide.</summary>
    public void Active(bool isActive) => GameObject.SetActive(isActive);

    /// <summary>Follows <paramref name="enemy"/> until it dies; <paramref name="onPointDown"/>, when set, runs at the first press on the hand.</summary>
    public void ShowOnEnemy(Enemy enemy, Action? onPointDown)
    {
        ShowTapping();
        fingerState = FingerState.OnEnemy;
        targetEnemyID = enemy.ObjID;
        OnPointDown = onPointDown;
        btn_finger.SetActive(onPointDown != null);
        FollowEnemy();
        PlaceHand();
    }

    /// <summary>Follows the enemy nearest the wall, moving on when it dies; hides when the field is empty.</summary>
    public void ShowOnEnemyAuto()
    {
        targetEnemyID = IdOf(EnemyManager.GetEnemy_NearestToGoal());
        if (targetEnemy == null)
        {
            Active(false);
            return;
        }

        ShowTapping();
        fingerState = FingerState.OnEnemyAuto;
        btn_finger.SetActive(OnPointDown != null);
        FollowEnemy();
        PlaceHand();
    }

    /// <summary>Rests on the slot of an immediate skill.</summary>
    public void ShowOnImmediateSkillBar(Eu_SkillName eu_SkillName)
    {
        ShowTapping();
        btn_finger.SetActive(false);
        fingerState = FingerState.OnImmediateSkill;
        slotSkill = eu_SkillName;
        Transform.Position = SkillSlotPosition(eu_SkillName);
        PlaceHand();
    }

    /// <summary>Shows how to aim <paramref name="eu_SkillName"/> at <paramref name="enemy"/> (a random enemy when it is empty or dies).</summary>
    public void ShowOnAppoiontSkillBar(Enemy? enemy, Eu_SkillName eu_SkillName)
    {
        targetEnemyID = IdOf(enemy);
        StartAppoiontSkill(FingerState.OnAppoiontSkillEnemy, eu_SkillName);
    }

    /// <summary>Shows how to aim <paramref name="eu_SkillName"/> at the field position <paramref name="pos"/>.</summary>
    public void ShowOnAppoiontSkillBar(Vector3 pos, Eu_SkillName eu_SkillName)
    {
        targetPos = pos;
        StartAppoiontSkill(FingerState.OnAppoiontSkillPos, eu_SkillName);
    }

    /// <summary>
    /// Starts the swipe from the enemy nearest the wall to the one farthest out (with two on the field, from
    /// the first to the second); with one enemy the hand simply follows it, with none it hides.
    /// </summary>
    public void TeachFingerSlash()
    {
        var enemies = EnemyManager.GetTeachFingerSlashEnemy();
        if (enemies.Count == 0)
        {
            Active(false);
            return;
        }

        if (enemies.Count == 1)
        {
            ShowOnEnemy(enemies[0], null);
            return;
        }

        Active(true);
        img_finger.SetActive(true);
        fingerState = FingerState.TeachFingerSlash;
        fingerSlashFromID = enemies[0].ObjID;
        fingerSlashToID = enemies[1].ObjID;
        btn_finger.SetActive(false);
        Transform.Position = UIPositionOf(enemies[0]);
        RequestState(ShowClickState);
        teachFingerSlashStep = 1;
        PlaceHand();
    }

    /// <summary>The fire gesture in the middle of the UI layer; the follow mode stays as it was.</summary>
    public void TeachFire()
    {
        Transform.LocalPosition = Vector3.Zero;
        Active(true);
        RequestState(TeachFireState);
        img_finger.SetActive(true);

        // The gesture is the hand itself, played where it stands.
        Apply(HandPose.OnThePoint);
    }

    /// <summary>The press area was pressed: it hides, and the pending callback runs once.</summary>
    public void OnPointerDown()
    {
        btn_finger.SetActive(false);
        var callback = OnPointDown;
        OnPointDown = null;
        callback?.Invoke();
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal UIFingerParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        animator = GetComponent<Animator>() ?? throw new InvalidOperationException("UIFinger: the guide has no animator");
        btn_finger = Parts.btn_finger.GameObject;
        img_finger = Parts.img_finger.GameObject;
        picture = Parts.img_finger;
        pressHandler = OnFingerPressed;
        Parts.btn_finger.Add(EventTriggerType.PointerDown, pressHandler);
        btn_finger.SetActive(false);
    }

    protected override void LateUpdate()
    {
        switch (fingerState)
        {
            case FingerState.OnEnemy:
                if (targetEnemy == null)
                {
                    Active(false);
                    return;
                }

                FollowEnemy();
                break;
            case FingerState.OnEnemyAuto:
                if (targetEnemy == null)
                {
                    targetEnemyID = IdOf(EnemyManager.GetEnemy_NearestToGoal());

                    // Hiding and showing again restarts the tap on the new target.
                    Active(false);
                    if (targetEnemy == null)
                    {
                        return;
                    }

                    Active(true);
                }

                FollowEnemy();
                break;
            case FingerState.OnAppoiontSkillEnemy:
                var target = targetEnemy;
                if (target == null)
                {
                    target = EnemyManager.GetEnemy_Random();
                    targetEnemyID = IdOf(target);
                    if (target == null)
                    {
                        img_finger.SetActive(false);
                        return;
                    }
                }

                img_finger.SetActive(true);
                AppoiontSkillCycle(UIPositionOf(target));
                break;
            case FingerState.OnAppoiontSkillPos:
                img_finger.SetActive(true);
                AppoiontSkillCycle(UIPositionOf(targetPos));
                break;
            case FingerState.TeachFingerSlash:
                var from = fingerSlashFrom;
                var to = fingerSlashTo;
                if (from == null || to == null)
                {
                    TeachFingerSlash();
                    return;
                }

                FingerSlashStep(from, to);
                break;
        }

        if (animator.GetCurrentAnimatorStateInfo(0).IsName(TeachFireState))
        {
            Apply(HandPose.OnThePoint);
            return;
        }

        PlaceHand();
    }

    private static Enemy? Living(int id)
    {
        if (id == NoEnemy)
        {
            return null;
        }

        var enemy = EnemyManager.GetEnemyByID(id);
        return enemy != null && !enemy.IsDead ? enemy : null;
    }

    private static int IdOf(Enemy? enemy) => enemy?.ObjID ?? NoEnemy;

    /// <summary>
    /// Turns the hand to point at what the current step shows from beside it: the slot, the enemy or the point,
    /// blending from the slot's side to the target's during a slide and from one enemy's to the other's in a swipe.
    /// </summary>
    private void PlaceHand()
    {
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        switch (fingerState)
        {
            case FingerState.OnImmediateSkill:
                Apply(PoseBeside(SlotRect(slotSkill), here));
                break;
            case FingerState.OnEnemy:
            case FingerState.OnEnemyAuto:
                if (targetEnemy is { } followed)
                {
                    Apply(PoseBeside(EnemyRect(followed), here));
                }

                break;
            case FingerState.OnAppoiontSkillEnemy:
            case FingerState.OnAppoiontSkillPos:
                PlaceAppoiontSkillHand(here);
                break;
            case FingerState.TeachFingerSlash:
                if (fingerSlashFrom is { } first && fingerSlashTo is { } second)
                {
                    PlaceBetween(first, second, here);
                }

                break;
        }
    }

    private void PlaceAppoiontSkillHand(Vector2 here)
    {
        var born = new Vector2(bornPos.X, bornPos.Y);
        var onSlot = PoseBeside(SlotRect(slotSkill), born);
        if (AppoiontSkillStep == 0)
        {
            Apply(onSlot);
            return;
        }

        Vector2 point;
        Rect rect;
        if (fingerState == FingerState.OnAppoiontSkillPos)
        {
            var at = UIPositionOf(targetPos);
            point = new Vector2(at.X, at.Y);
            rect = new Rect(point.X - PointHalfSize, point.Y - PointHalfSize, 2f * PointHalfSize, 2f * PointHalfSize);
        }
        else if (targetEnemy is { } target)
        {
            var at = UIPositionOf(target);
            point = new Vector2(at.X, at.Y);
            rect = EnemyRect(target);
        }
        else
        {
            return;
        }

        var onTarget = PoseBeside(rect, point);
        Apply(AppoiontSkillStep == 1 ? HandPose.Lerp(onSlot, onTarget, Progress(born, point, here)) : onTarget);
    }

    private void PlaceBetween(Enemy first, Enemy second, Vector2 here)
    {
        var from = UIPositionOf(first);
        var to = UIPositionOf(second);
        var fromPoint = new Vector2(from.X, from.Y);
        var toPoint = new Vector2(to.X, to.Y);
        var onFirst = PoseBeside(EnemyRect(first), fromPoint);
        var onSecond = PoseBeside(EnemyRect(second), toPoint);
        Apply(teachFingerSlashStep switch
        {
            0 or 1 => onFirst,
            2 => HandPose.Lerp(onFirst, onSecond, Progress(fromPoint, toPoint, here)),
            _ => onSecond,
        });
    }

    /// <summary>How much of the way from <paramref name="from"/> to <paramref name="to"/> the guide has come.</summary>
    private static float Progress(Vector2 from, Vector2 to, Vector2 here)
    {
        float whole = Vector2.Distance(from, to);
        return whole <= MinDirectionLength ? 1f : 1f - (Vector2.Distance(here, to) / whole);
    }

    private static HandPose PoseBeside(Rect target, Vector2 point)
    {
        Span<Rect> keepClear = stackalloc Rect[1];
        int count = LessonCaptionRect(out keepClear[0]) ? 1 : 0;
        int side = HandPlacement.Choose(target, point, ScreenRect(), keepClear[..count], PressedScale, Gap);
        return HandPlacement.PoseFor(side, target, point, PressedScale, Gap);
    }

    private void Apply(HandPose handPose)
    {
        pose = handPose;
        picture.AnchoredPosition = HandPlacement.PictureCentre(handPose);
        picture.LocalRotationZ = handPose.Rotation;
    }

    private static Rect SlotRect(Eu_SkillName skill)
    {
        var slot = UI_Main.Instance?.GetSkillSlot(skill)?.RectTransform;
        return slot != null ? HandPlacement.WorldRectOf(slot) : default;
    }

    /// <summary>What the enemy's picture covers, on the UI layer.</summary>
    private static Rect EnemyRect(Enemy enemy)
    {
        var box = enemy.BodyBox;
        var position = enemy.Transform.Position;
        var min = UIPositionOf(position + new Vector3(box.X, box.Y, 0f));
        var max = UIPositionOf(position + new Vector3(box.X + box.Width, box.Y + box.Height, 0f));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rect ScreenRect() => UILayer.Instance?.ScreenRect() ?? new Rect(-667f, -375f, 1334f, 750f);

    private static bool LessonCaptionRect(out Rect rect)
    {
        var caption = UI_Main.Instance?.lessonCaption;
        if (caption == null || !caption.GameObject.ActiveInHierarchy)
        {
            rect = default;
            return false;
        }

        rect = HandPlacement.WorldRectOf(caption.GameObject.RectTransform!);
        return true;
    }

    private static Vector3 UIPositionOf(Vector3 field) => UILayer.Instance?.WorldToUI(field) ?? Vector3.Zero;

    private static Vector3 UIPositionOf(Enemy enemy) => UIPositionOf(enemy.Transform.Position);

    private static Vector3 SkillSlotPosition(Eu_SkillName eu_SkillName) => UI_Main.Instance?.GetSkillUIPos(eu_SkillName) ?? Vector3.Zero;

    private void StartAppoiontSkill(FingerState state, Eu_SkillName eu_SkillName)
    {
        Active(true);
        btn_finger.SetActive(false);
        img_finger.SetActive(true);
        fingerState = state;
        slotSkill = eu_SkillName;
        bornPos = SkillSlotPosition(eu_SkillName);
        Transform.Position = bornPos;
        AppoiontSkillStep = 0;
        AppoiontSkillStepTimeCount = 0f;
        RequestState(AppShowState);
        PlaceHand();
    }

    /// <summary>On the slot for a while, the slide to the target, a while on the target, back to the slot.</summary>
    private void AppoiontSkillCycle(Vector3 target)
    {
        switch (AppoiontSkillStep)
        {
            case 0:
                AppoiontSkillStepTimeCount += Time.DeltaTime;
                Transform.Position = bornPos;
                if (AppoiontSkillStepTimeCount >= AppoiontSkillWaitOnButton)
                {
                    AppoiontSkillStep = 1;
                }

                break;
            case 1:
                if (MoveToward(target, AppoiontSkillSlideSpeed))
                {
                    AppoiontSkillStep = 2;
                    AppoiontSkillStepTimeCount = 0f;
                    RequestState(AppHideState);
                }

                break;
            default:
                AppoiontSkillStepTimeCount += Time.DeltaTime;
                Transform.Position = target;
                if (AppoiontSkillStepTimeCount >= AppoiontSkillWaitOnTarget)
                {
                    AppoiontSkillStep = 0;
                    AppoiontSkillStepTimeCount = 0f;
                    RequestState(AppShowState);
                }

                break;
        }
    }

    /// <summary>Press on the first enemy, hold until the press has played, slide to the second, lift, again.</summary>
    private void FingerSlashStep(Enemy from, Enemy to)
    {
        switch (teachFingerSlashStep)
        {
            case 0:
                Transform.Position = UIPositionOf(from);
                RequestState(ShowClickState);
                teachFingerSlashStep = 1;
                break;
            case 1:
                Transform.Position = UIPositionOf(from);
                if (animator.GetCurrentAnimatorStateInfo(0).IsName(ShowClickEndState))
                {
                    teachFingerSlashStep = 2;
                }

                break;
            case 2:
                if (MoveToward(UIPositionOf(to), FingerSlashSwipeSpeed))
                {
                    RequestState(UpHideState);
                    teachFingerSlashStep = 3;
                }

                break;
            default:
                Transform.Position = UIPositionOf(to);
                if (animator.GetCurrentAnimatorStateInfo(0).IsName(UpHideEndState))
                {
                    teachFingerSlashStep = 0;
                }

                break;
        }
    }

    /// <summary>
    /// One frame's step toward <paramref name="target"/> at <paramref name="speed"/> UI units per second. True
    /// when the step would reach it: the guide has arrived and does not move this frame.
    /// </summary>
    private bool MoveToward(Vector3 target, float speed)
    {
        var d = target - Transform.Position;
        float length = d.Length();
        var direction = length > MinDirectionLength ? d / length : Vector3.Zero;
        var step = direction * (Time.DeltaTime * speed);
        if (step.LengthSquared() >= d.LengthSquared())
        {
            return true;
        }

        Transform.Position += step;
        return false;
    }

    /// <summary>Plays a state unless it is already the one playing, so a state asked for every frame runs on.</summary>
    private void RequestState(string state)
    {
        if (!animator.GetCurrentAnimatorStateInfo(0).IsName(state))
        {
            animator.Play(state);
        }
    }

    private void ShowTapping()
    {
        Active(true);
        RequestState(NormalState);
        img_finger.SetActive(true);
    }

    private void FollowEnemy()
    {
        if (targetEnemy is { } followed)
        {
            Transform.Position = UIPositionOf(followed);
        }
    }

    private void OnFingerPressed(PointerEventData eventData) => OnPointerDown();
}
