using System.Diagnostics;
using System.IO;
using System.Runtime.Versioning;
using System.Threading.Tasks;
using Wallguard.Desktop.Startup;

namespace Wallguard.Tests.Engine;

/// <summary>
/// The preferences and the settings stores read only regular files of a sane size: a pipe, a link to a device,
/// an empty or an oversized file is set aside unread, in one line, and the store starts on the defaults.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class UnfitStoreFileTests : IDisposable
{
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>What stands at the store's path, which store's path it is, and the words its line must hold.</summary>
    public static TheoryData<string, string, string> UnfitFiles => new()
    {
        { "pipe", PrefsStore.FileName, "not a regular file" },
        { "pipe", UserSettings.FileName, "not a regular file" },
        { "link to /dev/zero", PrefsStore.FileName, "is a link to /dev/zero, which is empty or not a regular file" },
        { "link to /dev/zero", UserSettings.FileName, "is a link to /dev/zero, which is empty or not a regular file" },
        { "oversized", PrefsStore.FileName, "bytes, more than the " + StoreFile.MaxBytes },
        { "oversized", UserSettings.FileName, "bytes, more than the " + StoreFile.MaxBytes },
        { "empty", PrefsStore.FileName, "is empty" },
    };

    [Theory]
    [MemberData(nameof(UnfitFiles))]
    public async Task A_file_that_is_not_a_regular_file_of_a_sane_size_is_set_aside_unread_in_one_line(string kind, string fileName, string words)
    {
        string path = Path.Combine(folder.Path, fileName);
        Make(kind, path);

        // Opening a pipe for reading would wait for a writer: the guard turns a hang into a failure.
        var opening = Task.Run(() => OpenSaveAndReopen(path));
        try
        {
            Assert.Equal(3, await opening.WaitAsync(TimeSpan.FromSeconds(60)));
        }
        catch (TimeoutException)
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Write))
            {
            }

            Assert.Fail("opening the store waited on the " + kind);
        }

        string aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, fileName + ".corrupt-*"));
        string error = Assert.Single(folder.Errors);
        Assert.Contains(words, error);
        Assert.Contains(aside, error);
        if (kind == "link to /dev/zero")
        {
            Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
        }
    }

    [Fact]
    public void A_file_of_exactly_the_largest_size_is_read()
    {
        File.WriteAllText(folder.PrefsFile, PaddedJson(StoreFile.MaxBytes));

        Assert.Equal(3, PrefsStore.Open(folder.PrefsFile).GetInt("music"));
        Assert.Empty(folder.Errors);
    }

    /// <summary>Opens the store on <paramref name="path"/> as the game starts, stores 3 and gives what a new opening reads back.</summary>
    private int OpenSaveAndReopen(string path)
    {
        if (Path.GetFileName(path) == PrefsStore.FileName)
        {
            Assert.True(PrefsFileAccess.TryCheckReadable(folder.Path, out _));
            var prefs = PrefsStore.Open(path);
            Assert.False(prefs.HasKey("music"));
            prefs.SetInt("music", 3);
            prefs.Save();
            return PrefsStore.Open(path).GetInt("music");
        }

        var settings = SettingsStore.Open(path);
        Assert.False(settings.HasKey("music"));
        settings.SetNumber("music", 3);
        settings.Save();
        return (int)SettingsStore.Open(path).GetNumber("music", 0);
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "oversized":
                File.WriteAllText(path, PaddedJson(StoreFile.MaxBytes + 1));
                break;
            default:
                File.WriteAllBytes(path, Array.Empty<byte>());
                break;
        }
    }

    /// <summary>A valid file of exactly <paramref name="length"/> bytes holding "music": 3 and a long text.</summary>
    private static string PaddedJson(int length)
    {
        const string start = "{\"music\": 3, \"pad\": \"";
        const string end = "\"}";
        return start + new string('x', length - start.Length - end.Length) + end;
    }
}
