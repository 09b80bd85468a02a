/*
 * Prints a reference table of skill strength from the skill records alone, without playing a
 * stage. Write sends each record except Arrow through WriteLevel three times, once per level, and
 * Describe turns that level's parameters into a sentence with the damage worked out. The base
 * damage is the same at all three levels, so differences between a skill's rows come from its
 * parameters.
 */
using System.Globalization;
using System.IO;
using Wallguard.Config;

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

    /// <summary>
    /// What a parameter index means depends on the skill: index 0 is a count for Fire but a radius
    /// for RockSpear. Figures such as the 2 rounds, 0.25, 5 wide and 0.1 s are written into the
    /// sentences, not read from the record, so they must follow the skills' behaviour by hand.
    /// </summary>
    private static string Describe(Eu_SkillName name, SkillInfo info)
    {
        int d = info.damage;
        switch (name)
        {
            case Eu_SkillName.Fire:
                // The total assumes every flame hits: 5 flames at 20 damage give 100.
                return Text("{0} flames of {1} s: {2} to each enemy in the stream", info.GetParamInt(0), info.GetParamFloat(1), info.GetParamInt(0) * d);
            case Eu_SkillName.Laser:
                // The parameter is half the beam's width, hence the doubling; 0.6 prints as 1.2.
                return Text("{0} pulses, beam {1} wide: {2} to each enemy on it", info.GetParamInt(0), 2f * info.GetParamFloat(1), info.GetParamInt(0) * d);
            case Eu_SkillName.Lightning:
                // The halving is whole-number division and must come first. With a count of 7 and
                // damage 10 it gives 3 targets, 20 each and 60 in all, where 7 * 10 would claim
                // 70.
                return Text("2 rounds on the {0} nearest: {1} each, {2} in all", info.GetParamInt(0) / 2, 2 * d, info.GetParamInt(0) / 2 * 2 * d);
            case Eu_SkillName.Tracer:
                return Text("{0} missiles shared from the nearest out: {1} in all", info.GetParamInt(0), info.GetParamInt(0) * d);
            case Eu_SkillName.FingerSlash:
                return Text("{0} slashes {1} long: {2} to an enemy on every slash", info.GetParamInt(0), info.GetParamFloat(1), info.GetParamInt(0) * d);
            case Eu_SkillName.RockSpear:
                return Text("radius {0}: {1} to each enemy inside", info.GetParamFloat(0), d);
            case Eu_SkillName.EnergyWave:
                return Text("wave radius {0}: {1} to each enemy it passes", info.GetParamFloat(0), d);
            case Eu_SkillName.BladeStome:
                // Says "up to" because an enemy takes the full sum only if it stays under every
                // tick.
                return Text("{0} ticks, radius {1}: up to {2} to each enemy under it", info.GetParamInt(0), info.GetParamFloat(1), info.GetParamInt(0) * d);
            case Eu_SkillName.SlowDown:
                return Text("{0} s of walking at 0.25 in a band 5 wide", info.GetParamFloat(0));
            case Eu_SkillName.ArcaneWall:
                return Text("sweeps {0}, {1} per 0.1 s to the enemies it pushes", 2f * info.GetParamFloat(0), d);
            // A skill with no sentence still gets its rows, with the last column blank.
            default:
                return string.Empty;
        }
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the parameters whatever the machine's locale.
    /// </summary>
    private static string Text(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
