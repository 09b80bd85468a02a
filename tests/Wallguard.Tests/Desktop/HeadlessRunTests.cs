/*
 * Plays two stages with the bot through HeadlessRun and parses the JSON summary it writes, to
 * check that the first stage's figures leave out the rest of the run. The figures are held to
 * ranges rather than exact values, as wall time differs from one machine to the next.
 */
using System.IO;
using System.Text.Json;
using Wallguard.Automation;
using Wallguard.Desktop.Headless;

namespace Wallguard.Tests.Desktop;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Only a path at first: the run has to make the folder, since Dispose deletes it
    /// unconditionally and would throw if it were missing.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "wallguard-headless-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Fact]
    public void The_summary_times_the_first_stage_alone_from_its_start_to_its_result()
    {
        var output = new StringWriter();
        var tester = new TesterOptions();
        int at = 0;
        Assert.True(tester.TryRead(new[] { "--autoplay" }, ref at, out _));
        var run = new HeadlessRun(new GameStartOptions { DataDirectory = dataFolder, Seed = 3, AssetsRoot = GameBoot.AssetsRoot }, 0, tester, stages: 2);

        Assert.Equal(0, run.Run(output));

        using var summary = JsonDocument.Parse(output.ToString());
        var root = summary.RootElement;
        int stageFrames = root.GetProperty("firstStageFrames").GetInt32();
        double stageSeconds = root.GetProperty("firstStageWallSeconds").GetDouble();
        Assert.Equal(2, root.GetProperty("stagesPlayed").GetInt32());
        // The boot (its screen-fitting second at least), the menu and the second stage lie outside the first stage.
        Assert.InRange(stageFrames, 60, root.GetProperty("frames").GetInt32() - 60);
        // The lower bound catches a stage whose time stayed at zero, the upper one a time longer
        // than the whole run.
        Assert.InRange(stageSeconds, 0.0001, root.GetProperty("wallSeconds").GetDouble());
    }
}
