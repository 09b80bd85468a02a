using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Wallguard.Services;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>The event file in the data folder: whole lines only, and a sink that cannot write it keeps the game and the records.</summary>
public sealed class EventFileTests
{
    [Theory]
    // earlier lines kept, bytes of a line left unfinished → the file after the next event
    [InlineData(true, 0)] // nothing unfinished: nothing is cut
    [InlineData(true, 13)]
    [InlineData(true, 5000)] // longer than one read block
    [InlineData(false, 13)] // the unfinished line is all the file holds
    public void ALineLeftUnfinishedByAKilledWriteIsCutBeforeTheNextEvent(bool earlierLines, int unfinishedBytes)
    {
        using var world = AnalyticsWorld.Boot();
        world.RunUntilReady();
        if (!earlierLines)
        {
            File.Delete(world.EventFile);
        }

        var whole = File.Exists(world.EventFile) ? File.ReadAllLines(world.EventFile) : Array.Empty<string>();
        string unfinished = "{\"event\":\"gameData\",\"parameters\":{\"gameData\":\"" + new string('x', 5000);
        File.AppendAllText(world.EventFile, unfinished[..unfinishedBytes], new UTF8Encoding(false));

        Application.RaisePaused(true);

        byte[] bytes = File.ReadAllBytes(world.EventFile);
        Assert.Equal((byte)'\n', bytes[^1]);
        var lines = File.ReadAllLines(world.EventFile);
        Assert.Equal(whole, lines[..^1]);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        Assert.Equal("Pause_True", world.SentTexts()[^1].Split('|')[3]);
    }

    [Fact]
    public void ASinkThatCannotWriteIsLoggedOnceAndItsRecordsWaitUntilItCan()
    {
        using var world = AnalyticsWorld.Boot();
        world.RunUntilReady();
        int sentBefore = world.SentTexts().Count;

        Application.PersistentDataPath = Path.Combine(world.Folder, "removed");
        Application.RaisePaused(true);
        Application.RaisePaused(false);
        Application.RaisePaused(true);

        Assert.Single(world.Errors, error => error.StartsWith(nameof(World_AnalysisInterface), StringComparison.Ordinal));
        Assert.Equal(new[] { "Pause_True", "Pause_False", "Pause_True" }, AnalyticsWorld.StoredBacklog().Select(record => record[3]));

        Application.PersistentDataPath = world.Folder;
        Application.RaisePaused(false);

        var texts = world.SentTexts();
        Assert.Equal(sentBefore + 1, texts.Count);
        Assert.Equal(4, texts[^1].Split(';').Length);
        Assert.Empty(AnalyticsWorld.StoredBacklog());
    }
}
