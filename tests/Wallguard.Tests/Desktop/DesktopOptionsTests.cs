/*
 * Feeds command lines to DesktopOptions.TryParse and compares either the refusal's exact text or
 * the values read, then runs Program.Main once to see a refusal become an exit code and printed
 * lines. The command lines are split at each space, so a value in these rows cannot contain one.
 * Refused and accepted rows meet at the bounds: 10000 stages and 8192x8192 pass, 10001 stages and
 * 8193x750 do not.
 */
using System.IO;
using Wallguard.Desktop;
using Wallguard.Desktop.Startup;

namespace Wallguard.Tests.Desktop;

/// <summary>The desktop program's command line: values out of their range are usage errors with a line that says so.</summary>
[Collection(ProcessWide.ConsoleStreams.Name)]
public sealed class DesktopOptionsTests
{
    /// <summary>
    /// The sizes 8193x750 and 1334x8193 each break one bound only, which shows that width and
    /// height are checked separately. "1334x" has no height at all and gets the line about the form
    /// of a size, not the one about its range.
    /// </summary>
    [Theory]
    [InlineData("--headless --autoplay --stages 39769", "--stages needs a whole number from 1 to 10000, not '39769'")] // 54 000 frames a stage overflowed here
    [InlineData("--headless --autoplay --stages 10001", "--stages needs a whole number from 1 to 10000, not '10001'")]
    [InlineData("--headless --autoplay --stages 0", "--stages needs a whole number from 1 to 10000, not '0'")]
    [InlineData("--window 16384x16384", "--window needs a size from 160x90 to 8192x8192, not '16384x16384'")] // 5.8 GB for a screenshot
    [InlineData("--window 8193x750", "--window needs a size from 160x90 to 8192x8192, not '8193x750'")]
    [InlineData("--window 1334x8193", "--window needs a size from 160x90 to 8192x8192, not '1334x8193'")]
    [InlineData("--window 159x750", "--window needs a size from 160x90 to 8192x8192, not '159x750'")]
    [InlineData("--window 1334x", "--window needs a size like 1600x900, not '1334x'")]
    [InlineData("--frames 0 --headless", "--frames needs a whole number of at least 1, not '0'")]
    public void AValueOutOfItsRangeIsRefusedWithOneLineSayingWhy(string commandLine, string error)
    {
        Assert.False(DesktopOptions.TryParse(commandLine.Split(' '), out _, out string said));
        Assert.Equal(error, said);
    }

    /// <summary>The tester's options: a name that names nothing, or an option without the one it works with, is refused.</summary>
    [Theory]
    [InlineData("--autoplay --bot-skill Lazer", "--bot-skill needs a skill's name such as Laser, not 'Lazer'")]
    [InlineData("--autoplay --bot-skill 2", "--bot-skill needs a skill's name such as Laser, not '2'")]
    [InlineData("--bot-skill Laser", "--bot-skill tells the bot what to cast: add --autoplay")]
    [InlineData("--autoplay --bot-skill", "--bot-skill needs a value")]
    [InlineData("--press-on-menu book", "--press-on-menu needs a button's name such as btn_book, not 'book'")]
    [InlineData("--headless --monkey --data-dir x --press-on-menu btn_book", "--press-on-menu and --monkey both drive the pointer: choose one")]
    [InlineData("--headless --monkey --autoplay --data-dir x", "--monkey and --autoplay both drive the pointer: choose one")]
    public void ATesterOptionThatDoesNotFitIsRefusedWithOneLineSayingWhy(string commandLine, string error)
    {
        // The rows differ in what is wrong: a name that is not known, a valid name without the
        // option it depends on, an option at the end with no value after it, and two options that
        // would both move the pointer.
        Assert.False(DesktopOptions.TryParse(commandLine.Split(' '), out _, out string said));
        Assert.Equal(error, said);
    }

    /// <summary>
    /// "rockspear" comes back as "RockSpear": case does not matter in what is typed, and the
    /// automation gets the skill's own spelling. Options left out come back as false or null.
    /// </summary>
    [Theory]
    [InlineData("--autoplay --bot-skill rockspear", true, "RockSpear", null)]
    [InlineData("--press-on-menu btn_book", false, null, "btn_book")]
    [InlineData("--headless --autoplay --stages 3 --press-on-menu btn_lan", true, null, "btn_lan")]
    public void TheTesterOptionsAreReadForTheAutomation(string commandLine, bool autoplay, string? botSkill, string? pressOnMenu)
    {
        // The error text is the assertion's message, so a failing row shows why it was refused.
        Assert.True(DesktopOptions.TryParse(commandLine.Split(' '), out var options, out string error), error);
        Assert.Equal((autoplay, botSkill, pressOnMenu), (options.Tester.Autoplay, options.Tester.BotSkill, options.Tester.PressOnMenu));
    }

    /// <summary>
    /// The first row names no window size, so its 1334 and 750 are the defaults; what it tests is
    /// that 10000 stages are taken.
    /// </summary>
    [Theory]
    [InlineData("--headless --autoplay --stages 10000", 1334, 750)]
    [InlineData("--window 8192x8192", 8192, 8192)]
    [InlineData("--window 160x90", 160, 90)]
    public void TheBoundsThemselvesAreAccepted(string commandLine, int width, int height)
    {
        Assert.True(DesktopOptions.TryParse(commandLine.Split(' '), out var options, out string error), error);
        Assert.Equal((width, height), (options.WindowWidth, options.WindowHeight));
    }

    /// <summary>
    /// The program stops before anything else, with the usage error's code, the reason first and then the usage.
    /// Were the size taken, the run would be one headless frame in a folder of its own.
    /// </summary>
    [Fact]
    public void TheProgramExitsWithTheUsageCodeAndTheReason()
    {
        // Only a path, with nothing made there, so its absence after the run shows that the
        // program stopped before preparing the folder.
        string folder = Path.Combine(Path.GetTempPath(), "wallguard-options-" + Guid.NewGuid().ToString("N"));
        var errorOutput = new StringWriter();
        var before = Console.Error;
        Console.SetError(errorOutput);
        int code;
        try
        {
            // The size is the only wrong option, and it comes last, so the valid ones before it
            // must not have started anything.
            code = Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", folder, "--window", "16384x16384" });
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.False(Directory.Exists(folder));
        Assert.Equal(Program.ExitUsage, code);
        // Empty pieces are kept here, unlike in the tests that count lines: a blank line between
        // the reason and the usage would move the usage from index 1 and fail the test.
        string[] lines = errorOutput.ToString().Split('\n');
        Assert.Equal("wallguard: --window needs a size from 160x90 to 8192x8192, not '16384x16384'", lines[0]);
        Assert.StartsWith("usage: ", lines[1], StringComparison.Ordinal);
    }
}
