/*
 * Fills a MonkeySummary by hand, writes it as JSON and reads the fields back through Parse, which
 * also insists that the output is a single line. One test covers a run with violations and the
 * other a run without, where the first-violation fields must be null rather than absent. Passed is
 * read from the summary object, not from the JSON.
 */
using System.IO;
using System.Linq;
using System.Text.Json;
using Wallguard.Automation.Monkey;

namespace Wallguard.Tests.Monkey;

/// <summary>The one JSON line a run of the exerciser prints.</summary>
public sealed class MonkeySummaryTests
{
    [Fact]
    public void The_line_carries_the_counts_the_screens_and_the_first_violation_with_its_rule()
    {
        var violations = new ViolationTally();
        // This and the next violation share frame 812, so the order of adding decides which of
        // them is reported as the first.
        violations.Add(new Violation(812, MonkeyRule.OneStageAtATime, "a stage started while another was running"));
        violations.Add(new Violation(812, MonkeyRule.OneStartPerPlayPress, "2 stage starts for 1 press"));
        violations.Add(new Violation(4400, MonkeyRule.SoftLock, "stuck"));
        violations.Add(new Violation(9000, MonkeyRule.OneStageAtATime, "again"));
        var summary = new MonkeySummary
        {
            Seed = 7,
            Frames = 20000,
            StagesStarted = 12,
            StagesWon = 5,
            StagesLost = 2,
            PlayPresses = 11,
            ScreensSeen = new[] { "UI_Main", "UI_Menu" },
            Violations = violations,
            Exceptions = 1,
            Restarts = 1,
        };

        var json = Parse(summary);

        Assert.Equal(20000, json.GetProperty("frames").GetInt32());
        Assert.Equal(12, json.GetProperty("stagesStarted").GetInt32());
        Assert.Equal(5, json.GetProperty("stagesWon").GetInt32());
        Assert.Equal(2, json.GetProperty("stagesLost").GetInt32());
        Assert.Equal("UI_Main,UI_Menu", string.Join(",", json.GetProperty("screensSeen").EnumerateArray().Select(e => e.GetString())));
        // Counts violations, not broken rules: 2 + 1 + 1 = 4 over three rules.
        Assert.Equal(4, json.GetProperty("violations").GetInt32());
        Assert.Equal(1, json.GetProperty("exceptions").GetInt32());
        Assert.Equal(812, json.GetProperty("firstViolationFrame").GetInt32());
        // The enum member OneStageAtATime is written with a lower-case first letter, as are the
        // keys below.
        Assert.Equal("oneStageAtATime", json.GetProperty("firstViolationRule").GetString());
        // Joining the properties in document order checks their order as well as their counts. A
        // rule that was never broken has no entry, since an extra one would lengthen the string.
        Assert.Equal(
            "oneStageAtATime=2 oneStartPerPlayPress=1 softLock=1",
            string.Join(" ", json.GetProperty("violationsByRule").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetInt32())));
        Assert.False(summary.Passed);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_clean_run_names_no_first_violation_and_passes_only_without_exceptions(int exceptions, bool passed)
    {
        // Violations is left unset, so the summary must cope with that as an empty tally. Only the
        // exception count differs between the cases, and one exception is enough to fail a run
        // with no violations.
        var summary = new MonkeySummary { Frames = 10, Exceptions = exceptions };

        var json = Parse(summary);

        Assert.Equal(JsonValueKind.Null, json.GetProperty("firstViolationFrame").ValueKind);
        Assert.Equal(JsonValueKind.Null, json.GetProperty("firstViolationRule").ValueKind);
        Assert.Empty(json.GetProperty("violationsByRule").EnumerateObject());
        Assert.Equal(passed, summary.Passed);
    }

    private static JsonElement Parse(MonkeySummary summary)
    {
        var output = new StringWriter();
        summary.WriteJson(output);
        string text = output.ToString();
        // A newline at the end is allowed, but one inside the text would split it into two pieces
        // and fail here.
        Assert.Single(text.TrimEnd('\n').Split('\n'));
        // The document is left undisposed because the returned element reads from it and would
        // stop working.
        return JsonDocument.Parse(text).RootElement;
    }
}
