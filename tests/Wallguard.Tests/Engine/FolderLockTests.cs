/*
 * Checks that a data folder admits one holder at a time, both within this process and between
 * processes. Each test works in its own PrefsFolder and calls FolderLock.TryAcquire, where a null
 * result means refusal and the fault tells why. WriterProgram's "lock" command plays the other
 * process: Start leaves it running so that it can be killed, while Run gives back a number, 5
 * whenever the folder is already held here.
 */
using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>One program per data folder: the lock another process holds, the lock a killed one leaves behind, and a lock file taken away under a running one.</summary>
[Collection(ProcessWide.FileLocks.Name)]
public sealed class FolderLockTests : IDisposable
{
    private const string LockName = "test.lock";
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_program_on_a_folder_is_refused_until_the_first_is_gone_even_by_a_kill()
    {
        var program = new WriterProgram(folder.Path);
        using (var first = program.Start("lock", folder.Path))
        {
            // Blocks until the child reports that it holds the lock; without this wait the attempt
            // below could get in first.
            Assert.Equal("locked", first.StandardOutput.ReadLine());

            Assert.Null(FolderLock.TryAcquire(folder.Path, LockName, out var fault, out _));
            Assert.Equal(FolderLockFault.InUse, fault);

            first.Kill();
            // Kill only asks for the end of the process, so the next attempt must wait until it is
            // really gone.
            first.WaitForExit();
        }

        using (var mine = FolderLock.TryAcquire(folder.Path, LockName, out var fault, out _))
        {
            Assert.NotNull(mine);
            Assert.Equal(FolderLockFault.None, fault);
            // Roles swapped: this process holds the lock and the child is refused. It has to run
            // inside the using block, while the lock is still held.
            Assert.Equal(5, program.Run("lock", folder.Path));
        }

        using var again = FolderLock.TryAcquire(folder.Path, LockName, out _, out _);
        Assert.NotNull(again);
    }

    /// <summary>Deleted, or deleted and made anew by someone else: the folder stays held either way, in this process and in another.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lock_file_deleted_or_replaced_while_held_lets_no_second_program_in(bool replaced)
    {
        string lockFile = Path.Combine(folder.Path, LockName);
        using var first = FolderLock.TryAcquire(folder.Path, LockName, out _, out _);
        Assert.NotNull(first);

        // Only the file's name goes away here; first is still undisposed, so the folder must still
        // count as held.
        File.Delete(lockFile);
        if (replaced)
        {
            File.WriteAllText(lockFile, "someone else's\n");
        }

        Assert.Null(FolderLock.TryAcquire(folder.Path, LockName, out var fault, out _));
        Assert.Equal(FolderLockFault.InUse, fault);
        Assert.Equal(5, new WriterProgram(folder.Path).Run("lock", folder.Path));
    }

    [Fact]
    public void Letting_go_frees_the_folder_for_the_next_program_even_without_its_lock_file()
    {
        var first = FolderLock.TryAcquire(folder.Path, LockName, out _, out _);
        Assert.NotNull(first);
        // With the file gone before Dispose, letting go must cope with its absence, and the next
        // holder must create it again.
        File.Delete(Path.Combine(folder.Path, LockName));
        first.Dispose();

        using var next = FolderLock.TryAcquire(folder.Path, LockName, out var fault, out _);
        Assert.NotNull(next);
        Assert.Equal(FolderLockFault.None, fault);
        Assert.True(File.Exists(Path.Combine(folder.Path, LockName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_opened_or_take_the_lock_file_is_unusable_not_in_use()
    {
        string missing = Path.Combine(folder.Path, "gone", "deeper");
        // A directory bearing the lock file's name makes it impossible to create that file,
        // although the folder itself exists.
        Directory.CreateDirectory(Path.Combine(folder.Path, "blocked", LockName));

        Assert.Null(FolderLock.TryAcquire(missing, LockName, out var missingFault, out string missingReason));
        Assert.Null(FolderLock.TryAcquire(Path.Combine(folder.Path, "blocked"), LockName, out var blockedFault, out _));

        Assert.Equal(FolderLockFault.Unusable, missingFault);
        Assert.NotEmpty(missingReason);
        Assert.Equal(FolderLockFault.Unusable, blockedFault);
    }
}
