namespace Wallguard.Audio;

/// <summary>What an enemy is made of, as its hits and its death sound.</summary>
public enum EnemyFamily
{
    /// <summary>Slimes and splits.</summary>
    Soft,

    /// <summary>The walking tree.</summary>
    Wood,

    /// <summary>Wolf, lancer, ninja, archer.</summary>
    Hide,

    /// <summary>The stone golem.</summary>
    Stone,

    /// <summary>The dragon, and the boom's iron shell.</summary>
    Scale,
}
