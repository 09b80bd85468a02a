namespace Wallguard.Battle.Skills;

/// <summary>The arcane wall's life: rising, sweeping forward, fading.</summary>
public enum Eu_ArcaneWallLife
{
    show = 0,
    push = 1,
    end = 2,
}
