namespace Wallguard.Services;

/// <summary>The kinds of reward offers.</summary>
public enum Eu_ADType
{
    MoreMoney = 0,
    UpgradeLV = 1,
    AutoShoot = 2,
}
