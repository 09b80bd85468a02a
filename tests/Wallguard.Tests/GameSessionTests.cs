/*
 * Checks two promises of starting a game session: a packaged table with a missing record stops the
 * start with an error naming it, and a start without a data folder stores nothing on disk. Both
 * tests work in a temporary folder, used in one as the packaged assets and in the other as the
 * data folder of a first start. The folder is made in the constructor and deleted with its content
 * in Dispose.
 */
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests;

/// <summary>The one way every program, tool and test starts the game.</summary>
public sealed class GameSessionTests : IDisposable
{
    /// <summary>
    /// The random part of the name gives each test a folder of its own, as the class is created
    /// anew for each one.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wallguard-session-" + Guid.NewGuid().ToString("N"));

    public GameSessionTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_broken_packaged_table_stops_the_start_before_any_scene_is_built()
    {
        string assets = Path.Combine(folder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "CFG"));
        File.Copy(Path.Combine(GameBoot.AssetsRoot, "settings.json"), Path.Combine(assets, "settings.json"));
        foreach (string file in new[] { "CFG_Enemy.json", "CFG_Skill.json", "CFG_Language.json" })
        {
            File.Copy(Path.Combine(GameBoot.AssetsRoot, "CFG", file), Path.Combine(assets, "CFG", file));
        }

        string enemies = Path.Combine(assets, "CFG", "CFG_Enemy.json");
        var table = JsonNode.Parse(File.ReadAllText(enemies))!;
        var records = table["dataList"]!.AsArray();
        // Only this record is taken out and the table stays valid JSON, so the failure comes from
        // checking the content, not from parsing.
        records.Remove(records.First(record => (int)record!["id"]! == 4));
        File.WriteAllText(enemies, table.ToJsonString());

        var error = Assert.Throws<ConfigCheckException>(() => GameSession.Start(new GameStartOptions { AssetsRoot = assets }));

        Assert.StartsWith("CFG/CFG_Enemy.json: record id 4", error.Message, StringComparison.Ordinal);
        // With no loader in existence, the start failed before the scene was made.
        Assert.Null(GameLoader.Instance);
    }

    [Fact]
    public void A_start_without_a_data_folder_keeps_to_memory_and_leaves_an_earlier_start_s_folder_alone()
    {
        GameBoot.Start(dataDirectory: folder);
        PlayerPrefs.SetString("earlier", "1");
        PlayerPrefs.Save();
        // Read after the save, this is the content that the second start must leave as it is.
        string before = File.ReadAllText(Path.Combine(folder, "prefs.json"));

        // The second start gets no folder, so "earlier" must be gone from the preferences and
        // saving "later" must not reach the first start's file.
        GameBoot.Start();
        PlayerPrefs.SetString("later", "1");
        PlayerPrefs.Save();

        Assert.Equal(string.Empty, Application.PersistentDataPath);
        Assert.False(PlayerPrefs.HasKey("earlier"));
        Assert.Equal(before, File.ReadAllText(Path.Combine(folder, "prefs.json")));
    }
}
