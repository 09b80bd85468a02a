using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// The Tracer skill's homing missile: it drifts for a second, turns toward its enemy (or a random point on the
/// far side), then accelerates; it hits whichever enemy it touches first. It never faces back toward the wall.
/// The target is held by its object number and looked up each time: an enemy object that died and came back
/// from the pool as a new spawn is a stranger, and the missile goes to the far side instead.
/// </summary>
public sealed class TracerBullet : Bullet_Base
{
    public const string InAnimation = "in";
    public const string RunAnimation = "run";
    public const string InFlyAnimation = "inFly";
    public const string RunFlyAnimation = "runFly";

    /// <summary>The target number of a missile sent without a target (object numbers start at 0).</summary>
    public const int NoTarget = -1;

    private const float DriftSeconds = 1f;

    /// <summary>Drift smoothing rate per second.</summary>
    public float FloatSpeed { get; private set; } = 3f;

    /// <summary>Acceleration in units per second squared.</summary>
    public float PlusSpeed { get; private set; } = 18f;

    public float MaxSpeed { get; private set; } = 12f;

    public Armature dB_armatureComponent { get; private set; } = null!;

    /// <summary>The object number of the enemy the missile is after, or <see cref="NoTarget"/>.</summary>
    public int targetID { get; internal set; } = NoTarget;

    /// <summary>The last aim angle.</summary>
    public float Z { get; private set; }

    public void SetTarget(Enemy? enemy) => targetID = enemy?.ObjID ?? NoTarget;

    /// <summary>The target while it lives; none once it died, whatever its object has become since.</summary>
    public Enemy? FindTarget()
    {
        if (targetID == NoTarget)
        {
            return null;
        }

        var enemy = EnemyManager.GetEnemyByID(targetID);
        return enemy != null && !enemy.IsDead ? enemy : null;
    }

    public override void AfterEnable()
    {
        dB_armatureComponent.Animation.Play(InAnimation, 1);
        StartCoroutine(Life());
    }

    /// <summary>Launch and drift, the turn, then the flight until a hit.</summary>
    public IEnumerator Life()
    {
        float life = 0f;
        var drift = new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), 0f);
        var position = Transform.Position;
        LookAt2D2(position + drift);
        position += drift;
        Transform.Position = position;
        var goal = position + (VectorMath.NormalizedOrZero(drift) * Rand.Range(0f, 2f));
        goal = new Vector3(goal.X, goal.Y, 0f);
        while (true)
        {
            life += Time.DeltaTime;
            if (life >= DriftSeconds)
            {
                break;
            }

            var current = Transform.Position;
            Transform.Position = Vector3.Lerp(current, goal, Mathf.Clamp01(FloatSpeed * Time.DeltaTime));
            yield return null;
        }

        MoveSpeed = 0f;
        var aim = FindTarget()?.Transform.Position ?? new Vector3(6f, Rand.Range(-2f, 2f), 0f);
        LookAt2D2(aim);
        dB_armatureComponent.Animation.Play(InFlyAnimation, 1);
        while (true)
        {
            var here = Transform.Position;
            if (EnemyManager.DamageEnemy_CircleRange_Single(here, TriggerDistance, TracerSkill.Id, null) != null)
            {
                ReturnToPool();
                ObjectPool.Instance!.GetObject(Eu_ResName.hitTracker)?.GetComponent<DBEff>()
                    ?.Init(here, dB_armatureComponent.SortingLayerName, dB_armatureComponent.SortingOrder);
                yield break;
            }

            Steer();
            yield return null;
        }
    }

    protected override void Init()
    {
        dB_armatureComponent = ChildLookup.Get<Armature>(Transform, "Armature");
        dB_armatureComponent.AddEventListener(ArmatureEvent.Complete, OnAnimationComplete);
    }

    /// <summary>A missile handed out again starts without a target until its shooter gives it one.</summary>
    protected override void Enable() => targetID = NoTarget;

    /// <summary>The flight is driven by <see cref="Life"/>; nothing else moves the missile.</summary>
    protected override void Fly(float deltaTime)
    {
    }

    protected override void CopyFrom(Component source)
    {
        base.CopyFrom(source);
        var other = (TracerBullet)source;
        FloatSpeed = other.FloatSpeed;
        PlusSpeed = other.PlusSpeed;
        MaxSpeed = other.MaxSpeed;
    }

    private void Steer()
    {
        var target = FindTarget();
        if (target != null && target.Transform.Position.X > Transform.Position.X)
        {
            LookAt2D2(target.Transform.Position);
        }

        if (MoveSpeed < MaxSpeed)
        {
            MoveSpeed = MathF.Min(MaxSpeed, MoveSpeed + (PlusSpeed * Time.DeltaTime));
        }

        MoveForward(MoveSpeed * Time.DeltaTime);
    }

    private void LookAt2D2(Vector3 target)
    {
        var d = target - Transform.Position;
        Z = Mathf.Clamp(VectorMath.SignedAngleFromRight(d, !(target.Y > Transform.Position.Y)), -Tower.MaxAimAngle, Tower.MaxAimAngle);
        Transform.RotationZ = Z;
    }

    private void OnAnimationComplete(string type, ArmatureEvent armatureEvent)
    {
        if (armatureEvent.AnimationName == InAnimation)
        {
            dB_armatureComponent.Animation.Play(RunAnimation, 0);
        }
        else if (armatureEvent.AnimationName == InFlyAnimation)
        {
            dB_armatureComponent.Animation.Play(RunFlyAnimation, 0);
        }
    }
}
