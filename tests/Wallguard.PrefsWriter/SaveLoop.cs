using System;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>
/// Saves a preferences file over and over until it is killed, for the test that kills it in the middle of a save.
/// Save n writes "generation" = n and a long "text" of one letter chosen by n, so a torn file cannot pass for a whole one.
/// </summary>
internal static class SaveLoop
{
    public static int Run(string file, int textLength)
    {
        var store = PrefsStore.Open(file);
        for (int generation = 1; ; generation++)
        {
            store.SetInt("generation", generation);
            store.SetString("text", new string((char)('a' + (generation % 26)), textLength));
            store.Save();
            Console.Out.WriteLine("saved " + generation);
            Console.Out.Flush();
        }
    }
}
