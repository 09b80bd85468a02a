namespace Wallguard.Battle;

/// <summary>
/// A ninja's one-second fade as a reusable routine (one per enemy, so fading allocates nothing): its alpha
/// falls from 1 by the frame time each frame; at 0 it is invisible, its HP bar and shadow hidden.
/// </summary>
internal sealed class NinjaFadeMotion : IEnumerator
{
    private readonly Enemy enemy;
    private float value;

    public NinjaFadeMotion(Enemy enemy)
    {
        this.enemy = enemy;
    }

    public object? Current => null;

    /// <summary>Prepares a new fade from full sight.</summary>
    public NinjaFadeMotion Prepare()
    {
        value = 1f;
        return this;
    }

    public bool MoveNext()
    {
        value -= Time.DeltaTime;
        if (value <= 0f)
        {
            enemy.EndFade();
            return false;
        }

        enemy.ChangeColor(1f, 1f, 1f, value);
        return true;
    }

    public void Reset() => value = 1f;
}
