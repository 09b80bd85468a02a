namespace Wallguard.Config;

/// <summary>How a skill is cast.</summary>
public enum Eu_SkillFireType
{
    /// <summary>Aimed at a point of the field with the finger, cast on release.</summary>
    Appoint = 0,

    /// <summary>Starts as soon as its button is tapped.</summary>
    Immediate = 1,
}
