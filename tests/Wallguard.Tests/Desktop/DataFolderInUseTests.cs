/*
 * Holds a folder's lock through FolderLock while Program.Main runs on the same folder in this
 * process, then checks the exit code, the error line and the log. Console.Error is swapped for a
 * writer during the run; it is shared by the whole process, hence the test collection and the
 * finally block.
 */
using System.IO;
using Wallguard.Desktop;

namespace Wallguard.Tests.Desktop;

/// <summary>The program on a data folder another copy holds: one line, its own exit code, and the other copy's log untouched.</summary>
[Collection(ProcessWide.ConsoleStreams.Name)]
public sealed class DataFolderInUseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wallguard-in-use-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_in_one_line_and_leaves_the_first_ones_log_alone()
    {
        string log = Path.Combine(folder, "wallguard.log");
        File.WriteAllText(log, "the first copy's lines\n");
        Assert.True(FolderLock.TryAcquire(folder, out var first, out _));
        var errorOutput = new StringWriter();
        var before = Console.Error;
        Console.SetError(errorOutput);
        int code;
        try
        {
            using (first)
            {
                // Main returns before the using block lets the lock go, so the folder is taken for
                // the whole run.
                code = Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", folder });
            }
        }
        finally
        {
            // Put back even when Main throws, or later tests would print into this writer.
            Console.SetError(before);
        }

        Assert.Equal(Program.ExitFolderInUse, code);
        // The split drops the empty piece after the closing newline, so Single counts only lines
        // with text.
        string line = Assert.Single(errorOutput.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("wallguard: the data folder " + folder + " is in use by another copy of the game; close that one first, or give this one another folder with --data-dir", line);
        Assert.Equal("the first copy's lines\n", File.ReadAllText(log));
        Assert.False(File.Exists(log + ".1"));
    }
}
