/*
 * Plays a seeded run twice and compares the summaries as text, then checks the screen catalogue
 * against the screens found by reflection. RunOnFreshSave gives each run a temporary folder of its
 * own, so nothing saved by the first reaches the second.
 */
using System.IO;
using System.Linq;
using Wallguard.Automation.Monkey;

namespace Wallguard.Tests.Monkey;

/// <summary>The exerciser on the real game: a seed and a fresh save give one run, whatever else happened before.</summary>
public sealed class MonkeyRunTests
{
    /// <summary>
    /// The failure message below calls this 30 s, so it counts on 60 frames a second: 1800 / 60 =
    /// 30.
    /// </summary>
    private const int Frames = 1800;

    [Fact]
    public void A_seeded_run_from_a_fresh_save_plays_the_same_twice()
    {
        var first = RunOnFreshSave(seed: 5);
        var second = RunOnFreshSave(seed: 5);

        Assert.Equal(Frames, first.Frames);
        // Two runs stuck before any stage could also match, so equality counts only once a stage
        // has started.
        Assert.True(first.StagesStarted > 0, "in 30 s the exerciser never got a stage started");
        Assert.Equal(Describe(first), Describe(second));
    }

    [Fact]
    public void The_catalogue_knows_every_screen_of_the_game()
    {
        var screens = typeof(Wallguard.UI.UI_Menu).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && IsScreen(t))
            .Select(t => t.Name)
            .OrderBy(n => n, StringComparer.Ordinal);

        Assert.Equal(screens, ScreenCatalogue.All.Select(p => p.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    private static bool IsScreen(Type type)
    {
        // Starting at the base type leaves BaseUI<> itself out, and climbing the whole chain also
        // finds screens that derive from it indirectly.
        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Wallguard.UI.BaseUI<>))
            {
                return true;
            }
        }

        return false;
    }

    private static MonkeySummary RunOnFreshSave(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wallguard-monkey-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new GameStartOptions { DataDirectory = folder, AssetsRoot = GameBoot.AssetsRoot };
            return new MonkeyRun(options, Frames, seed).Run();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Everything the summary says except the wall-clock time.</summary>
    private static string Describe(MonkeySummary summary)
    {
        var output = new StringWriter();
        summary.WriteJson(output);
        string json = output.ToString();
        // The cut drops everything from this key on, so a field written after it would go
        // uncompared.
        return json[..json.IndexOf("\"wallSeconds\"", StringComparison.Ordinal)];
    }
}
