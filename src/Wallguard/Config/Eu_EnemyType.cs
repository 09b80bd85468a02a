namespace Wallguard.Config;

/// <summary>The ten enemy kinds; the value is the kind's id everywhere (tables, plans, squads, template names).</summary>
public enum Eu_EnemyType
{
    slm = 1,
    tree = 2,
    wolf = 3,
    dragon = 4,
    stone = 5,
    lancer = 6,
    boom = 7,
    split = 8,
    ninja = 9,
    arrow = 10,
}
