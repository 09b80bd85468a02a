using System.IO;
using Wallguard.Automation.Monkey;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Headless;

/// <summary>
/// <c>--headless --monkey</c>: the input exerciser on a fixed platform (online, English, addresses only
/// recorded), so that a seed gives the same run on every machine and a tap on "rate" or "privacy" opens no browser.
/// </summary>
public static class MonkeyCommand
{
    /// <summary>Runs the exerciser and prints its summary; the exit code: 0 when no rule broke and nothing threw, else 1.</summary>
    public static int Run(GameStartOptions start, int frames, int seed, TextWriter output)
    {
        Application.Platform = new HeadlessPlatformServices();
        var summary = new MonkeyRun(start, frames, seed).Run();
        summary.WriteJson(output);
        return summary.Passed ? 0 : 1;
    }
}
