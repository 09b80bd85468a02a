using Wallguard.Core;

namespace Wallguard.Config;

/// <summary>The name and description of each magic skill in the language table, under "skillName_Fire", "skillDes_Fire" and so on.</summary>
public static class SkillTexts
{
    public static string NameKey(Eu_SkillName skill) => "skillName_" + skill;

    public static string DescriptionKey(Eu_SkillName skill) => "skillDes_" + skill;

    public static string Name(Eu_SkillName skill) => LanguageManager.GetString(NameKey(skill));

    public static string Description(Eu_SkillName skill) => LanguageManager.GetString(DescriptionKey(skill));
}
