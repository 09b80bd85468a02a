using System;
using System.IO;

namespace Wallguard.Desktop.Startup;

/// <summary>
/// Where the save, preferences and log live: the folder given on the command line, or "Wallguard" in the
/// per-user application data folder ($XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows,
/// ~/Library/Application Support on macOS). The folder is created when missing.
/// </summary>
public static class DataFolder
{
    public const string FolderName = "Wallguard";

    /// <summary>The full path of the data folder, created; false with one line when there is none to be had.</summary>
    public static bool TryPrepare(string? requested, out string folder, out string error)
    {
        folder = string.Empty;
        error = string.Empty;
        string? chosen = requested;
        if (chosen == null)
        {
            string perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrWhiteSpace(perUser))
            {
                // No home folder to speak of (a bare service account): never fall back to the working folder silently.
                error = "no per-user data folder is known on this system (is HOME set?); name one with --data-dir DIR";
                return false;
            }

            chosen = Path.Combine(perUser, FolderName);
        }

        if (string.IsNullOrWhiteSpace(chosen))
        {
            error = "the data folder path is empty; name one with --data-dir DIR";
            return false;
        }

        try
        {
            folder = Path.GetFullPath(chosen);
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "cannot use the data folder " + chosen + ": " + e.Message;
            return false;
        }
    }
}
