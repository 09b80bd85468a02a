/*
 * Starts the program on a host with or without a console and checks which words go to standard
 * output, to error output and into a message box. RecordingConsoleHost keeps the boxes in a list
 * and ProgramRun captures both streams. The last test calls PlayerOutput.Crashed itself, so it has
 * to redirect Console.Error by hand.
 */
using System.IO;
using System.Linq;
using Wallguard.Desktop;
using Wallguard.Desktop.Startup;

namespace Wallguard.Tests.Desktop;

/// <summary>
/// Which words reach the player where: printed when the program has a console, and also in a message box when it
/// has none (the Windows program started from Explorer), for a failure to start and the game stopping on an error.
/// </summary>
[Collection(ProcessWide.ConsoleStreams.Name)]
public sealed class PlayerOutputTests : IDisposable
{
    /// <summary>
    /// Only a path: the test of a failed start puts a file there and the others put nothing, which
    /// is why Dispose looks before it deletes.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wallguard-output-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (File.Exists(folder))
        {
            File.Delete(folder);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failure_to_start_prints_its_line_and_shows_it_in_a_box_only_without_a_console(bool hasConsole)
    {
        // A file where the data folder should be is what makes the start fail.
        File.WriteAllText(folder, "a file");
        var host = new RecordingConsoleHost(hasConsole);

        var run = ProgramRun.Start(host, "--headless", "--data-dir", folder);

        Assert.Equal(Program.ExitDataFolder, run.ExitCode);
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("wallguard: the data folder " + folder + " is a file", line, StringComparison.Ordinal);
        if (hasConsole)
        {
            Assert.Empty(host.Boxes);
        }
        else
        {
            // The box carries the printed line unchanged, with its "wallguard: " prefix.
            Assert.Equal((PlayerOutput.Title, line), Assert.Single(host.Boxes));
        }
    }

    /// <summary>The box holds the reason alone: the usage's 50 lines would push its button off the screen.</summary>
    [Fact]
    public void A_wrong_option_without_a_console_shows_its_reason_and_prints_the_usage_after_it()
    {
        var host = new RecordingConsoleHost(hasConsole: false);

        // The size is below the least one, 160x90, so the run ends at its options and needs no
        // data folder.
        var run = ProgramRun.Start(host, "--window", "1x1");

        Assert.Equal(Program.ExitUsage, run.ExitCode);
        const string Reason = "wallguard: --window needs a size from 160x90 to 8192x8192, not '1x1'";
        Assert.Equal((PlayerOutput.Title, Reason), Assert.Single(host.Boxes));
        // Compared whole, so the order counts too: the reason, then the usage, each closed by one
        // newline.
        Assert.Equal(Reason + "\n" + DesktopOptions.Usage + "\n", run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_help_is_printed_never_boxed(bool hasConsole)
    {
        var host = new RecordingConsoleHost(hasConsole);

        var run = ProgramRun.Start(host, "--help");

        // Asking for help is not an error: the code is 0, the text goes to standard output, and
        // error output stays empty.
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(DesktopOptions.Usage + "\n", run.Output);
        Assert.Empty(run.Errors);
        Assert.Empty(host.Boxes);
    }

    [Fact]
    public void An_exception_nobody_caught_is_told_in_the_same_words_as_the_game_stopping_on_an_error()
    {
        var host = new RecordingConsoleHost(hasConsole: false);
        var output = new PlayerOutput(host);
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            output.Crashed(new InvalidOperationException("the pool ran dry"));
            // With no exception there is no message to add, so the line ends after "error",
            // without a colon.
            output.Crashed("not an exception");
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(
            new[] { "wallguard: the game stopped on an error: the pool ran dry", "wallguard: the game stopped on an error" },
            host.Boxes.Select(box => box.Text));
        // Each box's text with a line ending, in order, must be all that was printed: neither
        // place gets words the other lacks.
        Assert.Equal(string.Join("", host.Boxes.Select(box => box.Text + Environment.NewLine)), errors.ToString());
    }
}
