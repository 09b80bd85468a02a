/*
 * Checks how PrefsStore reads, repairs and saves its JSON file. The tests write a file into a
 * fresh PrefsFolder, open it, and then look at three things: the values the store returns, the
 * files now in the folder and the error lines logged. A file with nothing to keep is moved to a
 * "corrupt" name, while one with some good entries is copied to a "bad" name and those entries
 * stay usable. A value that is absent or of another kind gives the caller's default.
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
    /// The array and the bare string are valid JSON, but the root has to be an object, so they are
    /// treated like broken text. The last case breaks off before its first entry is complete, which
    /// leaves nothing to keep.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"music\"")]
    [InlineData("{\"name\": ")]
    public void A_file_that_does_not_parse_is_set_aside_reported_in_one_line_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(folder.PrefsFile, content);

        var store = PrefsStore.Open(folder.PrefsFile);

        Assert.False(store.HasKey("music"));
        Assert.False(store.HasKey("name"));
        // The file is moved, not copied: its old path is free again and the text is found
        // unchanged under the new name.
        Assert.False(File.Exists(folder.PrefsFile));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Matches(@"prefs\.json\.corrupt-\d{17}$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        string error = Assert.Single(folder.Errors);
        Assert.Contains(aside, error);
        Assert.DoesNotContain('\n', error);

        // The store must stay usable after the failure: saving writes a new file at the old path,
        // and a second opening reads the 3 back from it.
        store.SetInt("music", 3);
        store.Save();
        Assert.Equal(3, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
    }

    [Theory]
    [InlineData("{\"name\": \"Ann\", \"music\": 7}")]
    [InlineData("\uFEFF{\"name\": \"Ann\", \"music\": 7}")]
    public void A_readable_file_keeps_its_texts_and_integers(string content)
    {
        // The encoder adds no byte order mark, so the second case starts with just the one in its
        // content and the first with none.
        File.WriteAllText(folder.PrefsFile, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = PrefsStore.Open(folder.PrefsFile);

        Assert.Equal(("Ann", 7), (store.GetString("name"), store.GetInt("music")));
        Assert.Empty(folder.Errors);
        // A file read without trouble gets no copy beside it.
        Assert.Equal(new[] { folder.PrefsFile }, Directory.GetFiles(folder.Path));
    }

    /// <summary>A file with one entry that cannot be read beside a good one; "\\xE9" stands for that single byte, the start of a three-byte character with nothing after it.</summary>
    public static TheoryData<string, string, string> UnreadableEntries => new()
    {
        { "{\"name\": \"An\\xE9\", \"music\": 7}", "name", "a text that cannot be read" },
        { "{\"name\": \"\\udc00\", \"music\": 7}", "name", "a text that cannot be read" },
        { "{\"na\\xE9me\": \"Ann\", \"music\": 7}", "na\uFFFDme", "an entry whose name cannot be read" },
        { "{\"name\": " + new string('[', 10_000) + new string(']', 10_000) + ", \"music\": 7}", "name", "an array nested 10000 levels deep" },
        { "{\"name\": {\"first\": \"Ann\"}, \"music\": 7}", "name", "an object" },
        { "{\"name\": 1e12, \"music\": 7}", "name", "a number that is not a 32-bit integer" },
        { "{\"name\": null, \"music\": 7}", "name", "null" },
    };

    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void An_entry_that_cannot_be_read_counts_as_absent_the_others_are_kept_one_line_names_it_and_a_copy_is_made(string content, string entry, string problem)
    {
        byte[] bytes = Bytes(content);
        File.WriteAllBytes(folder.PrefsFile, bytes);

        var store = PrefsStore.Open(folder.PrefsFile);
        store.SetInt("volume", 5);
        store.Save();

        Assert.False(store.HasKey("name"));
        Assert.Equal(7, store.GetInt("music"));
        string copy = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bad-*"));
        Assert.Matches(@"prefs\.json\.bad-\d{17}$", copy);
        // Compared as bytes, since decoding both sides could turn different invalid bytes into the
        // same replacement character.
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        string error = Assert.Single(folder.Errors);
        // The bracket is left open so that the message may say more after the problem. For the
        // null case the text looked for is "name (null", and for the broken key it is the name as
        // decoded, with U+FFFD in place of the bad byte.
        Assert.Contains(entry + " (" + problem, error);
        Assert.Contains(copy, error);
        // The save wrote the file anew without the unreadable entry, so this second opening finds
        // nothing to report and the error count stays at one.
        var reopened = PrefsStore.Open(folder.PrefsFile);
        Assert.Equal((7, 5), (reopened.GetInt("music"), reopened.GetInt("volume")));
        Assert.Single(folder.Errors);
    }

    [Fact]
    public void Several_entries_that_cannot_be_read_are_named_in_one_line()
    {
        // Bad entries are listed in file order, joined by commas. 1e12 is a whole number, but it
        // lies beyond the 32-bit limit of 2,147,483,647.
        File.WriteAllText(folder.PrefsFile, "{\"name\": [\"Ann\"], \"music\": 1e12, \"volume\": 4}");

        var store = PrefsStore.Open(folder.PrefsFile);

        Assert.Equal(4, store.GetInt("volume"));
        Assert.Contains("name (an array), music (a number that is not a 32-bit integer)", Assert.Single(folder.Errors));
    }

    [Fact]
    public void A_file_that_breaks_off_keeps_the_entries_before_the_break_says_so_in_one_line_and_is_copied_aside()
    {
        // Two entries are complete, and the third text lacks its closing quote. It has to be
        // dropped whole, not kept as the shortened "An".
        const string content = "{\"music\": 1, \"volume\": 4, \"name\": \"An";
        File.WriteAllText(folder.PrefsFile, content);

        var store = PrefsStore.Open(folder.PrefsFile);

        Assert.Equal((1, 4), (store.GetInt("music"), store.GetInt("volume")));
        Assert.False(store.HasKey("name"));
        string copy = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bad-*"));
        Assert.Equal(content, File.ReadAllText(copy));
        string error = Assert.Single(folder.Errors);
        Assert.Contains("breaks off after 2 entries", error);
        Assert.Contains(copy, error);
    }

    [Fact]
    public void The_log_names_an_entry_by_the_label_the_game_gives_its_key()
    {
        File.WriteAllBytes(folder.PrefsFile, Bytes("{\"c2VjcmV0\": \"\\xE9\"}"));
        // Set before the opening, because that is when the bad entry is reported. A label that
        // differs from the key appears together with it, as "Money under" and then the key; other
        // keys come back unchanged.
        PrefsStore.KeyLabel = key => key == "c2VjcmV0" ? "Money" : key;

        PrefsStore.Open(folder.PrefsFile);

        Assert.Contains("Money under c2VjcmV0 (a text that cannot be read", Assert.Single(folder.Errors));
    }

    [Fact]
    public void Reading_a_text_as_a_number_or_a_number_as_a_text_gives_the_default_with_one_line_per_entry_and_a_copy()
    {
        File.WriteAllText(folder.PrefsFile, "{\"name\": \"Ann\", \"music\": 7}");
        var store = PrefsStore.Open(folder.PrefsFile);

        // Three rounds make six mismatched reads but must give two error lines and one copy, so
        // the store has to remember which entries it has reported.
        for (int read = 0; read < 3; read++)
        {
            Assert.Equal(-1, store.GetInt("name", -1));
            Assert.Equal("none", store.GetString("music", "none"));
        }

        Assert.Equal(2, folder.Errors.Count);
        Assert.Contains("name", folder.Errors[0]);
        Assert.Contains("music", folder.Errors[1]);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bad-*"));
        // A mismatched read leaves the entry as it was: the text is still there for a caller that
        // asks for the right kind.
        Assert.True(store.TryGetString("name", out string name));
        Assert.Equal("Ann", name);
        Assert.False(store.TryGetString("music", out _));
    }

    [Fact]
    public void Saved_values_are_json_strings_and_numbers_and_read_back_as_they_were()
    {
        var store = PrefsStore.Open(folder.PrefsFile);
        // Quotes need escaping in JSON and the last character lies outside ASCII, so the text
        // tests both on the way out and back.
        store.SetString("name", "Ann \"the wall\" 守");
        store.SetInt("music", -3);
        // Set and then deleted before the save, so the key must not reach the file.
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
        // The saved file stands alone: no temporary file and no copy remains beside it.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_temporary_file_left_by_a_process_that_is_gone_is_deleted_and_a_live_ones_is_kept()
    {
        // The number between the file name and ".tmp" is a process id. The largest int serves as
        // the id of a process that is not running, while this test's own id certainly belongs to a
        // live one.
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
        // With no permission bits set, even the owner cannot open the file for reading.
        File.SetUnixFileMode(folder.PrefsFile, UnixFileMode.None);

        // The superuser may read anything: the check runs as nobody then.
        string[] runner = Environment.UserName == "root" ? new[] { "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups" } : Array.Empty<string>();
        // The opening runs in a separate process, so that it can have another user and its exit
        // code can be checked. An empty runner starts it as the current user.
        var (exitCode, errors) = new WriterProgram(folder.Path).RunAs(runner, "show", folder.PrefsFile, WriterProgram.Assets);

        Assert.Equal(6, exitCode);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder.PrefsFile + " may not be read", line);
        // Read permission is given back so that this process can open the file and show that its
        // content was not touched.
        File.SetUnixFileMode(folder.PrefsFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(3, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
    }

    /// <summary>The UTF-8 bytes of <paramref name="content"/> with each "\\xE9" replaced by the single byte 0xE9.</summary>
    private static byte[] Bytes(string content)
    {
        string[] pieces = content.Split("\\xE9");
        var bytes = new List<byte>(Encoding.UTF8.GetBytes(pieces[0]));
        // One marker byte goes between each two pieces: a text with one marker splits into two
        // pieces and gets one 0xE9. Without a marker there is a single piece and the loop does not
        // run.
        for (int i = 1; i < pieces.Length; i++)
        {
            bytes.Add(0xE9);
            bytes.AddRange(Encoding.UTF8.GetBytes(pieces[i]));
        }

        return bytes.ToArray();
    }
}
