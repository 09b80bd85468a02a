using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Wallguard.Engine.UI;
using Wallguard.Templates;

namespace Wallguard.Tests.Fonts;

/// <summary>
/// The shipped font must draw every character the game can show: every text of the language table, every
/// text the opening scene writes itself, and every text of every template in the catalogue (each screen and
/// widget, as written before any translation). A missing glyph shows as an empty box on the player's screen,
/// so each one is named here with the place it comes from; rerunning tools/make-font.sh fixes them.
/// </summary>
public sealed class ShippedFontTests
{
    public static TheoryData<string> ShippedFaces => new() { "WallguardSC.otf", "WallguardTC.otf" };

    [Theory]
    [MemberData(nameof(ShippedFaces))]
    public void EveryCharacterTheGameDrawsHasAGlyph(string fontFile)
    {
        var cmap = OpenTypeCmap.Read(File.ReadAllBytes(Path.Combine(GameBoot.AssetsRoot, "Fonts", fontFile)));
        var missing = new SortedDictionary<int, string>();
        foreach (var (text, where) in LanguageTableTexts().Concat(SceneAndTemplateTexts()))
        {
            foreach (var rune in DrawnCharacters(text))
            {
                if (!cmap.Contains(rune.Value))
                {
                    missing.TryAdd(rune.Value, where);
                }
            }
        }

        Assert.True(
            missing.Count == 0,
            fontFile + " has no glyph for " + missing.Count + " characters (rerun tools/make-font.sh): "
            + string.Join(", ", missing.Select(m => "'" + char.ConvertFromUtf32(m.Key) + "' U+" + m.Key.ToString("X4") + " in " + m.Value)));
    }

    [Theory]
    [MemberData(nameof(ShippedFaces))]
    public void TheCharacterMapTellsCutCharactersFromTheRest(string fontFile)
    {
        var cmap = OpenTypeCmap.Read(File.ReadAllBytes(Path.Combine(GameBoot.AssetsRoot, "Fonts", fontFile)));

        // Printable ASCII and the interface's symbols are always cut; Cyrillic and private-use points never are.
        Assert.True(cmap.Contains('A') && cmap.Contains('~') && cmap.Contains('×') && cmap.Contains('！'));
        Assert.False(cmap.Contains('Ж'));
        Assert.False(cmap.Contains(0xE000));
    }

    /// <summary>Every text of the language table but the keys, with the record and field it sits in.</summary>
    private static IEnumerable<(string Text, string Where)> LanguageTableTexts()
    {
        string file = Path.Combine(GameBoot.AssetsRoot, "CFG", "CFG_Language.json");
        Assert.True(File.Exists(file), "the language table is not packaged: " + file);
        using var table = JsonDocument.Parse(File.ReadAllText(file));
        var results = new List<(string, string)>();
        foreach (var record in table.RootElement.GetProperty("dataList").EnumerateArray())
        {
            string id = record.TryGetProperty("id", out var key) ? key.ToString() : "?";
            foreach (var field in record.EnumerateObject())
            {
                if (field.Name != "id" && field.Value.ValueKind == JsonValueKind.String)
                {
                    results.Add((field.Value.GetString()!, "CFG_Language '" + id + "' " + field.Name));
                }
            }
        }

        return results;
    }

    /// <summary>
    /// Every text of the scene a run starts with, then of every template the catalogue builds, hidden ones
    /// included, with the object that holds it. The game is booted first, so that a screen finds the managers
    /// it wakes up with, as it does in play.
    /// </summary>
    private static IEnumerable<(string Text, string Where)> SceneAndTemplateTexts()
    {
        var host = GameBoot.Booted();
        var world = World.Current!;
        var texts = new List<Text>();
        var results = new List<(string, string)>();
        foreach (var root in world.Roots)
        {
            texts.Clear();
            root.GetComponentsInChildren(texts, includeInactive: true);
            foreach (var text in texts)
            {
                results.Add((text.Content, "scene text " + PathOf(text.Transform)));
            }
        }

        int sceneTexts = results.Count;
        var catalog = TemplateCatalog.All();
        foreach (string name in catalog.Names)
        {
            Assert.True(catalog.TryGet(name, out var build));

            // Read as built, before the template's components wake and translate it.
            using (world.BeginBuild())
            {
                texts.Clear();
                build().GetComponentsInChildren(texts, includeInactive: true);
                foreach (var text in texts)
                {
                    results.Add((text.Content, "template " + name + " text " + PathOf(text.Transform)));
                }
            }
        }

        Assert.True(sceneTexts > 0 && results.Count > sceneTexts, "the scene or the templates hold no text");
        GC.KeepAlive(host);
        return results;
    }

    private static string PathOf(Transform transform)
    {
        return transform.Parent == null ? transform.GameObject.Name : PathOf(transform.Parent) + "/" + transform.GameObject.Name;
    }

    /// <summary>The characters a text shows: its markup parsed away, line breaks and other controls left out.</summary>
    private static IEnumerable<Rune> DrawnCharacters(string text)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, markup: true, runs);
        foreach (var run in runs)
        {
            foreach (var rune in run.Content.EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    yield return rune;
                }
            }
        }
    }
}
