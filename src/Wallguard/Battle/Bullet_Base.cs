using Wallguard.Core;

namespace Wallguard.Battle;

/// <summary>
/// Base of every projectile: a pooled object that flies by itself, with a life timer of <see cref="LifeTime"/>
/// seconds of game time (it stands still while the game is paused) after which it goes back to the pool.
/// A projectile returns once per launch: by a hit, by reaching its goal, or by its timer.
/// </summary>
public abstract class Bullet_Base : Component
{
    private float lifeLeft;
    private bool returned;

    /// <summary>Flight speed in units per second.</summary>
    public float MoveSpeed { get; internal set; }

    /// <summary>Seconds from launch until the projectile returns by itself.</summary>
    public float LifeTime { get; internal set; } = 2f;

    /// <summary>Hit radius (each enemy adds its own hit distance).</summary>
    public float TriggerDistance { get; internal set; }

    /// <summary>Whether the life timer is running.</summary>
    public bool sequence => !returned && lifeLeft > 0f;

    /// <summary>Restarts the life timer with the current <see cref="LifeTime"/>.</summary>
    public void ResetLifeTime() => lifeLeft = LifeTime;

    /// <summary>Stops the life timer and hands the projectile back to the pool.</summary>
    public void ReturnToPool()
    {
        if (returned)
        {
            return;
        }

        returned = true;
        lifeLeft = 0f;
        ObjectPool.Instance!.ReturnObject(GameObject);
        OnReturnToPool();
    }

    /// <summary>After the shooter has placed the projectile.</summary>
    public virtual void AfterEnable()
    {
    }

    /// <summary>Once, when the object is created.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>At every activation (the pool activates it when handing it out).</summary>
    protected virtual void Enable()
    {
    }

    protected virtual void OnReturnToPool()
    {
    }

    /// <summary>The projectile's own flight and hits this frame.</summary>
    protected abstract void Fly(float deltaTime);

    protected override void Awake()
    {
        if (GameLoader.Instance?.Layer is { } layer)
        {
            Transform.SetParent(layer);
        }

        Init();
    }

    protected override void OnEnable()
    {
        returned = false;
        Enable();
        ResetLifeTime();
    }

    protected sealed override void Update()
    {
        float dt = Time.DeltaTime;
        Fly(dt);
        if (returned)
        {
            return;
        }

        lifeLeft -= dt;
        if (lifeLeft <= 0f)
        {
            ReturnToPool();
        }
    }

    protected override void CopyFrom(Component source)
    {
        var other = (Bullet_Base)source;
        MoveSpeed = other.MoveSpeed;
        LifeTime = other.LifeTime;
        TriggerDistance = other.TriggerDistance;
    }

    /// <summary>Moves the projectile along its own facing (local +x).</summary>
    protected void MoveForward(float distance)
    {
        var position = Transform.Position;
        var right = Transform.Right;
        Transform.Position = new Vector3(position.X + (right.X * distance), position.Y + (right.Y * distance), position.Z);
    }
}
