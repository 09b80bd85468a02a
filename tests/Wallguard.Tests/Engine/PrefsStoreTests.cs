using System.IO;
using System.Text;

namespace Wallguard.Tests.Engine;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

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

        Assert.False(store.HasKey("music"));
        Assert.False(store.HasKey("name"));
        Assert.False(File.Exists(folder.PrefsFile));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Matches(@"prefs\.json\.corrupt-\d{17}$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        string error = Assert.Single(folder.Errors);
        Assert.Contains(aside, error);
        Assert.DoesNotContain('\n', error);

        store.SetInt("music", 3);
        store.Save();
        Assert.Equal(3, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
    }

    [Theory]
    [InlineData("{\"name\": \"Ann\", \"music\": 7}", "Ann", 7, 0)]
    [InlineData("\uFEFF{\"name\": \"Ann\", \"music\": 7}", "Ann", 7, 0)]
    [InlineData("{\"name\": [\"Ann\"], \"music\": 1e12}", "", 0, 2)]
    public void A_readable_file_keeps_its_texts_and_integers_and_reports_entries_of_another_kind(string content, string name, int music, int errors)
    {
        File.WriteAllText(folder.PrefsFile, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = PrefsStore.Open(folder.PrefsFile);

        Assert.Equal((name, music), (store.GetString("name"), store.GetInt("music")));
        Assert.Equal(errors, folder.Errors.Count);
        Assert.True(File.Exists(folder.PrefsFile));
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void Saved_values_are_json_strings_and_numbers_and_read_back_as_they_were()
    {
        var store = PrefsStore.Open(folder.PrefsFile);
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
        Assert.Equal(0, reopened.GetInt("name"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_leaves_the_old_file()
    {
        var store = PrefsStore.Open(folder.PrefsFile);
        store.SetInt("music", 1);
        store.Save();
        Directory.CreateDirectory(folder.PrefsFile + ".tmp");

        store.SetInt("music", 2);
        store.Save();

        Assert.Single(folder.Errors);
        Assert.Equal(1, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
        Assert.Equal(2, store.GetInt("music"));
    }
}
