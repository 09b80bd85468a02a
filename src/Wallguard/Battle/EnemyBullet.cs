namespace Wallguard.Battle;

/// <summary>The archer's arrow: flies toward the wall and hurts it once on arrival; short of it when its life ends, it hurts nothing.</summary>
public sealed class EnemyBullet : Bullet_Base
{
    /// <summary>The bullet has reached the wall once its x is at or below this.</summary>
    public const float WallX = -4f;

    public int damage { get; internal set; }

    public void SetDamage(int pDamage) => damage = pDamage;

    protected override void Fly(float deltaTime)
    {
        if (Transform.Position.X <= WallX)
        {
            ReturnToPool();
            Wall.Instance?.WallGetDamage(damage);
            return;
        }

        MoveForward(-MoveSpeed * deltaTime);
    }
}
