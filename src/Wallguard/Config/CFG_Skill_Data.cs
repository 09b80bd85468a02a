namespace Wallguard.Config;

/// <summary>One skill of the skill table. The field names are the JSON property names.</summary>
public sealed class CFG_Skill_Data
{
    /// <summary>The skill's <see cref="Eu_SkillName"/> member name, spelled exactly.</summary>
    public string id = string.Empty;

    /// <summary>0 = fires at once when tapped; anything else = aimed at a point.</summary>
    public int fireType;

    /// <summary>Base damage of one hit, before the player's damage factor (and, for the arrow, the attack level).</summary>
    public int damage;

    /// <summary>Parameter text at skill level 1 (fields per skill: <see cref="SkillParamFormat"/>).</summary>
    public string param_lv1 = string.Empty;

    public string param_lv2 = string.Empty;

    public string param_lv3 = string.Empty;

    /// <summary>Whether a hit also pushes back the heavy stone enemy.</summary>
    public bool canBeatBackBoss;

    /// <summary>Hit effect played on the enemy; empty for none.</summary>
    public string hitEff = string.Empty;

    /// <summary>Whether a kill keeps a split enemy from releasing its slimes.</summary>
    public bool antiSplit;

    /// <summary>Strength of the hit flash, 0 to 1.</summary>
    public float flashRate;

    /// <summary>Knock-back distance.</summary>
    public float beatBackDis;

    /// <summary>Knock-back duration in seconds.</summary>
    public float beatBackTime;

    /// <summary>Magic level from which the skill is at level 2.</summary>
    public int lv2MagicLv;

    /// <summary>Magic level from which the skill is at level 3.</summary>
    public int lv3MagicLv;
}
