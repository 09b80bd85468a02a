using Wallguard.Battle;

namespace Wallguard.UI;

/// <summary>
/// The small number that rises over a hit enemy and fades. Hits on the same enemy in quick succession add up
/// in the number already shown instead of piling up new ones, and a number that would cross another is not
/// shown (<see cref="DamageNumberSpacing"/>). Pooled like the HP bars, on their layer, and no more than
/// <see cref="UILayer.MaxDamageNumbers"/> at once.
/// </summary>
public sealed class DamageNumber : Component
{
    /// <summary>Seconds from the hit until the number is gone.</summary>
    public const float LifeSeconds = 0.7f;

    /// <summary>A hit this soon after the number appeared adds to it.</summary>
    public const float MergeSeconds = 0.25f;

    /// <summary>UI units the number rises over its life.</summary>
    public const float Rise = 46f;

    /// <summary>Seconds of the last part of the life in which it fades out.</summary>
    private const float FadeSeconds = 0.3f;

    private Vector3 origin;

    // The highest the number's middle may rise: its top stays under the HUD's top bars.
    private float ceiling = float.MaxValue;
    private float halfWidth;
    private Color fill;
    private Color rim;

    public Text txt_damage { get; private set; } = null!;

    /// <summary>The enemy whose hits it shows; none once it has gone back to the pool.</summary>
    public Enemy? target { get; private set; }

    public int value { get; private set; }

    public float age { get; private set; }

    /// <summary>UI units the number has risen <paramref name="age"/> seconds after its hit: quickly at first, slowing to a stop.</summary>
    public static float RiseAt(float age)
    {
        float t = Math.Clamp(age / LifeSeconds, 0f, 1f);
        return Rise * (1f - ((1f - t) * (1f - t)));
    }

    /// <summary>Whether a number starting now at <paramref name="at"/>, showing <paramref name="damage"/>, would cross this one.</summary>
    public bool WouldCross(Vector3 at, int damage)
    {
        return GameObject.ActiveSelf
            && DamageNumberSpacing.Crosses(new Vector2(origin.X, origin.Y), age, halfWidth, at.X, at.Y, DamageNumberSpacing.HalfWidth(damage));
    }

    /// <summary>Shows <paramref name="damage"/> at the UI point <paramref name="uiPosition"/> for <paramref name="pTarget"/>.</summary>
    public void Show(Enemy pTarget, int damage, Vector3 uiPosition)
    {
        target = pTarget;
        age = 0f;
        origin = uiPosition;
        ceiling = float.MaxValue;
        if (UI_Main.Instance is { } hud && GameObject.RectTransform is { } own)
        {
            float halfHeight = (own.WorldPointAt(Vector2.One).Y - own.WorldPointAt(Vector2.Zero).Y) * 0.5f;
            ceiling = hud.TopBarsBottom() - halfHeight;
        }

        SetValue(damage);
        Place();
    }

    /// <summary>
    /// Adds a hit of <paramref name="pTarget"/> to this number if it is that enemy's and still fresh, or if the
    /// hit's own number, starting at <paramref name="at"/>, would cross this one: an enemy under steady fire shows
    /// its running total until its number has risen clear.
    /// </summary>
    public bool TryAdd(Enemy pTarget, int damage, Vector3 at)
    {
        if (target != pTarget || !GameObject.ActiveSelf || (age >= MergeSeconds && !WouldCross(at, damage)))
        {
            return false;
        }

        SetValue(value + damage);
        return true;
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal DamageNumberParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        txt_damage = Parts.txt_damage;
        fill = txt_damage.Color;
        rim = txt_damage.OutlineColor;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= LifeSeconds)
        {
            target = null;
            UILayer.Instance!.ReturnDamageNumber(this);
            return;
        }

        Place();
    }

    /// <summary>The number shown, its text and the width it keeps clear of other numbers.</summary>
    private void SetValue(int damage)
    {
        value = damage;
        halfWidth = DamageNumberSpacing.HalfWidth(damage);
        txt_damage.Content = NumberTexts.Of(damage);
    }

    /// <summary>
    /// Rises quickly at first, slowing to a stop, and fades in the last part of its life. Only its place and
    /// colours change: a text's size or scale would lay it out again, in a new font size, every frame.
    /// </summary>
    private void Place()
    {
        Transform.Position = new Vector3(origin.X, MathF.Min(origin.Y + RiseAt(age), ceiling), origin.Z);
        float left = LifeSeconds - age;
        float alpha = left >= FadeSeconds ? 1f : left / FadeSeconds;
        txt_damage.Color = fill.WithAlpha(fill.A * alpha);

        // The rim is drawn as several shifted copies that pile up: each copy fades faster so the pile fades as the letters do.
        float copy = 1f - MathF.Pow(1f - alpha, 0.25f);
        txt_damage.OutlineColor = rim.WithAlpha(alpha > 0f ? rim.A * copy / alpha : 0f);
    }
}
