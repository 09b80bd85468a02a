/*
 * Checks how a prefs store opens, reads and saves its JSON file, mostly by writing the file by
 * hand and then looking at the store, the folder and the logged errors. Text that does not parse
 * is moved aside whole, while a file with some unusable entries is copied and the rest of it kept.
 * The remaining tests cover reads of the wrong kind, a round trip, leftover temporary files and a
 * file without read permission. Reopening the path shows what was really saved.
 */
using System.IO;
using System.Linq;
using System.Runtime.Versioning;
using System.Text;

namespace Wallguard.Tests.Engine;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The cases are broken syntax, an empty file, two valid JSON values that are not objects, a
    /// file cut off inside a text, and an escape for half of a surrogate pair, which is no valid
    /// character.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"music\"")]
    [InlineData("{\"music\": 1, \"name\": \"An")]
    [InlineData("{\"name\": \"\\udc00\"}")]
    public void A_file_that_does_not_parse_is_set_aside_reported_in_one_line_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(folder.PrefsFile, content);

        var store = PrefsStore.Open(folder.PrefsFile);

        // In the cut-off case the entry for music is complete before the break, and it must still
        // be missing: nothing is taken from a file that does not parse.
        Assert.False(store.HasKey("music"));
        Assert.False(store.HasKey("name"));
        Assert.False(File.Exists(folder.PrefsFile));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Matches(@"prefs\.json\.corrupt-\d{17}$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        string error = Assert.Single(folder.Errors);
        Assert.Contains(aside, error);
        Assert.DoesNotContain('\n', error);

        // The broken file has been moved away, so the store must be able to create a new one under
        // the old name.
        store.SetInt("music", 3);
        store.Save();
        Assert.Equal(3, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
    }

    [Theory]
    [InlineData("{\"name\": \"Ann\", \"music\": 7}")]
    [InlineData("\uFEFF{\"name\": \"Ann\", \"music\": 7}")]
    public void A_readable_file_keeps_its_texts_and_integers(string content)
    {
        // This encoding adds no byte order mark of its own, so the second case has just the one in
        // its text and the first has none.
        File.WriteAllText(folder.PrefsFile, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = PrefsStore.Open(folder.PrefsFile);

        Assert.Equal(("Ann", 7), (store.GetString("name"), store.GetInt("music")));
        Assert.Empty(folder.Errors);
        Assert.Equal(new[] { folder.PrefsFile }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Entries_of_another_kind_are_reported_in_one_line_and_the_file_is_copied_aside_before_it_is_saved_over()
    {
        // One entry is an array, one is a number far above the largest int, 2147483647, and one is
        // good. The first two are dropped and the third is kept.
        const string content = "{\"name\": [\"Ann\"], \"music\": 1e12, \"volume\": 4}";
        File.WriteAllText(folder.PrefsFile, content);

        var store = PrefsStore.Open(folder.PrefsFile);
        store.SetInt("volume", 5);
        // Saving writes the file without the two dropped entries, so from here on their old
        // content exists only in the copy.
        store.Save();

        Assert.False(store.HasKey("name"));
        Assert.False(store.HasKey("music"));
        string copy = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bad-*"));
        Assert.Matches(@"prefs\.json\.bad-\d{17}$", copy);
        Assert.Equal(content, File.ReadAllText(copy));
        string error = Assert.Single(folder.Errors);
        Assert.Contains("name, music", error);
        Assert.Contains(copy, error);
        Assert.Equal(5, PrefsStore.Open(folder.PrefsFile).GetInt("volume"));
    }

    [Fact]
    public void Reading_a_text_as_a_number_or_a_number_as_a_text_gives_the_default_with_one_line_per_entry_and_a_copy()
    {
        File.WriteAllText(folder.PrefsFile, "{\"name\": \"Ann\", \"music\": 7}");
        var store = PrefsStore.Open(folder.PrefsFile);

        // Six mismatched reads give two error lines, one for each entry, and a single copy of the
        // file.
        for (int read = 0; read < 3; read++)
        {
            Assert.Equal(-1, store.GetInt("name", -1));
            Assert.Equal("none", store.GetString("music", "none"));
        }

        Assert.Equal(2, folder.Errors.Count);
        Assert.Contains("name", folder.Errors[0]);
        Assert.Contains("music", folder.Errors[1]);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bad-*"));
        // The wrong reads have not changed the entry: asked for as a text, it is still there.
        Assert.True(store.TryGetString("name", out string name));
        Assert.Equal("Ann", name);
        Assert.False(store.TryGetString("music", out _));
    }

    [Fact]
    public void Saved_values_are_json_strings_and_numbers_and_read_back_as_they_were()
    {
        var store = PrefsStore.Open(folder.PrefsFile);
        // The quotes need escaping in JSON and the last character lies outside ASCII, so both must
        // survive writing and reading.
        store.SetString("name", "Ann \"the wall\" 守");
        store.SetInt("music", -3);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        string json = File.ReadAllText(folder.PrefsFile);
        Assert.Contains("\"music\": -3", json);
        var reopened = PrefsStore.Open(folder.PrefsFile);
        Assert.Equal("Ann \"the wall\" 守", reopened.GetString("name"));
        Assert.Equal(-3, reopened.GetInt("music"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Empty(folder.Errors);
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_temporary_file_left_by_a_process_that_is_gone_is_deleted_and_a_live_ones_is_kept()
    {
        // The number in a temporary file's name is the id of the process that wrote it. The
        // largest int stands for a process that is gone, and this test's own id for one that is
        // running.
        string stale = folder.PrefsFile + "." + int.MaxValue + ".tmp";
        string live = folder.PrefsFile + "." + Environment.ProcessId + ".tmp";
        File.WriteAllText(stale, "{");
        File.WriteAllText(live, "{");

        PrefsStore.Open(folder.PrefsFile);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(live));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_file_this_user_may_not_read_stops_the_opening_with_one_line_of_its_own_and_is_left_as_it_is()
    {
        File.WriteAllText(folder.PrefsFile, "{\"music\": 3}");
        File.SetUnixFileMode(folder.PrefsFile, UnixFileMode.None);

        // The superuser may read anything: the check runs as nobody then.
        string[] runner = Environment.UserName == "root" ? new[] { "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups" } : Array.Empty<string>();
        // A process of its own is needed because the check may have to run as another user, and
        // because the exit code and the error output are what is tested.
        var (exitCode, errors) = new WriterProgram(folder.Path).RunAs(runner, "show", folder.PrefsFile, WriterProgram.Assets);

        Assert.Equal(6, exitCode);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder.PrefsFile + " may not be read", line);
        // The permissions are given back so that this process can read the file and see that its
        // content was left alone.
        File.SetUnixFileMode(folder.PrefsFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(3, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
    }
}
