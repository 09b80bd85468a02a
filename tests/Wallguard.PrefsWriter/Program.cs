using System;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>
/// Saves a preferences file over and over until it is killed, for the test that kills it in the middle of a save.
/// Save n writes "generation" = n and a long "text" of one letter chosen by n, so a torn file cannot pass for a whole one.
/// Prints "saved n" after each save. Usage: Wallguard.PrefsWriter FILE TEXT_LENGTH
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out int length) || length < 1)
        {
            Console.Error.WriteLine("usage: Wallguard.PrefsWriter FILE TEXT_LENGTH");
            return 2;
        }

        var store = PrefsStore.Open(args[0]);
        for (int generation = 1; ; generation++)
        {
            store.SetInt("generation", generation);
            store.SetString("text", new string((char)('a' + (generation % 26)), length));
            store.Save();
            Console.Out.WriteLine("saved " + generation);
            Console.Out.Flush();
        }
    }
}
