using Wallguard.Battle;

namespace Wallguard.UI;

/// <summary>
/// The small number that rises over a hit enemy and fades. Hits on the same enemy in quick succession add up
/// in the number already shown instead of piling up new ones. Pooled like the HP bars, on their layer.
/// </summary>
public sealed class DamageNumber : Component
{
    /// <summary>Seconds from the hit until the number is gone.</summary>
    public const float LifeSeconds = 0.7f;

    /// <summary>A hit this soon after the number appeared adds to it.</summary>
    public const float MergeSeconds = 0.25f;

    /// <summary>UI units the number rises over its life.</summary>
    public const float Rise = 46f;

    /// <summary>Seconds of the last part of the life in which it shrinks away (an outlined text does not fade cleanly).</summary>
    private const float ShrinkSeconds = 0.25f;

    /// <summary>Seconds of the pop at the start, from a little larger to its size.</summary>
    private const float PopSeconds = 0.1f;

    private Vector3 origin;
    private float popAge;

    public Text txt_damage { get; private set; } = null!;

    /// <summary>The enemy whose hits it shows; none once it has gone back to the pool.</summary>
    public Enemy? target { get; private set; }

    public int value { get; private set; }

    public float age { get; private set; }

    /// <summary>Shows <paramref name="damage"/> at the UI point <paramref name="uiPosition"/> for <paramref name="pTarget"/>.</summary>
    public void Show(Enemy pTarget, int damage, Vector3 uiPosition)
    {
        target = pTarget;
        value = damage;
        age = 0f;
        popAge = 0f;
        origin = uiPosition;
        txt_damage.Content = NumberTexts.Of(value);
        Place();
    }

    /// <summary>Adds a hit of <paramref name="pTarget"/> to this number if it is that enemy's and still fresh.</summary>
    public bool TryAdd(Enemy pTarget, int damage)
    {
        if (target != pTarget || !GameObject.ActiveSelf || age >= MergeSeconds)
        {
            return false;
        }

        value += damage;
        txt_damage.Content = NumberTexts.Of(value);

        // The grown number pops again where it is.
        popAge = 0f;
        Place();
        return true;
    }

    protected override void Awake()
    {
        txt_damage = ChildLookup.Get<Text>(Transform, "txt_damage");
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        popAge += dt;
        if (age >= LifeSeconds)
        {
            target = null;
            ObjectPool.Instance!.ReturnObject(GameObject);
            return;
        }

        Place();
    }

    private void Place()
    {
        float t = age / LifeSeconds;

        // Quick at first, slowing to a stop; a pop at the start, shrinking away at the end.
        float rise = Rise * (1f - ((1f - t) * (1f - t)));
        Transform.Position = new Vector3(origin.X, origin.Y + rise, origin.Z);
        float left = LifeSeconds - age;
        float scale = left < ShrinkSeconds ? left / ShrinkSeconds : popAge < PopSeconds ? 1.3f - (0.3f * popAge / PopSeconds) : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
