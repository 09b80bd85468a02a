/*
 * Gives a test its own directory under the system's temporary path, starts a headless host and
 * gathers error messages until disposal deletes the directory with its contents. The GUID in the
 * name keeps tests that run side by side out of each other's files.
 */
using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>A fresh data folder for one test, with the error lines logged while it lives.</summary>
internal sealed class PrefsFolder : IDisposable
{
    public PrefsFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wallguard-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Log.MessageReceived += (message, _, type) =>
        {
            // Warnings and plain lines are dropped, so tests can count error lines exactly.
            if (type == LogType.Error)
            {
                Errors.Add(message);
            }
        };
    }

    public string Path { get; }

    public string PrefsFile => System.IO.Path.Combine(Path, "prefs.json");

    public List<string> Errors { get; } = new();

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
