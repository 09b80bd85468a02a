using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Battle.Skills;

/// <summary>
/// The arcane wall: it rises half its sweep nearer the wall side than the aimed point, sweeps forward to half
/// its sweep beyond it, hitting (and with its beat back pushing) the enemies just in front of it, then fades.
/// </summary>
public sealed class ArcaneWall : Component, IAnimationEventReceiver
{
    public const string PlayEndParameter = "playEnd";

    /// <summary>The animation event method; its parameter is the key.</summary>
    public const string EventMethod = "AniEvent";
    public const string ShowEndKey = "showEnd";
    public const string OutEndKey = "outEnd";

    private bool hidePending;

    public float hitIntervalCount { get; private set; }

    /// <summary>Seconds between two hits on the enemies in front.</summary>
    public float hitInterval { get; private set; } = 0.1f;

    /// <summary>Units per second of the sweep.</summary>
    public float MoveSpeed { get; private set; } = 2.4f;

    public float startPushX { get; private set; }

    public float endPushX { get; private set; }

    public Eu_ArcaneWallLife eu_ArcaneWallLife { get; private set; }

    public Animator animator { get; private set; } = null!;

    /// <summary>Raises the wall for a sweep centred on <paramref name="hitPos"/>; a wall still sweeping starts over.</summary>
    public void Init(Vector3 hitPos)
    {
        eu_ArcaneWallLife = Eu_ArcaneWallLife.show;
        float half = SkillManager.Instance.GetSkillInfo(ArcaneWallSkill.Id)!.GetParamFloat(0);
        startPushX = hitPos.X - half;
        endPushX = hitPos.X + half;
        hitIntervalCount = 0f;
        Transform.Position = new Vector3(startPushX, 0f, 0f);

        // Off and on again, so its animation rises from the start.
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>"showEnd": the sweep begins; "outEnd": the wall is gone.</summary>
    public void AniEvent(string key)
    {
        if (key == ShowEndKey)
        {
            eu_ArcaneWallLife = Eu_ArcaneWallLife.push;
        }
        else if (key == OutEndKey)
        {
            // Hidden after the animation step: switching the wall off inside its own animator's event would
            // leave that animator's event cursor behind, and the next wall would never start its sweep.
            hidePending = true;
        }
    }

    void IAnimationEventReceiver.OnAnimationEvent(string functionName, string parameter)
    {
        if (functionName == EventMethod)
        {
            AniEvent(parameter);
        }
    }

    protected override void Awake() => animator = GameObject.GetComponent<Animator>() ?? throw new InvalidOperationException(Name + ": the wall needs an animator");

    protected override void OnEnable() => hidePending = false;

    protected override void LateUpdate()
    {
        if (hidePending)
        {
            hidePending = false;
            GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (eu_ArcaneWallLife != Eu_ArcaneWallLife.push)
        {
            return;
        }

        var position = Transform.Position;
        if (position.X >= endPushX)
        {
            eu_ArcaneWallLife = Eu_ArcaneWallLife.end;
            animator.SetBool(PlayEndParameter, true);
            return;
        }

        float dt = Time.DeltaTime;
        hitIntervalCount += dt;
        if (hitIntervalCount >= hitInterval)
        {
            hitIntervalCount = 0f;
            EnemyManager.DamageEnemy_XAxisRange(position.X, ArcaneWallSkill.Id);
        }

        var right = Transform.Right;
        float step = MoveSpeed * dt;
        Transform.Position = new Vector3(position.X + (right.X * step), position.Y + (right.Y * step), position.Z);
    }

    protected override void CopyFrom(Component source)
    {
        var other = (ArcaneWall)source;
        hitInterval = other.hitInterval;
        MoveSpeed = other.MoveSpeed;
    }
}
