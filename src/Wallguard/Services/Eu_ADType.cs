namespace Wallguard.Services;

/// <summary>The kinds of reward offers; the values are those the analytics records carry.</summary>
public enum Eu_ADType
{
    AutoShoot = 1,
    UpgradeLV = 2,
    MoreMoney = 3,
}
