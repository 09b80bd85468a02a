using System.Text;
using Wallguard.Services;

namespace Wallguard.Tests.Services.Analytics;

/// <summary>Lines of the log as "onError" records: which kinds make one, and texts that cannot break the record format.</summary>
public sealed class ErrorRecordTests
{
    private static AnalysisManager Analytics => AnalyticsWorld.Analytics;

    [Theory]
    [InlineData(LogType.Error, true)]
    [InlineData(LogType.Assert, true)]
    [InlineData(LogType.Exception, true)]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Log, false)]
    public void ErrorsAssertionsAndExceptionsMakeARecordWarningsAndPlainLinesDoNot(LogType type, bool recorded)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        int waiting = AnalyticsWorld.StoredBacklog().Count;

        Analytics.OnError("squad row does not match", "at SpawnManager.Spawn()", type);

        var backlog = AnalyticsWorld.StoredBacklog();
        Assert.Equal(waiting + (recorded ? 1 : 0), backlog.Count);
        if (recorded)
        {
            Assert.Equal(new[] { "onError", "squad row does not match", "at SpawnManager.Spawn()" }, new[] { backlog[^1][0], backlog[^1][3], backlog[^1][4] });
        }
    }

    [Fact]
    public void AnErrorLoggedAnywhereInTheGameIsRecordedWithItsStackTrace()
    {
        using var world = AnalyticsWorld.Boot(online: false);

        Log.Error("try to use skill while using other skill");

        var record = world.Last("onError");
        Assert.Equal("try to use skill while using other skill", record[3]);
        Assert.Contains(nameof(AnErrorLoggedAnywhereInTheGameIsRecordedWithItsStackTrace), record[4], StringComparison.Ordinal);
    }

    [Theory]
    // characters of the stack trace → characters the record keeps
    [InlineData(999, 999)]
    [InlineData(1000, 1000)]
    [InlineData(1001, 1000)]
    [InlineData(4000, 1000)]
    public void AStackTraceOf1000CharactersOrMoreIsCutToItsFirst1000(int length, int kept)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        string trace = Countdown(length);

        Analytics.OnError("NullReferenceException: Object reference not set", trace, LogType.Exception);

        Assert.Equal(trace[..kept], world.Last("onError")[4]);
    }

    [Theory]
    // text of the message and of the trace → as the record carries it
    [InlineData("plain text", "plain text")]
    [InlineData("a;b", "a?b")]
    [InlineData("a|b", "a?b")]
    [InlineData("|;x;|", "??x??")]
    public void SeparatorsInTheMessageAndTheTraceBecomeQuestionMarks(string text, string recorded)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        int waiting = AnalyticsWorld.StoredBacklog().Count;

        Analytics.OnError(text, text, LogType.Error);

        var backlog = AnalyticsWorld.StoredBacklog();
        Assert.Equal(waiting + 1, backlog.Count);
        Assert.Equal(new[] { recorded, recorded }, backlog[^1][3..]);
    }

    /// <summary>Digits counting down to 1 at the end, so that a text cut at the wrong end or the wrong place shows.</summary>
    private static string Countdown(int length)
    {
        var text = new StringBuilder(length);
        for (int i = length; i > 0; i--)
        {
            text.Append((char)('0' + (i % 10)));
        }

        return text.ToString();
    }
}
