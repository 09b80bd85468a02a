/*
 * Lays out the difficulty report as fixed-width text on a writer the caller supplies. WriteHeader
 * goes first, then a stage gets one row: from WriteTutorial when it teaches a skill, otherwise
 * from WriteStage, which adds the averages measured over its generated plans. The column widths in
 * both row formats repeat the widths of the titles in Header, so a renamed or reordered column has
 * to be changed in all three.
 */
using System.Globalization;
using System.IO;
using Wallguard.Config;

namespace Wallguard.DifficultyReport;

/// <summary>Prints one row per stage: the player's state and the averages of its generated plans.</summary>
public sealed class DifficultyTable
{
    private const string Header =
        "stage | atk | mag | dmg‰ | budget | volley | plan s | plan HP | enemies | shots need | shots in plan | shots till last squad | need/till";

    private readonly TextWriter output;

    public DifficultyTable(TextWriter output)
    {
        this.output = output;
    }

    public void WriteHeader(ReportOptions options)
    {
        output.WriteLine(options.Steady
            ? "Steady-upgrading player: buys what the upgrade hint points to with the plain stage rewards."
            : "Player at attack level " + options.AttackLevel + " and magic level " + options.MagicLevel + ".");
        // The -10 and +300 are plain text here, not read from the rule book, so they must be kept
        // in step with it by hand.
        output.WriteLine("Every stage won with an untouched wall (damage factor -10 and budget +300 per normal win); "
            + options.Seeds + " plans per stage; one volley every " + F(ConfigManager.bowAttackInterval, "0.00") + " s.");
        output.WriteLine(Header);
        output.WriteLine(new string('-', Header.Length));
    }

    /// <summary>
    /// Fills the first five columns as WriteStage does, then puts the skill's name where the plan
    /// figures would stand.
    /// </summary>
    public void WriteTutorial(StageState state)
    {
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0,5} | {1,3} | {2,3} | {3,4} | {4,6} | tutorial: {5}",
            state.Stage,
            state.AttackLevel,
            state.MagicLevel,
            state.DamageRate,
            state.Budget,
            (Eu_SkillName)state.TaughtSkill));
    }

    public void WriteStage(StageState state, PlanStatistics plan)
    {
        // The last column divides two averages; it is not the average of each plan's ratio. With
        // 30 volleys needed and 40 possible it shows 0.75, and above 1.00 the tower runs out of
        // time.
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0,5} | {1,3} | {2,3} | {3,4} | {4,6} | {5,6} | {6,6} | {7,7} | {8,7} | {9,10} | {10,13} | {11,21} | {12,9}",
            state.Stage,
            state.AttackLevel,
            state.MagicLevel,
            state.DamageRate,
            state.Budget,
            plan.Volley,
            F(plan.Duration, "0.0"),
            F(plan.TotalHP, "0"),
            F(plan.Enemies, "0.0"),
            F(plan.ShotsNeeded, "0"),
            F(plan.ShotsInPlan, "0"),
            F(plan.ShotsUntilLastSquadArrives, "0"),
            F(plan.ShotsNeeded / plan.ShotsUntilLastSquadArrives, "0.00")));
    }

    /// <summary>
    /// Rounds to text first, so the row format only has to pad: 12.34 with "0.0" becomes "12.3",
    /// right-aligned in its column.
    /// </summary>
    private static string F(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
