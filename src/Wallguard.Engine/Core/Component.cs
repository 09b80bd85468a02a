using System.Collections;
using Wallguard.Engine.Routines;

namespace Wallguard.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle, in order:
/// <see cref="Awake"/> once when the component is created (after the whole template it belongs to exists);
/// <see cref="OnEnable"/> whenever it becomes enabled and its object active in the hierarchy;
/// <see cref="Start"/> once, before its first update; then every frame <see cref="Update"/>,
/// <see cref="LateUpdate"/> (after every update, routine and tween of the frame) and <see cref="OnEndOfFrame"/>;
/// <see cref="OnDisable"/> when it stops being active and enabled. Deactivating the object stops its routines.
/// An exception in any callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>Whether the component wants to run; it runs only while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            RefreshActivation(hierarchyChanged: false);
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    internal ComponentSlots Slots { get; } = new();

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Runs <paramref name="routine"/> on this component: its first step runs now, later steps once per frame after the updates.</summary>
    public RoutineHandle StartCoroutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopCoroutine(RoutineHandle handle) => GameObject.World.Routines.Stop(handle);

    public void StopAllCoroutines() => GameObject.World.Routines.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    /// <summary>Runs after every late update of the frame.</summary>
    protected virtual void OnEndOfFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Copies what a clone of this component must inherit from <paramref name="source"/> (a component of the same type):
    /// the authored values, never references to other objects. Called before <see cref="Awake"/> of the clone.
    /// </summary>
    protected virtual void CopyFrom(Component source)
    {
    }

    /// <summary>The engine's own per-frame phase (animators, armatures, layouts), run after routines and tweens.</summary>
    internal virtual void AnimationPhase()
    {
    }

    internal void CopyEnabledFrom(Component source) => enabled = source.enabled;

    internal void CopyTemplateValuesFrom(Component source) => CopyFrom(source);

    /// <summary>Runs one lifecycle callback (the world wraps it in its error guard).</summary>
    internal void Dispatch(ComponentCallback callback)
    {
        switch (callback)
        {
            case ComponentCallback.Awake:
                Awake();
                break;
            case ComponentCallback.OnEnable:
                OnEnable();
                break;
            case ComponentCallback.Start:
                Start();
                break;
            case ComponentCallback.Update:
                Update();
                break;
            case ComponentCallback.LateUpdate:
                LateUpdate();
                break;
            case ComponentCallback.EndOfFrame:
                OnEndOfFrame();
                break;
            case ComponentCallback.Animation:
                AnimationPhase();
                break;
            case ComponentCallback.OnDisable:
                OnDisable();
                break;
            case ComponentCallback.OnDestroy:
                OnDestroy();
                break;
        }
    }

    internal void CallAwake()
    {
        if (IsAwake || IsDestroyed)
        {
            return;
        }

        IsAwake = true;
        GameObject.World.Invoke(this, ComponentCallback.Awake);
    }

    internal void RefreshActivation(bool hierarchyChanged)
    {
        bool shouldRun = IsAwake && !IsDestroyed && enabled && GameObject.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
        {
            // A disabled component's routines run on until its object is deactivated.
            if (hierarchyChanged && !GameObject.ActiveInHierarchy)
            {
                GameObject.World.Routines.StopAll(this);
            }

            return;
        }

        IsActiveAndEnabled = shouldRun;
        var world = GameObject.World;
        if (shouldRun)
        {
            world.Register(this);
            world.Invoke(this, ComponentCallback.OnEnable);
        }
        else
        {
            world.Unregister(this);
            if (hierarchyChanged || !GameObject.ActiveInHierarchy)
            {
                world.Routines.StopAll(this);
            }

            world.Invoke(this, ComponentCallback.OnDisable);
        }
    }

    internal void DestroyInternal()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsActiveAndEnabled)
        {
            IsActiveAndEnabled = false;
            GameObject.World.Unregister(this);
            GameObject.World.Invoke(this, ComponentCallback.OnDisable);
        }

        GameObject.World.Routines.StopAll(this);
        IsDestroyed = true;
        GameObject.World.Invoke(this, ComponentCallback.OnDestroy);
    }
}
