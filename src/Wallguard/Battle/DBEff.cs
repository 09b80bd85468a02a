namespace Wallguard.Battle;

/// <summary>
/// A pooled effect played by an armature (hit effects, the death puff, explosions, the slash trace): once, or
/// as an in / run / out cycle that stays in its loop for <see cref="lifeTime"/> after its last (re)start,
/// optionally following the enemy it belongs to. It goes back to the pool by itself, or with its owner.
/// </summary>
public sealed class DBEff : Component
{
    public const string InAnimation = "in";
    public const string RunAnimation = "run";
    public const string OutAnimation = "out";

    private ArmatureEventHandler? onComplete;

    public DBEffPlayType playType { get; internal set; }

    public DBEffPositionType positionType { get; internal set; }

    /// <summary>Seconds a loop effect stays in its loop after the last (re)start.</summary>
    public float lifeTime { get; internal set; } = 0.2f;

    public float totalLifeTime { get; private set; }

    public Armature dB_armatureComponent { get; private set; } = null!;

    public Enemy? owner { get; private set; }

    /// <summary>When above 0, each start turns the effect by a random whole angle in -randomRote .. randomRote - 1.</summary>
    public int randomRote { get; internal set; }

    public void Init(Vector3 pos)
    {
        if (randomRote > 0)
        {
            Transform.LocalRotationZ = Rand.Range(-randomRote, randomRote);
        }

        Transform.Position = pos;
        if (playType == DBEffPlayType.Loop)
        {
            totalLifeTime = lifeTime;
            dB_armatureComponent.Animation.Play(InAnimation, 1);
        }
        else
        {
            dB_armatureComponent.Animation.PlayDefault(1);
        }
    }

    public void Init(Vector3 pos, string sortLayer, int sortOrder)
    {
        dB_armatureComponent.SortingLayerName = sortLayer;
        dB_armatureComponent.SortingOrder = sortOrder;
        Init(pos);
    }

    public void Init(Enemy enemy, string sortLayer, int sortOrder)
    {
        owner = enemy;
        Init(enemy.Transform.Position, sortLayer, sortOrder);
    }

    /// <summary>The owner was hit again by the same skill: take the new sorting and stay (or come back) in the loop.</summary>
    public void Repeat(string sortLayer, int sortOrder)
    {
        dB_armatureComponent.SortingLayerName = sortLayer;
        dB_armatureComponent.SortingOrder = sortOrder;
        if (playType != DBEffPlayType.Loop)
        {
            return;
        }

        if (dB_armatureComponent.Animation.LastAnimationName == OutAnimation)
        {
            dB_armatureComponent.Animation.Play(InAnimation, 1);
        }

        totalLifeTime = lifeTime;
    }

    /// <summary>The owner is gone: back to the pool at once.</summary>
    public void OnOwnerDie()
    {
        owner = null;
        ObjectPool.Instance!.ReturnObject(GameObject);
    }

    /// <summary>The effect has played out.</summary>
    public void OnLifeEnd()
    {
        if (owner != null)
        {
            owner.OnEffLifeEnd(this);
            owner = null;
        }

        ObjectPool.Instance!.ReturnObject(GameObject);
    }

    protected override void Awake()
    {
        dB_armatureComponent = GameObject.GetComponentInChildren<Armature>(includeInactive: true)
            ?? throw new InvalidOperationException(Name + ": an effect needs an armature");
        onComplete = OnAnimationComplete;
        dB_armatureComponent.AddEventListener(ArmatureEvent.Complete, onComplete);
    }

    protected override void Update()
    {
        if (positionType == DBEffPositionType.Follow && owner != null)
        {
            Transform.Position = owner.Transform.Position;
        }

        if (playType != DBEffPlayType.Loop)
        {
            return;
        }

        totalLifeTime -= Time.DeltaTime;
        if (totalLifeTime <= 0f && dB_armatureComponent.Animation.LastAnimationName != OutAnimation)
        {
            dB_armatureComponent.Animation.Play(OutAnimation, 1);
        }
    }

    protected override void CopyFrom(Component source)
    {
        var other = (DBEff)source;
        playType = other.playType;
        positionType = other.positionType;
        lifeTime = other.lifeTime;
        randomRote = other.randomRote;
    }

    private void OnAnimationComplete(string type, ArmatureEvent armatureEvent)
    {
        if (playType == DBEffPlayType.OneShot)
        {
            OnLifeEnd();
            return;
        }

        if (armatureEvent.AnimationName == InAnimation)
        {
            dB_armatureComponent.Animation.Play(RunAnimation, 0);
        }
        else if (armatureEvent.AnimationName == OutAnimation)
        {
            OnLifeEnd();
        }
    }
}
