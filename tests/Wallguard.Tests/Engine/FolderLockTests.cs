using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>One program per data folder: the lock another process holds, and the lock a killed one leaves behind.</summary>
[Collection(ProcessWide.FileLocks.Name)]
public sealed class FolderLockTests : IDisposable
{
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_program_on_a_folder_is_refused_in_one_line_until_the_first_is_gone_even_by_a_kill()
    {
        var program = new WriterProgram(folder.Path);
        using (var first = program.Start("lock", folder.Path))
        {
            Assert.Equal("locked", first.StandardOutput.ReadLine());

            Assert.False(FolderLock.TryAcquire(folder.Path, out var refused, out string error));
            Assert.Null(refused);
            Assert.Contains(folder.Path, error);
            Assert.Contains("another copy of the game", error);
            Assert.DoesNotContain('\n', error);

            first.Kill();
            first.WaitForExit();
        }

        Assert.True(FolderLock.TryAcquire(folder.Path, out var mine, out _));
        using (mine)
        {
            Assert.Equal(5, program.Run("lock", folder.Path));
        }

        Assert.True(FolderLock.TryAcquire(folder.Path, out var again, out _));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_says_so()
    {
        string missing = Path.Combine(folder.Path, "gone", "deeper");

        Assert.False(FolderLock.TryAcquire(missing, out _, out string error));
        Assert.StartsWith("cannot make the lock file", error);
    }
}
