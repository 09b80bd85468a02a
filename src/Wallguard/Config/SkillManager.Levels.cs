using Wallguard.Core;

namespace Wallguard.Config;

public sealed partial class SkillManager
{
    /// <summary>
    /// The next skill-level breakpoint among the skills in <paramref name="among"/> (skill numbers, e.g. the
    /// unlocked ones): as <see cref="GetNextUpgradeSkill()"/>, skipping every other skill; none when they are all at level 3.
    /// </summary>
    public NextUpgradeSkillInfo? GetNextUpgradeSkill(int[] among)
    {
        int magicLevel = SaveData.Instance.GetInt(Eu_PlayerData.SkillLv);
        NextUpgradeSkillInfo? choice = null;
        var records = cFG_Skill.dataList;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.id == nameof(Eu_SkillName.Arrow))
            {
                continue;
            }

            var skill = ParseSkillName(record.id);
            if (Array.IndexOf(among, (int)skill) < 0)
            {
                continue;
            }

            int level = record.lv2MagicLv > magicLevel ? 2 : record.lv3MagicLv > magicLevel ? 3 : 0;
            int at = level == 2 ? record.lv2MagicLv : record.lv3MagicLv;
            if (level != 0 && (choice == null || at < choice.magicLevel))
            {
                choice = new NextUpgradeSkillInfo(skill, at, level);
            }
        }

        return choice;
    }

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
                // Whole percent, rounded down: 12 to 14 missiles is +16 %, not +17 %.
                int percent = (int)MathF.Floor(((to / from) - 1f) * 100f + 0.001f);
                return new SkillLevelGain(skill, level, fields[f].Label, percent);
            }
        }

        return null;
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
