using System.Diagnostics;
using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>Kills a process in the middle of its saves (the preferences writer, run on this build's engine) and reads what it left.</summary>
public sealed class InterruptedPrefsWriteTests : IDisposable
{
    private const int TextLength = 2_000_000;
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_save_leaves_the_old_or_the_new_file_never_a_torn_one()
    {
        var program = new WriterProgram(folder.Path);
        for (int round = 1; round <= 5; round++)
        {
            using (var writer = program.Start("saves", folder.PrefsFile, TextLength.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            {
                Assert.Equal("saved 1", writer.StandardOutput.ReadLine());
                long wholeLength = new FileInfo(folder.PrefsFile).Length;
                WaitForASaveInFlight(wholeLength);
                writer.Kill();
                writer.WaitForExit();
            }

            // The save cut short left its temporary file, which the next opening clears away.
            var store = PrefsStore.Open(folder.PrefsFile);

            Assert.Empty(folder.Errors);
            Assert.Empty(TempFiles());
            int generation = store.GetInt("generation");
            Assert.True(generation >= 1, "round " + round + " found no generation");
            Assert.Equal(new string((char)('a' + (generation % 26)), TextLength), store.GetString("text"));
        }
    }

    /// <summary>
    /// Spins until a save is under way: the temporary file of a save that replaces the file, or a preferences file
    /// shorter than a whole one from a save that would write in place. Gives up after a while: the kill then lands anywhere.
    /// </summary>
    private void WaitForASaveInFlight(long wholeLength)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            if (TempFiles().Length > 0 || LengthOf(folder.PrefsFile) < wholeLength)
            {
                return;
            }
        }
    }

    private string[] TempFiles() => Directory.GetFiles(folder.Path, "prefs.json.*.tmp");

    private static long LengthOf(string file)
    {
        try
        {
            return new FileInfo(file).Length;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }
}
