using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.UI;

namespace Wallguard.Tutorial;

/// <summary>
/// The battle's finger guide: one tapping hand on the UI layer that follows an enemy (a given one, or always
/// the one nearest the wall) or rests on a skill slot. Each Show… call replaces the previous mode. A press on
/// the hand runs the callback given with <see cref="ShowOnEnemy"/> once.
/// </summary>
public sealed class UIFinger : Component
{
    /// <summary>The idle tapping clip, requested by every mode the HUD uses.</summary>
    public const string NormalState = "Normal";

    private Action<PointerEventData> pressHandler = null!;

    public Enemy? targetEnemy { get; private set; }

    /// <summary>Called once when the player presses the hand; the press area is shown only while it is set.</summary>
    public Action? OnPointDown { get; private set; }

    public GameObject btn_finger { get; private set; } = null!;

    public FingerState fingerState { get; private set; }

    public GameObject img_finger { get; private set; } = null!;

    public Animator animator { get; private set; } = null!;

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
        Transform.Position = UI_Main.Instance?.GetSkillUIPos(eu_SkillName) ?? Vector3.Zero;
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
        }
    }

    private void ShowTapping()
    {
        Active(true);
        animator.Play(NormalState);
        img_finger.SetActive(true);
    }

    private void FollowEnemy()
    {
        var layer = UILayer.Instance;
        if (targetEnemy != null && layer != null)
        {
            Transform.Position = layer.WorldToUI(targetEnemy.Transform.Position);
        }
    }

    private void OnFingerPressed(PointerEventData eventData) => OnPointerDown();
}
