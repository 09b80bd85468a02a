namespace Wallguard.Battle;

/// <summary>A pooled object that goes back to the pool by itself after <see cref="LifeTime"/> seconds.</summary>
public sealed class ObjEff : Component
{
    public float LifeTime { get; internal set; } = 2f;

    public float LifeTimeCount { get; private set; }

    protected override void OnEnable() => LifeTimeCount = LifeTime;

    protected override void Update()
    {
        if (LifeTimeCount <= 0f)
        {
            return;
        }

        LifeTimeCount -= Time.DeltaTime;
        if (LifeTimeCount <= 0f)
        {
            ObjectPool.Instance!.ReturnObject(GameObject);
        }
    }

    protected override void CopyFrom(Component source) => LifeTime = ((ObjEff)source).LifeTime;
}
