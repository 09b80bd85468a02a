using Wallguard.Core;

namespace Wallguard.Config;

public sealed partial class SkillManager
{
    /// <summary>
    /// The next skill-level breakpoint among the skills in <paramref name="among"/> (skill numbers, e.g. the
    /// unlocked ones): as <see cref="GetNextUpgradeSkill()"/>, skipping every other skill; none when they are all at level 3.
    /// </summary>
    public NextUpgradeSkillInfo? GetNextUpgradeSkill(int[] among) => NextUpgradeAmong(among);

    /// <summary>What <paramref name="skill"/> gains on reaching <paramref name="level"/> (2 or 3), from its parameters; none for other levels or skills without parameters.</summary>
    public SkillLevelGain? GainOf(Eu_SkillName skill, int level)
    {
        var fields = SkillParamFormat.FieldsOf(skill);
        var record = RecordOf(skill);
        if (fields == null || record == null || (level != 2 && level != 3))
        {
            return null;
        }

        string before = level == 2 ? record.param_lv1 : record.param_lv2;
        string after = level == 2 ? record.param_lv2 : record.param_lv3;
        for (int f = 0; f < fields.Length; f++)
        {
            float from = ReadField(before, f);
            float to = ReadField(after, f);
            if (from > 0f && to != from)
            {
                return new SkillLevelGain(skill, level, fields[f].Label, GainPercent.Between(from, to));
            }
        }

        return null;
    }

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

    private static float ReadField(string param, int index)
    {
        return SkillParamFormat.TryReadNumber(SkillInfo.ParamField(param, index), out float value) ? value : 0f;
    }

    private CFG_Skill_Data? RecordOf(Eu_SkillName skill)
    {
        string id = skill.ToString();
        var records = cFG_Skill.dataList;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].id == id)
            {
                return records[i];
            }
        }

        return null;
    }
}
