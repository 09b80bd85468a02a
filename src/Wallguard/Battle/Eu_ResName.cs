namespace Wallguard.Battle;

/// <summary>Templates that battle code asks the pool for by enumerator; the template's name is the enumerator's own name.</summary>
public enum Eu_ResName
{
    bulletArrow = 0,
    hitArrow = 1,
    hitLaser = 2,
    bulletEnergyWave = 3,
    hitEnergyWave = 4,
    bulletFire = 5,
    hitFire = 6,
    bulletTracker = 7,
    hitTracker = 8,
    bulletSuRiKen = 9,
    hitSuRiKen = 10,
    bulletLightning = 11,
}
