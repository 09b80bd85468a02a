using System.Globalization;
using System.IO;
using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.DifficultyReport;

/// <summary>
/// Prints what each skill does at its three levels with the table's base damage: its parameters, the magic level
/// it reaches the level at, and the damage one cast deals to one enemy caught in it (to all targets together for
/// Lightning and Tracer, which share their bolts and missiles out).
/// </summary>
public sealed class SkillStrengthTable
{
    private readonly TextWriter output;

    public SkillStrengthTable(TextWriter output)
    {
        this.output = output;
    }

    public void Write(CFG_Skill table)
    {
        output.WriteLine();
        output.WriteLine("skill        | lv | from magic | param     | damage/hit | one cast");
        output.WriteLine("-------------+----+------------+-----------+------------+---------------------------------------------");
        foreach (var record in table.dataList)
        {
            var name = SkillManager.ParseSkillName(record.id);
            if (name == Eu_SkillName.Arrow)
            {
                continue;
            }

            // The record holds thresholds for levels 2 and 3 only, so level 1 is given magic level
            // 1 here.
            WriteLevel(name, record, 1, 1, record.param_lv1);
            WriteLevel(name, record, 2, record.lv2MagicLv, record.param_lv2);
            WriteLevel(name, record, 3, record.lv3MagicLv, record.param_lv3);
        }
    }

    private void WriteLevel(Eu_SkillName name, CFG_Skill_Data record, int level, int magicLevel, string param)
    {
        // Wraps the raw parameter text in a SkillInfo so that Describe can read it by index
        // through GetParamInt and GetParamFloat.
        var info = new SkillInfo { param = param, damage = record.damage };
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0,-12} | {1,2} | {2,10} | {3,-9} | {4,10} | {5}",
            name,
            level,
            magicLevel,
            param,
            record.damage,
            Describe(name, info)));
    }

    /// <summary>What one cast does, as the skill's module describes it; nothing for a record without a module.</summary>
    private static string Describe(Eu_SkillName name, SkillInfo info) => SkillCatalogue.Find(name)?.DescribeCast(info) ?? string.Empty;
}
