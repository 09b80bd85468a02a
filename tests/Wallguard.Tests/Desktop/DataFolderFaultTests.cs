/*
 * Starts the program headless on data folders it cannot use, and checks the exit code, the single
 * error line and what is left on disk. Each test sets up its fault under root and goes through
 * Headless, which hands back the captured output as a ProgramRun; the last test calls
 * DataFolder.TryPrepare directly instead. A run redirects the process-wide console streams, so the
 * class belongs to the collection of tests that use them.
 */
using System.IO;
using Wallguard.Desktop;
using Wallguard.Desktop.Startup;

namespace Wallguard.Tests.Desktop;

/// <summary>
/// What the program says of a data folder it cannot use: each fault its own line in the game's words and its own
/// exit code, before any log is started or anything is written there.
/// </summary>
[Collection(ProcessWide.ConsoleStreams.Name)]
public sealed class DataFolderFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("wallguard-folder-fault-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_in_one_line_and_leaves_the_first_ones_log_alone()
    {
        string log = Path.Combine(root, "wallguard.log");
        File.WriteAllText(log, "the first copy's lines\n");
        ProgramRun run;
        // The lock is held until the block ends, so the whole run below meets a folder that is
        // taken.
        using (var first = DataFolder.TryLock(root, out _, out _))
        {
            Assert.NotNull(first);

            // Taken from under the first copy: the folder is still its own.
            File.Delete(Path.Combine(root, DataFolder.LockFileName));
            run = Headless(root);
        }

        Assert.Equal(Program.ExitFolderInUse, run.ExitCode);
        Assert.Equal("wallguard: the data folder " + root + " is in use by another copy of the game; close that one first, or give this one another folder with --data-dir", Assert.Single(run.ErrorLines));
        Assert.Equal("the first copy's lines\n", File.ReadAllText(log));
        // The unchanged text alone would not rule out a second log file started beside the first.
        Assert.False(File.Exists(log + ".1"));
    }

    /// <summary>
    /// In the expected text {0} is the folder asked for and {1} the file in its way. For "save" the
    /// two are the same path and {1} is not used; for "save/inner/deeper" the file sits two levels
    /// above the folder, so the line has to name both.
    /// </summary>
    public static TheoryData<string, string> FilesOnTheWay => new()
    {
        { "save", "the data folder {0} is a file, not a folder; name another folder with --data-dir DIR" },
        { "save/inner/deeper", "the data folder {0} cannot be made: {1} is a file, not a folder; name another folder with --data-dir DIR" },
    };

    [Theory]
    [MemberData(nameof(FilesOnTheWay))]
    public void A_file_where_the_folder_should_be_is_told_in_the_games_words(string requested, string expected)
    {
        string file = Path.Combine(root, "save");
        File.WriteAllText(file, "not a folder");
        string folder = Path.Combine(root, requested);

        var run = Headless(folder);

        Assert.Equal(Program.ExitDataFolder, run.ExitCode);
        Assert.Equal("wallguard: " + string.Format(expected, folder, file), Assert.Single(run.ErrorLines));
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    /// <summary>Read-only with the lock file every used folder has, and without: neither is another copy.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_read_only_folder_says_it_cannot_be_written_with_its_own_code_not_in_use(bool leftoverLock)
    {
        string folder = Path.Combine(root, "read-only");
        Directory.CreateDirectory(folder);
        if (leftoverLock)
        {
            // Written before the folder turns read-only, and held by no process: the file's
            // presence alone must not lead to ExitFolderInUse.
            File.WriteAllText(Path.Combine(folder, DataFolder.LockFileName), "4242\n");
        }

        ProgramRun run;
        // Write permission returns when this block ends; Dispose needs it to delete what the
        // folder holds.
        using (new ReadOnlyFolder(folder))
        {
            run = Headless(folder);
        }

        Assert.Equal(Program.ExitDataFolder, run.ExitCode);
        Assert.Equal("wallguard: the data folder " + folder + " cannot be written: access is denied; make it writable, or name another folder with --data-dir DIR", Assert.Single(run.ErrorLines));
        // The one entry is the leftover lock file, so the failed run added nothing in either case.
        Assert.Equal(leftoverLock ? 1 : 0, Directory.GetFileSystemEntries(folder).Length);
    }

    [Fact]
    public void A_writable_folder_is_made_and_checked_without_a_file_left_behind()
    {
        string folder = Path.Combine(root, "new", "data");

        // Neither "new" nor "data" exists yet, so both levels have to be made. The error text
        // doubles as the assertion's message.
        Assert.True(DataFolder.TryPrepare(folder, out string prepared, out string error), error);

        Assert.Equal(folder, prepared);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// A single frame lets a run that wrongly accepts the folder still end by itself.
    /// </summary>
    private static ProgramRun Headless(string folder) =>
        ProgramRun.Start(new RecordingConsoleHost(hasConsole: true), "--headless", "--frames", "1", "--data-dir", folder);
}
