using Wallguard.Battle;

namespace Wallguard.UI;

/// <summary>
/// The HP bar that follows a hurt enemy: the front fill shows its HP, the back fill drains behind it at 0.4 of
/// a bar per second so the lost part stays visible for a moment. It goes back to the pool once its enemy is gone.
/// </summary>
public sealed class HPBar : Component
{
    /// <summary>Part of a full bar the back fill loses per second.</summary>
    public const float DrainPerSecond = 0.4f;

    public Image img_fillBack { get; private set; } = null!;

    public Image img_fillFront { get; private set; } = null!;

    public Enemy? target { get; private set; }

    /// <summary>
    /// Takes the enemy to follow and stands over it at once: a bar taken from the pool by a hit late in the frame
    /// would otherwise be drawn once where the pool left it, in the middle of the field.
    /// </summary>
    public void SetTarget(Enemy? pTarget)
    {
        target = pTarget;
        img_fillFront.FillAmount = 1f;
        img_fillBack.FillAmount = 1f;
        if (target != null)
        {
            FollowTarget();
        }
    }

    /// <summary>Shows <paramref name="value"/> (HP over maximum HP) and draws this bar over the others.</summary>
    public void SetValue(float value)
    {
        img_fillFront.FillAmount = value;
        if (img_fillFront.FillAmount > img_fillBack.FillAmount)
        {
            img_fillBack.FillAmount = img_fillFront.FillAmount;
        }

        Transform.SetAsLastSibling();
    }

    /// <summary>Stands over the enemy's life-bar anchor, or goes back to the pool when the enemy is gone.</summary>
    public void FollowTarget()
    {
        if (target == null || target.IsDestroyed)
        {
            ObjectPool.Instance!.ReturnObject(GameObject);
            return;
        }

        Transform.Position = UILayer.Instance!.WorldToUI(target.LifeBarPos.Position);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal HPBarParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        img_fillBack = Parts.img_fillBack;
        img_fillFront = Parts.img_fillFront;
        img_fillBack.FillAmount = 1f;
        img_fillFront.FillAmount = 1f;
    }

    protected override void LateUpdate()
    {
        FollowTarget();
        if (!GameObject.ActiveSelf)
        {
            // Gone back to the pool with its enemy.
            return;
        }

        if (img_fillFront.FillAmount < img_fillBack.FillAmount)
        {
            img_fillBack.FillAmount -= DrainPerSecond * Time.DeltaTime;
        }
    }
}
