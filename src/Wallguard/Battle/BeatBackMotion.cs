namespace Wallguard.Battle;

/// <summary>
/// The push-back of a hit enemy as a reusable routine (one per enemy, so hits allocate nothing): the enemy
/// freezes, its red channel drops by the skill's flash rate and returns over T while a white-red flash fades
/// over it (<see cref="HitFlash"/>), and (when it may be pushed)
/// it slides away from the wall by D in T, slowing to a stop: x = x0 + v·t − a·t²/2 with v = 2D/T, a = 2D/T².
/// </summary>
internal sealed class BeatBackMotion : IEnumerator
{
    private readonly Enemy enemy;
    private Vector3 start;
    private float duration;
    private float speed;
    private float deceleration;
    private float flash;
    private float flashRate;
    private bool push;
    private float elapsed;
    private int step;

    public BeatBackMotion(Enemy enemy)
    {
        this.enemy = enemy;
    }

    public object? Current => null;

    /// <summary>Prepares a new push from where the enemy stands now.</summary>
    public BeatBackMotion Prepare(float beatBackTime, float beatBackDis, float flashRate, bool canBeatBack)
    {
        duration = beatBackTime;
        speed = 2f * beatBackDis / beatBackTime;
        deceleration = 2f * beatBackDis / (beatBackTime * beatBackTime);
        flash = 1f - flashRate;
        this.flashRate = flashRate;
        push = canBeatBack;
        elapsed = 0f;
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        if (step == 0)
        {
            step = 1;
            enemy.dB_armatureComponent.Animation.TimeScale = 0f;
            start = enemy.Transform.Position;
            enemy.ChangeColor(flash, 1f, 1f, 1f);
            enemy.dB_armatureComponent.Flash = HitFlash.At(flashRate, 0f, duration);
            return true;
        }

        elapsed += Time.DeltaTime;
        float t = elapsed < duration ? elapsed : duration;
        enemy.ChangeColor(flash + ((1f - flash) * t / duration), 1f, 1f, 1f);
        enemy.dB_armatureComponent.Flash = HitFlash.At(flashRate, elapsed, duration);
        if (push)
        {
            enemy.Transform.Position = new Vector3(start.X + (speed * t) - (deceleration * t * t * 0.5f), start.Y, start.Z);
        }

        if (elapsed >= duration)
        {
            enemy.EndBeatBack();
            return false;
        }

        return true;
    }

    public void Reset() => step = 0;
}
