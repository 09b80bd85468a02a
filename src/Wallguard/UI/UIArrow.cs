namespace Wallguard.UI;

/// <summary>An arrow of a dialog that flies along its own x axis at <see cref="Speed"/> UI units a second and hides itself after <see cref="lifeTime"/>.</summary>
public sealed class UIArrow : Component
{
    public const float Speed = 1500f;

    /// <summary>Seconds of flight.</summary>
    public float lifeTime = 1f;

    public float lifeTimeCount { get; private set; }

    protected override void OnEnable() => lifeTimeCount = 0f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        lifeTimeCount += dt;

        // The last frame moves too, so a full flight covers Speed × lifeTime.
        float angle = Transform.LocalRotationZ * Mathf.Deg2Rad;
        float step = Speed * dt;
        Transform.LocalPosition += new Vector3(MathF.Cos(angle) * step, MathF.Sin(angle) * step, 0f);
        if (lifeTimeCount >= lifeTime)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void CopyFrom(Component source) => lifeTime = ((UIArrow)source).lifeTime;
}
