using Wallguard.Core;

namespace Wallguard.Config;

public sealed partial class SkillManager
{
    /// <summary>
    /// The next skill-level breakpoint among the skills in <paramref name="among"/> (skill numbers, e.g. the
    /// unlocked ones): as <see cref="GetNextUpgradeSkill()"/>, skipping every other skill; none when they are all at level 3.
    /// </summary>
    public NextUpgradeSkillInfo? GetNextUpgradeSkill(int[] among) => NextUpgradeAmong(among);

    /// <summary>The next breakpoint of the magic skills, only of those in <paramref name="among"/> when it is given.</summary>
    private NextUpgradeSkillInfo? NextUpgradeAmong(int[]? among)
    {
        int magicLevel = SaveData.Instance.GetInt(Eu_PlayerData.SkillLv);
        int best = int.MaxValue;
        CFG_Skill_Data? choice = null;
        int choiceLevel = 0;
        var records = cFG_Skill.dataList;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.id == nameof(Eu_SkillName.Arrow))
            {
                continue;
            }

            if (among != null && Array.IndexOf(among, (int)ParseSkillName(record.id)) < 0)
            {
                continue;
            }

            int candidateMagicLevel;
            int candidateLevel;
            if (record.lv2MagicLv > magicLevel)
            {
                candidateMagicLevel = record.lv2MagicLv;
                candidateLevel = 2;
            }
            else if (record.lv3MagicLv > magicLevel)
            {
                candidateMagicLevel = record.lv3MagicLv;
                candidateLevel = 3;
            }
            else
            {
                continue;
            }

            if (candidateMagicLevel < best)
            {
                best = candidateMagicLevel;
                choice = record;
                choiceLevel = candidateLevel;
            }
        }

        return choice == null ? null : new NextUpgradeSkillInfo(ParseSkillName(choice.id), best, choiceLevel);
    }
}
