using System.Collections.Immutable;

namespace Wallguard.Battle;

/// <summary>
/// The world's sorting layers, back to front: the field, one layer per lane (a lower lane in front), the hit
/// effects and the skills that act on the field, then the wall in front of them with the tower on it, and
/// what the tower shoots. A rock spear or a blade cast right at the wall so stays behind its stones.
/// </summary>
public static class SortingLayerNames
{
    public const string Background = "Background";
    public const string Wall = "Wall";
    public const string Tower = "Tower";
    public const string Ground = "Ground";
    public const string Bullet = "Bullet";
    public const string Effect = "Effect";
    public const string Skill = "Skill";
    public const string Top = "Top";

    /// <summary>The layer of the enemies of a lane: "Enemy0" for the top lane … "Enemy4" for the bottom one.</summary>
    public static readonly ImmutableArray<string> Lanes = ImmutableArray.Create("Enemy0", "Enemy1", "Enemy2", "Enemy3", "Enemy4");

    public static void Define()
    {
        SortingLayers.Define(
            "Default", Background, Ground, Lanes[0], Lanes[1], Lanes[2], Lanes[3], Lanes[4], Effect, Skill, Wall, Tower, Bullet, Top);
    }
}
