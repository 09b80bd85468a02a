/*
 * Checks a prefs store whose writes go through a test disk that can be full and that counts
 * writes. The constructor saves music as 1, and each test starts from that state. To see what is
 * really in the file, the tests open a second store on the same path, since the first one also
 * holds unsaved values in memory.
 */
using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>Saves that fail on a full disk, and commits whose writes reach the disk in one save or not at all.</summary>
public sealed class PrefsSaveTests : IDisposable
{
    private readonly PrefsFolder folder = new();
    private readonly FailingDisk disk = new();
    private readonly PrefsStore store;
    private int streaks;

    public PrefsSaveTests()
    {
        store = PrefsStore.Open(folder.PrefsFile, disk.Write);
        store.SaveFailing += () => streaks++;
        store.SetInt("music", 1);
        store.Save();
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_streak_of_failed_saves_is_told_once_keeps_the_old_file_and_ends_with_the_save_that_goes_through()
    {
        disk.IsFull = true;
        // Five saves fail, for the values 2 to 6, but they form one streak: one event and one
        // error line.
        for (int music = 2; music <= 6; music++)
        {
            store.SetInt("music", music);
            store.Save();
        }

        Assert.Equal(1, streaks);
        Assert.True(store.IsSaveFailing);
        Assert.Contains("No space left on device", Assert.Single(folder.Errors));
        Assert.Equal(1, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
        // The list of files shows that failed saves leave no temporary file behind.
        Assert.Equal(new[] { "prefs.json" }, Array.ConvertAll(Directory.GetFiles(folder.Path), Path.GetFileName));

        disk.IsFull = false;
        // Nothing is set again here: the last value, 6, stayed in memory through the failures and
        // is written now.
        store.Save();

        Assert.False(store.IsSaveFailing);
        Assert.Equal(6, PrefsStore.Open(folder.PrefsFile).GetInt("music"));

        disk.IsFull = true;
        // The good save ended the first streak, so this failure starts a second one with its own
        // event and error line, although no value has changed since.
        store.Save();

        Assert.Equal(2, streaks);
        Assert.Equal(2, folder.Errors.Count);
    }

    [Fact]
    public void The_writes_of_a_commit_reach_the_disk_in_one_save_and_an_inner_commit_joins_the_outer_one()
    {
        // The save in the constructor has already been counted, so the tests compare with this
        // number rather than with zero.
        int before = disk.Writes;
        using (var commit = store.BeginCommit())
        {
            store.SetInt("music", 2);
            store.Save();
            using (var inner = store.BeginCommit())
            {
                store.SetInt("level", 5);
                store.Save();
                inner.Complete();
            }

            // Two saves and a completed inner commit have passed, yet the file still holds the old
            // value because the outer commit is open.
            Assert.Equal(1, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
            store.SetString("name", "Ann");
            store.Save();
            commit.Complete();
        }

        Assert.Equal(before + 1, disk.Writes);
        var reopened = PrefsStore.Open(folder.PrefsFile);
        Assert.Equal((2, 5, "Ann"), (reopened.GetInt("music"), reopened.GetInt("level"), reopened.GetString("name")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_commit_cut_short_by_an_exception_leaves_the_store_and_the_file_as_they_were(bool inInnerCommit)
    {
        int before = disk.Writes;
        // The exception leaves through the using scopes, so the commits are disposed without being
        // completed, which is what has to undo the changes. With false the inner commit completes
        // and the outer is cut short; with true both are.
        void CutShort()
        {
            using var commit = store.BeginCommit();
            store.SetInt("music", 2);
            store.Save();
            using (var inner = store.BeginCommit())
            {
                store.SetInt("level", 5);
                if (inInnerCommit)
                {
                    throw new InvalidOperationException("a rule failed half-way");
                }

                inner.Complete();
            }

            throw new InvalidOperationException("a rule failed half-way");
        }

        Assert.Throws<InvalidOperationException>(CutShort);

        Assert.Equal(before, disk.Writes);
        Assert.Equal(1, store.GetInt("music"));
        Assert.False(store.HasKey("level"));
        // A later save must not bring the undone values back, so the file is read once more after
        // it.
        store.Save();
        Assert.Equal(1, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
    }
}
