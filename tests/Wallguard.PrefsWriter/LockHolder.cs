using System;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>Holds a data folder's lock as a running game does, until stdin closes or the program is killed.</summary>
internal static class LockHolder
{
    public static int Run(string folder)
    {
        var folderLock = FolderLock.TryAcquire(folder, "test.lock", out var fault, out string reason);
        if (folderLock == null)
        {
            Console.Out.WriteLine(fault + ": " + reason);
            return 5;
        }

        using (folderLock)
        {
            Console.Out.WriteLine("locked");
            Console.Out.Flush();
            Console.In.ReadToEnd();
        }

        return 0;
    }
}
