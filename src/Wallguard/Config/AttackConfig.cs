namespace Wallguard.Config;

/// <summary>One attack-level breakpoint: from <see cref="AtkLv"/> on, a volley has <see cref="ShootNum"/> arrows of <see cref="AtkRate"/> base damage each.</summary>
public sealed class AttackConfig
{
    public AttackConfig(int atkLv, int shootNum, float atkRate, int hitTimes)
    {
        AtkLv = atkLv;
        ShootNum = shootNum;
        AtkRate = atkRate;
        HitTimes = hitTimes;
    }

    /// <summary>First attack level at which the row applies.</summary>
    public int AtkLv { get; }

    /// <summary>Arrows per volley.</summary>
    public int ShootNum { get; }

    /// <summary>Factor on the arrow's base damage.</summary>
    public float AtkRate { get; }

    /// <summary>Enemies one arrow may hit before it is spent.</summary>
    public int HitTimes { get; }

    /// <summary>What one arrow of this row does to an enemy, from the arrow's damage in this stage.</summary>
    public int HitDamage(int arrowDamage) => (int)(arrowDamage * AtkRate);

    /// <summary>What a whole volley of this row does: arrows times the arrow's damage as an int, times the factor.</summary>
    public int VolleyDamage(int arrowDamage) => (int)((ShootNum * arrowDamage) * AtkRate);
}
