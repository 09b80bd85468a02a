/*
 * Checks that SettingsStore keeps its values in a JSON file and falls back to defaults when it
 * cannot read them. Each test works on a settings file inside a PrefsFolder and checks the values
 * read, the files left in the folder and the error lines. A broken file is moved aside with one
 * error line, a value of the wrong kind quietly gives the caller's default, and a failed save is
 * reported without being thrown.
 */
using System.IO;

namespace Wallguard.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly PrefsFolder folder = new();

    private string SettingsFile => Path.Combine(folder.Path, UserSettings.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Numbers_booleans_and_texts_survive_a_save_and_a_new_start_and_no_temp_file_is_left()
    {
        var store = SettingsStore.Open(SettingsFile);
        store.SetNumber("musicVolume", 0.35);
        store.SetBool("muted", true);
        store.SetString("window", "1600x900");
        store.Save();

        var again = SettingsStore.Open(SettingsFile);

        // The defaults passed here differ from the saved values, so an entry lost in the save
        // would show up.
        Assert.Equal(0.35, again.GetNumber("musicVolume", 1.0));
        Assert.True(again.GetBool("muted", false));
        Assert.Equal("1600x900", again.GetString("window", string.Empty));
        Assert.Equal(new[] { SettingsFile }, Directory.GetFiles(folder.Path));
        Assert.Empty(folder.Errors);
    }

    /// <summary>
    /// The third case is valid JSON with an array at its root, where an object is needed, so it is
    /// set aside like the broken ones.
    /// </summary>
    [Theory]
    [InlineData("{ \"musicVolume\": ")]
    [InlineData("")]
    [InlineData("[0.5]")]
    [InlineData("\u0000\u0001binary")]
    public void A_file_that_does_not_parse_is_set_aside_in_one_error_line_and_the_defaults_are_used(string content)
    {
        File.WriteAllText(SettingsFile, content);

        var store = SettingsStore.Open(SettingsFile);

        Assert.Equal(0.7, store.GetNumber("musicVolume", 0.7));
        Assert.False(File.Exists(SettingsFile));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, UserSettings.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains("could not be read", Assert.Single(folder.Errors));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_its_default_and_the_others_are_kept()
    {
        // The text under musicVolume and the number under muted are of the wrong kind. The deep
        // array and the extra one are never asked for, and they must not make the whole file count
        // as broken.
        File.WriteAllText(SettingsFile, "{\"musicVolume\": \"loud\", \"muted\": 1, \"deep\": " + new string('[', 100) + new string(']', 100) + ", \"effectsVolume\": 0.25, \"extra\": [1]}");

        var store = SettingsStore.Open(SettingsFile);

        Assert.Equal(0.7, store.GetNumber("musicVolume", 0.7));
        Assert.False(store.GetBool("muted", false));
        Assert.Equal(0.25, store.GetNumber("effectsVolume", 1.0));
        // Unlike PrefsStore, a mismatched read logs nothing here, and the file stays in place.
        Assert.Empty(folder.Errors);
        Assert.True(File.Exists(SettingsFile));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_in_one_line_and_leaves_no_temp_file()
    {
        var store = SettingsStore.Open(SettingsFile);

        // A folder where the file should be: the rename fails as a full or read-only disk would make it.
        Directory.CreateDirectory(SettingsFile);
        store.SetNumber("musicVolume", 0.9);
        store.Save();

        Assert.Contains("could not be saved", Assert.Single(folder.Errors));
        // GetFiles lists no folders, so the one blocking the name does not count, and an empty
        // result means the temporary file was removed.
        Assert.Empty(Directory.GetFiles(folder.Path));
        // The failed save leaves the value in memory, so the running program still reads 0.9.
        Assert.Equal(0.9, store.GetNumber("musicVolume", 1.0));
    }
}
