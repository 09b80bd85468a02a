/*
 * Checks how Log collapses a line that directly follows itself. The first one is passed on and the
 * repeats are held as a count, which goes out as a warning when a different line, a flush or a new
 * world comes. The constructor starts a host and collects what Log passes on through its sink and
 * its event in two lists, and the tests compare those lists with the expected lines.
 */
namespace Wallguard.Tests.Engine;

/// <summary>A line logged again and again right after itself goes out once, then as a count.</summary>
public sealed class LogRepeatTests : IDisposable
{
    private readonly List<string> written = new();
    private readonly List<string> heard = new();

    public LogRepeatTests()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Log.Sink = (type, message) => written.Add(type + " " + message);
        Log.MessageReceived += (message, _, type) => heard.Add(type + " " + message);
        Log.ResetCounters();
    }

    /// <summary>
    /// The sink outlives a change of world, so it is taken off by hand and stops writing into this
    /// instance's list.
    /// </summary>
    public void Dispose() => Log.Sink = null;

    [Fact]
    public void A_line_repeated_in_a_loop_is_passed_on_once_and_its_count_comes_before_the_next_line()
    {
        for (int i = 0; i < 50; i++)
        {
            Log.Error("save failed");
        }

        // This different line releases the held count: 50 calls less the one passed on gives 49.
        Log.Info("menu opened");
        Log.Info("menu opened");
        Log.Error("save failed");

        var expected = new[]
        {
            "Error save failed",
            "Warning the line before came 49 more times: save failed",
            "Log menu opened",
            "Warning the line before came once more: menu opened",
            "Error save failed",
        };
        Assert.Equal(expected, written);
        Assert.Equal(expected, heard);
        // Held repeats still count as errors: 50 from the loop and one after the menu lines. The
        // count lines are warnings and add nothing.
        Assert.Equal(51, Log.ErrorCount);
    }

    [Fact]
    public void The_same_text_at_another_severity_is_another_line()
    {
        Log.Warning("slow frame");
        Log.Error("slow frame");

        Assert.Equal(new[] { "Warning slow frame", "Error slow frame" }, written);
    }

    [Fact]
    public void A_count_still_open_is_written_by_a_flush_and_by_a_new_world()
    {
        Log.Info("tick");
        Log.Info("tick");
        Log.Flush();
        Log.Info("tock");
        Log.Info("tock");
        Log.Info("tock");
        // Building a host starts a new world, which must first release the two held repeats. The
        // tock after it then goes out as a fresh line, through the sink set before.
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Log.Info("tock");

        Assert.Equal(new[] { "Log tick", "Warning the line before came once more: tick", "Log tock", "Warning the line before came 2 more times: tock", "Log tock" }, written);
    }
}
