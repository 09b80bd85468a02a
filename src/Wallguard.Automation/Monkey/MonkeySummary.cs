using System.IO;
using System.Text.Json;

namespace Wallguard.Automation.Monkey;

/// <summary>What a run of the exerciser found, and its one-line JSON form.</summary>
public sealed class MonkeySummary
{
    public int Seed { get; init; }

    public int Frames { get; init; }

    public int StagesStarted { get; init; }

    public int StagesWon { get; init; }

    public int StagesLost { get; init; }

    /// <summary>Presses of the play button that the shown menu took.</summary>
    public int PlayPresses { get; init; }

    /// <summary>Names of the screens that were on screen at some point, in ordinal order.</summary>
    public IReadOnlyList<string> ScreensSeen { get; init; } = Array.Empty<string>();

    public ViolationTally Violations { get; init; } = new();

    /// <summary>Exceptions the log counted during the run.</summary>
    public int Exceptions { get; init; }

    /// <summary>Error lines the log counted during the run.</summary>
    public int Errors { get; init; }

    /// <summary>Rescues tried (the game had been away from the menu and from play for a while).</summary>
    public int Rescues { get; init; }

    /// <summary>Times the game was started again after a soft-lock, as a player would.</summary>
    public int Restarts { get; init; }

    public double WallSeconds { get; init; }

    /// <summary>No rule broke and nothing threw.</summary>
    public bool Passed => Violations.Count == 0 && Exceptions == 0;

    public void WriteJson(TextWriter output)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("seed", Seed);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("stagesStarted", StagesStarted);
            json.WriteNumber("stagesWon", StagesWon);
            json.WriteNumber("stagesLost", StagesLost);
            json.WriteStartArray("screensSeen");
            for (int i = 0; i < ScreensSeen.Count; i++)
            {
                json.WriteStringValue(ScreensSeen[i]);
            }

            json.WriteEndArray();
            json.WriteNumber("violations", Violations.Count);
            json.WriteNumber("exceptions", Exceptions);
            if (Violations.First is { } first)
            {
                json.WriteNumber("firstViolationFrame", first.Frame);
                json.WriteString("firstViolationRule", MonkeyRules.NameOf(first.Rule));
            }
            else
            {
                json.WriteNull("firstViolationFrame");
                json.WriteNull("firstViolationRule");
            }

            json.WriteStartObject("violationsByRule");
            for (int i = 0; i < MonkeyRules.Count; i++)
            {
                int count = Violations.CountOf((MonkeyRule)i);
                if (count > 0)
                {
                    json.WriteNumber(MonkeyRules.NameOf((MonkeyRule)i), count);
                }
            }

            json.WriteEndObject();
            json.WriteNumber("playPresses", PlayPresses);
            json.WriteNumber("rescues", Rescues);
            json.WriteNumber("restarts", Restarts);
            json.WriteNumber("errors", Errors);
            json.WriteNumber("wallSeconds", Math.Round(WallSeconds, 3));
            json.WriteEndObject();
        }

        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
