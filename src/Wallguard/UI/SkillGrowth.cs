using System.Globalization;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Skills;

namespace Wallguard.UI;

/// <summary>
/// What a skill's next level makes bigger, in the skill table's own figures: the first field of its parameter
/// text that differs from the level below, named for the player ("Lightning: Bolts 8 → 12").
/// </summary>
public static class SkillGrowth
{
    /// <summary>The line for <paramref name="skill"/> rising to <paramref name="level"/> (2 or 3); its name and the level when no figure tells.</summary>
    public static string Line(Eu_SkillName skill, int level)
    {
        string name = SkillTexts.Name(skill);
        var record = Record(skill);
        if (record != null && SkillCatalogue.Find(skill)?.FieldTexts is { } fields && (level == 2 || level == 3))
        {
            var below = (level == 2 ? record.param_lv1 : record.param_lv2).Split(',');
            var at = (level == 2 ? record.param_lv2 : record.param_lv3).Split(',');
            for (int f = 0; f < fields.Count && f < below.Length && f < at.Length; f++)
            {
                string was = below[f].Trim();
                string now = at[f].Trim();
                if (was != now)
                {
                    return string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString(Eu_TextID.upgradeSkill), name, LanguageManager.GetString(fields[f]), was, now);
                }
            }
        }

        return name + " → Lv" + level.ToString(CultureInfo.InvariantCulture);
    }

    private static CFG_Skill_Data? Record(Eu_SkillName skill)
    {
        string id = skill.ToString();
        foreach (var record in SkillManager.Instance.cFG_Skill.dataList)
        {
            if (record.id == id)
            {
                return record;
            }
        }

        return null;
    }
}
