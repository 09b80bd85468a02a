using System;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>
/// The tests' and the fault checks' own program on the game's save: it writes saves until it is killed, plays
/// stage results until it is killed, writes or shows encrypted save items, checks a save against the stage
/// rules, or holds a data folder's lock. Run without arguments for the usage.
/// </summary>
public static class Program
{
    public const string Usage =
        "usage: Wallguard.PrefsWriter saves FILE TEXT_LENGTH      save FILE over and over, printing \"saved n\" after each\n" +
        "       Wallguard.PrefsWriter stages FILE ASSETS           play stage results on the save FILE until killed; prints \"ready\" once\n" +
        "       Wallguard.PrefsWriter set FILE ASSETS ITEM=TEXT... store save items encrypted (#ITEM=N a bare number, !ITEM=RAW raw,\n" +
        "                                                          ^ITEM=TEXT third byte made 0xE9, $ITEM=JSON the value as JSON)\n" +
        "       Wallguard.PrefsWriter show FILE ASSETS             print every save item as ITEM=TEXT\n" +
        "       Wallguard.PrefsWriter check FILE START ASSETS      is FILE a save the stage rules reach from START? prints ok or what differs\n" +
        "       Wallguard.PrefsWriter lock FOLDER                  hold the folder's lock, print \"locked\", until stdin closes";

    public static int Main(string[] args)
    {
        try
        {
            return args.Length == 0 ? Fail() : args[0] switch
            {
                "saves" when args.Length == 3 && int.TryParse(args[2], out int length) && length > 0 => SaveLoop.Run(args[1], length),
                "stages" when args.Length == 3 => StageLoop.Run(args[1], args[2]),
                "set" when args.Length >= 4 => SaveItems.Set(args[1], args[2], args.AsSpan(3)),
                "show" when args.Length == 3 => SaveItems.Show(args[1], args[2]),
                "check" when args.Length == 4 => StageLedger.Check(args[1], args[2], args[3]),
                "lock" when args.Length == 2 => LockHolder.Run(args[1]),
                _ => Fail(),
            };
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine("Wallguard.PrefsWriter: " + e.Message);
            return 2;
        }
        catch (PrefsUnreadableException e)
        {
            Console.Error.WriteLine("Wallguard.PrefsWriter: " + e.Message);
            return 6;
        }
    }

    private static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
