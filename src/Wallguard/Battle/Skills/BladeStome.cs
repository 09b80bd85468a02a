using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Battle.Skills;

/// <summary>
/// The blade storm: a whirling blade that follows the finger, never leaving the field, and hits everything
/// under it ten times a second for its number of hits; then it plays its vanishing animation and is gone.
/// While it whirls the tower counts as using a skill and hand shooting stays off.
/// </summary>
public sealed class BladeStome : Component, IAnimationEventReceiver
{
    /// <summary>Radius the blade covers at scale 1.</summary>
    public const float ArtRadius = 1.5f;

    /// <summary>The blade stops this far short of the finger and of the field's edges.</summary>
    public const float FollowSlack = 0.2f;

    public const string OutParameter = "out";

    /// <summary>The animation event method called at the end of the vanishing animation.</summary>
    public const string OutEvent = "Out";

    private Action<Vector3, bool> heldTouch = null!;

    /// <summary>Radius of the storm.</summary>
    public float triggerDistance { get; private set; }

    /// <summary>Units per second the blade moves toward the finger.</summary>
    public float MoveSpeed { get; private set; } = 5f;

    public float damageIntervalCount { get; private set; }

    public int damageTimesCount { get; private set; }

    public Animator animator { get; private set; } = null!;

    /// <summary>A blade never cast counts as gone.</summary>
    public BladeStomeState state { get; private set; } = BladeStomeState.Out;

    public int totalDamageTimes { get; private set; }

    public void Init()
    {
        Tower.Instance!.IsUsingSkill = true;
        damageIntervalCount = 0f;
        damageTimesCount = 0;
        var skill = SkillManager.Instance.GetSkillInfo(BladeStomeSkill.Id)!;
        totalDamageTimes = skill.GetParamInt(0);
        triggerDistance = skill.GetParamFloat(1);
        float scale = triggerDistance / ArtRadius;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnDownUpdate -= heldTouch;
            InputManager.Instance.OnDownUpdate += heldTouch;
        }

        animator.SetBool(OutParameter, false);
        state = BladeStomeState.Running;
    }

    /// <summary>The hits are spent (or a lesson ends the storm): the vanishing animation plays and ends it.</summary>
    public void AniOut()
    {
        state = BladeStomeState.PlayingOutAni;
        animator.SetBool(OutParameter, true);
    }

    /// <summary>The storm is over: the finger is free, hand shooting comes back. Safe to call twice.</summary>
    public void Out()
    {
        if (state == BladeStomeState.Out)
        {
            return;
        }

        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnDownUpdate -= heldTouch;
        }

        if (Tower.Instance is { } tower)
        {
            tower.HandShootEnable = true;
            tower.IsUsingSkill = false;
        }

        GameObject.SetActive(false);
        state = BladeStomeState.Out;
    }

    void IAnimationEventReceiver.OnAnimationEvent(string functionName, string parameter)
    {
        if (functionName == OutEvent)
        {
            Out();
        }
    }

    protected override void Awake()
    {
        animator = GameObject.GetComponent<Animator>() ?? throw new InvalidOperationException(Name + ": the blade needs an animator");
        heldTouch = FollowFinger;
    }

    protected override void Update()
    {
        if (state != BladeStomeState.Running)
        {
            return;
        }

        damageIntervalCount += Time.DeltaTime;
        if (damageIntervalCount < SkillParam.BladeStomeDamageInterval)
        {
            return;
        }

        damageIntervalCount = 0f;
        EnemyManager.DamageEnemy_CircleRange_All(Transform.Position, triggerDistance, BladeStomeSkill.Id, null);
        damageTimesCount++;
        if (damageTimesCount >= totalDamageTimes)
        {
            AniOut();
        }
    }

    protected override void CopyFrom(Component source) => MoveSpeed = ((BladeStome)source).MoveSpeed;

    /// <summary>Every frame the finger is held, over the UI too and in any state: the blade heads for the finger.</summary>
    private void FollowFinger(Vector3 point, bool isPointOverUI)
    {
        float d = triggerDistance - FollowSlack;
        float x = MathF.Max(MathF.Min(point.X, SkillRange.FieldMaxX - d), d + SkillRange.FieldMinX);
        float y = MathF.Max(MathF.Min(point.Y, SkillRange.FieldMaxY - d), d - SkillRange.FieldMaxY);
        var position = Transform.Position;
        var toGoal = new Vector3(x - position.X, y - position.Y, -position.Z);
        float distance = toGoal.Length();
        if (distance <= FollowSlack)
        {
            return;
        }

        // Never past the goal: a long frame would otherwise make the blade overshoot and swing back.
        float step = MathF.Min(MoveSpeed * Time.DeltaTime, distance);
        Transform.Position = position + (toGoal * (step / distance));
    }
}
