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

    private Action<PointerEventData> pressHandler = null!;

    public Enemy? targetEnemy { get; private set; }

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

    public Enemy? fingerSlashFrom { get; private set; }

    public Enemy? fingerSlashTo { get; private set; }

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
        targetEnemy = enemy;
        OnPointDown = onPointDown;
        btn_finger.SetActive(onPointDown != null);
        FollowEnemy();
    }

    /// <summary>Follows the enemy nearest the wall, moving on when it dies; hides when the field is empty.</summary>
    public void ShowOnEnemyAuto()
    {
        targetEnemy = EnemyManager.GetEnemy_NearestToGoal();
        if (targetEnemy == null)
        {
            Active(false);
            return;
        }

        ShowTapping();
        fingerState = FingerState.OnEnemyAuto;
        btn_finger.SetActive(OnPointDown != null);
        FollowEnemy();
    }

    /// <summary>Rests on the slot of an immediate skill.</summary>
    public void ShowOnImmediateSkillBar(Eu_SkillName eu_SkillName)
    {
        ShowTapping();
        btn_finger.SetActive(false);
        fingerState = FingerState.OnImmediateSkill;
        Transform.Position = SkillSlotPosition(eu_SkillName);
    }

    /// <summary>Shows how to aim <paramref name="eu_SkillName"/> at <paramref name="enemy"/> (a random enemy when it is empty or dies).</summary>
    public void ShowOnAppoiontSkillBar(Enemy? enemy, Eu_SkillName eu_SkillName)
    {
        targetEnemy = enemy;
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
        fingerSlashFrom = enemies[0];
        fingerSlashTo = enemies[1];
        btn_finger.SetActive(false);
        Transform.Position = UIPositionOf(fingerSlashFrom);
        RequestState(ShowClickState);
        teachFingerSlashStep = 1;
    }

    /// <summary>The fire gesture in the middle of the UI layer; the follow mode stays as it was.</summary>
    public void TeachFire()
    {
        Transform.LocalPosition = Vector3.Zero;
        Active(true);
        RequestState(TeachFireState);
        img_finger.SetActive(true);
    }

    /// <summary>The press area was pressed: it hides, and the pending callback runs once.</summary>
    public void OnPointerDown()
    {
        btn_finger.SetActive(false);
        var callback = OnPointDown;
        OnPointDown = null;
        callback?.Invoke();
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>() ?? throw new InvalidOperationException("UIFinger: the guide has no animator");
        btn_finger = ChildLookup.FindObject(Transform, "btn_finger");
        img_finger = ChildLookup.FindObject(Transform, "finger/img_finger");
        pressHandler = OnFingerPressed;
        ChildLookup.Get<EventTrigger>(Transform, "btn_finger").Add(EventTriggerType.PointerDown, pressHandler);
        btn_finger.SetActive(false);
    }

    protected override void LateUpdate()
    {
        switch (fingerState)
        {
            case FingerState.OnEnemy:
                if (targetEnemy == null || targetEnemy.IsDead)
                {
                    Active(false);
                    return;
                }

                FollowEnemy();
                break;
            case FingerState.OnEnemyAuto:
                if (targetEnemy == null || targetEnemy.IsDead)
                {
                    targetEnemy = EnemyManager.GetEnemy_NearestToGoal();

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
                if (targetEnemy == null || targetEnemy.IsDead)
                {
                    targetEnemy = EnemyManager.GetEnemy_Random();
                    if (targetEnemy == null)
                    {
                        img_finger.SetActive(false);
                        return;
                    }
                }

                img_finger.SetActive(true);
                AppoiontSkillCycle(UIPositionOf(targetEnemy));
                break;
            case FingerState.OnAppoiontSkillPos:
                img_finger.SetActive(true);
                AppoiontSkillCycle(UIPositionOf(targetPos));
                break;
            case FingerState.TeachFingerSlash:
                if (fingerSlashFrom == null || fingerSlashFrom.IsDead || fingerSlashTo == null || fingerSlashTo.IsDead)
                {
                    TeachFingerSlash();
                    return;
                }

                FingerSlashStep(fingerSlashFrom, fingerSlashTo);
                break;
        }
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
        bornPos = SkillSlotPosition(eu_SkillName);
        Transform.Position = bornPos;
        AppoiontSkillStep = 0;
        AppoiontSkillStepTimeCount = 0f;
        RequestState(AppShowState);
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
        if (targetEnemy != null)
        {
            Transform.Position = UIPositionOf(targetEnemy);
        }
    }

    private void OnFingerPressed(PointerEventData eventData) => OnPointerDown();
}
