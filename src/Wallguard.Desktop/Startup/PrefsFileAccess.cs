using System;
using System.IO;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// The saved progress must be readable before anything starts: a preferences file this user may not read is
/// told in one line of its own, instead of the window (or the headless run) failing on it half-way through.
/// </summary>
public static class PrefsFileAccess
{
    /// <summary>False with one line when the preferences file of <paramref name="dataFolder"/> is there but may not be read.</summary>
    public static bool TryCheckReadable(string dataFolder, out string error)
    {
        error = string.Empty;
        string path = Path.Combine(dataFolder, PrefsStore.FileName);

        // Missing is a new player; a pipe, a device or an oversized file is never opened here (a pipe would wait
        // for a writer): the store sets it aside and reports it. A folder in its place is tried below and refused.
        if (!Directory.Exists(path) && StoreFile.Unfit(path) != null)
        {
            return true;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException e)
        {
            error = "cannot read the saved progress " + path + " (" + e.Message + "); give this user read and write access to it, or start with --data-dir on another folder";
            return false;
        }
        catch (IOException)
        {
            // Gone since the look above, or unreadable in another way: the store itself sets it aside and reports.
            return true;
        }
    }
}
