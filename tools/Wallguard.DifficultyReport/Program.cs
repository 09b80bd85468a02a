using Wallguard.Config;

namespace Wallguard.DifficultyReport;

/// <summary>
/// Prints, per stage, how hard the generated stage is for a given player: the plan's duration, its HP, the
/// volleys it takes and the volleys the tower can fire in that time. Runs the game's own rule book headless.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = ReportOptions.Parse(args, out string error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(ReportOptions.Usage);
            return 2;
        }

        if (options.Play)
        {
            try
            {
                return new BotRun(options, Console.Out).Run() == 0 ? 0 : 3;
            }
            catch (ConfigCheckException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        }

        RuleBookWorld world;
        try
        {
            world = new RuleBookWorld();
        }
        catch (ConfigCheckException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        var table = new DifficultyTable(Console.Out);
        table.WriteHeader(options);
        new PlayerCourse(world, options).Run(state =>
        {
            if (state.Stage < 2)
            {
                return;
            }

            if (state.TaughtSkill != -1)
            {
                table.WriteTutorial(state);
                return;
            }

            table.WriteStage(state, PlanStatistics.Measure(world, options.Seeds));
        });

        if (options.PrintSkills)
        {
            new SkillStrengthTable(Console.Out).Write(world.Skills.cFG_Skill);
        }

        return 0;
    }
}
