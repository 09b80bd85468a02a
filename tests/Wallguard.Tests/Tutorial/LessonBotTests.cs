using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Tests.Core;
using Wallguard.Tests.UI.Menu;

namespace Wallguard.Tests.Tutorial;

/// <summary>
/// Every tutorial stage, played by the autoplay bot doing what the finger guide shows: the stage runs the
/// lesson its level teaches, every wave of it comes, and the bot wins it without an error line.
/// </summary>
public sealed class LessonBotTests
{
    [Theory]
    [InlineData(1, "Arrow", 6)]
    [InlineData(4, "Lightning", 8)]
    [InlineData(7, "RockSpear", 27)]
    [InlineData(11, "Laser", 15)]
    [InlineData(15, "FingerSlash", 12)]
    [InlineData(21, "Tracer", 18)]
    [InlineData(26, "BladeStome", 26)]
    [InlineData(31, "EnergyWave", 24)]
    [InlineData(36, "ArcaneWall", 18)]
    [InlineData(41, "Fire", 24)]
    [InlineData(46, "SlowDown", 18)]
    public void TheBotWinsTheLessonByDoingWhatTheHandShows(int level, string lesson, int lessonEnemies)
    {
        var world = MenuWorld.Boot(level);
        var lines = new List<string>();
        Log.MessageReceived += (message, _, _) => lines.Add(message);
        var errors = new LogCapture();
        var bot = new AutoplayBot();

        world.PlayWith(bot, stages: 1, maxSeconds: 240f);

        Assert.Equal(1, bot.StagesWon);
        Assert.Contains("tutorial lesson " + lesson + " begins", lines);
        Assert.Contains("tutorial lesson " + lesson + ": every wave cleared", lines);
        Assert.Equal(lessonEnemies, SpawnManager.Instance!.objcetIDCount);
        Assert.Empty(errors.Errors);
    }
}
