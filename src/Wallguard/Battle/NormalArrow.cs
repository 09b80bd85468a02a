using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>The crossbow's arrow: flies straight and pierces up to <see cref="hitTimes"/> enemies, each at most once.</summary>
public sealed class NormalArrow : Bullet_Base
{
    public TrailRenderer? trailRenderer { get; private set; }

    /// <summary>Enemies the arrow may still hit.</summary>
    public int hitTimes { get; internal set; } = 1;

    /// <summary>Object numbers of the enemies already hit by this arrow.</summary>
    public List<int> exclude { get; } = new();

    public void SetData(int pHitTimes) => hitTimes = pHitTimes;

    public override void AfterEnable()
    {
        trailRenderer?.Clear();
        exclude.Clear();
    }

    /// <summary>The streak behind the arrow, built by its template; handed in as the template is made.</summary>
    internal TrailRenderer? Trail { get; set; }

    protected override void Init() => trailRenderer = Trail;

    protected override void Fly(float deltaTime)
    {
        MoveForward(MoveSpeed * deltaTime);
        var position = Transform.Position;
        var enemy = EnemyManager.DamageEnemy_CircleRange_Single(position, TriggerDistance, Eu_SkillName.Arrow, exclude);
        if (enemy == null)
        {
            return;
        }

        Tower.Instance?.GenHitEffectOnEnemy(enemy, position);
        hitTimes--;
        if (hitTimes <= 0)
        {
            ReturnToPool();
        }
    }
}
