using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle.Skills;

/// <summary>
/// One pooled lightning bolt: stretched from the muzzle to its enemy, with a flash on the target and, on the
/// first bolt of a round, one at the muzzle. Its animation strikes the enemy ("hit") and ends it ("out").
/// </summary>
public sealed class Lightning : Component, IAnimationEventReceiver
{
    /// <summary>The animation event method the bolt answers; its parameter is the key.</summary>
    public const string EventMethod = "AniEvent";
    public const string HitKey = "hit";
    public const string OutKey = "out";

    private bool outPending;

    /// <summary>The bolt picture, stretched along its local x.</summary>
    public SpriteRenderer spriteRenderer { get; private set; } = null!;

    /// <summary>The flash placed on the target.</summary>
    public GameObject hitEff { get; private set; } = null!;

    /// <summary>The struck enemy's object number.</summary>
    public int targetID { get; private set; }

    /// <summary>The flash at the muzzle.</summary>
    public GameObject center { get; private set; } = null!;

    /// <summary>The body size last set.</summary>
    public Vector2 result { get; private set; }

    /// <summary>Aim angle in degrees.</summary>
    public float Z { get; private set; }

    public void Init(Vector3 startPos, Enemy enemy, bool showCenter)
    {
        targetID = enemy.ObjID;
        Transform.Position = startPos;
        var target = enemy.Transform.Position;
        LookAt2D(target);
        result = new Vector2(Vector2.Distance(startPos.XY(), target.XY()), spriteRenderer.Size.Y);
        spriteRenderer.DrawSize = result;
        hitEff.Transform.Position = target;
        center.SetActive(showCenter);
    }

    /// <summary>Turns toward <paramref name="target"/>, never more than 75° off the horizontal.</summary>
    public void LookAt2D(Vector3 target)
    {
        var position = Transform.Position;
        var d = target - position;
        Z = Mathf.Clamp(VectorMath.SignedAngleFromRight(d, !(target.Y > position.Y)), -Tower.MaxAimAngle, Tower.MaxAimAngle);
        Transform.RotationZ = Z;
    }

    /// <summary>"hit": the target, if still alive, takes a Lightning hit; "out": the bolt leaves. Other keys are ignored.</summary>
    public void AniEvent(string key)
    {
        if (key == HitKey)
        {
            var enemy = EnemyManager.GetEnemyByID(targetID);
            if (enemy != null && !enemy.IsDead)
            {
                EnemyManager.DamageEnemy(enemy, LightningSkill.Id);
            }
        }
        else if (key == OutKey)
        {
            // Handed back after the animation step: switching the bolt off inside its own animator's event
            // would leave that animator's event cursor behind for the bolt's next strike.
            outPending = true;
        }
    }

    void IAnimationEventReceiver.OnAnimationEvent(string functionName, string parameter)
    {
        if (functionName == EventMethod)
        {
            AniEvent(parameter);
        }
    }

    protected override void Awake()
    {
        spriteRenderer = ChildLookup.Get<SpriteRenderer>(Transform, "body");
        hitEff = ChildLookup.FindObject(Transform, "hitEff");
        center = ChildLookup.FindObject(Transform, "center");
    }

    protected override void OnEnable() => outPending = false;

    protected override void LateUpdate()
    {
        if (outPending)
        {
            outPending = false;
            ObjectPool.Instance!.ReturnObject(GameObject);
        }
    }
}
