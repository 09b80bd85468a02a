using System.Globalization;

namespace Wallguard.Automation.Monkey;

/// <summary>
/// Holds each frame's <see cref="GameSnapshot"/> to the rules. Rules about events (an exception, a stage
/// start, a stage end) break once per frame they happen in; rules about a state (the saved stage, the coins,
/// the time scale) break once when the state goes wrong and again only after it was right in between. The
/// highest saved stage seen is kept across sessions, so a restart that loses progress is caught.
/// </summary>
public sealed class InvariantChecker
{
    private readonly bool[] broken = new bool[MonkeyRules.Count];
    private GameSnapshot last;
    private int endsThisSession;
    private int highestLevel;
    private int? lowestMoney;

    public ViolationTally Tally { get; } = new();

    /// <summary>Raised for every violation found, as it is found.</summary>
    public event Action<Violation>? Found;

    /// <summary>A new session starts: its counts start from 0 and no state rule is broken yet.</summary>
    public void BeginSession()
    {
        last = default;
        endsThisSession = 0;
        lowestMoney = null;
        Array.Clear(broken);
    }

    /// <summary>Checks the state after a frame.</summary>
    public void Check(in GameSnapshot now)
    {
        if (now.NewExceptions > 0)
        {
            Report(now.Frame, MonkeyRule.Exception, Plural(now.NewExceptions, "exception", "exceptions") + " logged");
        }

        CheckStarts(now);
        CheckEnds(now);
        if (now.Booted)
        {
            CheckState(now, MonkeyRule.LevelNeverDrops, now.Level < highestLevel);
            highestLevel = Math.Max(highestLevel, now.Level);
            // A save may hold fewer coins than 0 (an earlier version, a hand edit): play must not take them lower.
            lowestMoney ??= Math.Min(0, now.Money);
            CheckState(now, MonkeyRule.MoneyNeverNegative, now.Money < lowestMoney);
        }

        CheckState(now, MonkeyRule.MpNeverNegative, now.MP < 0);

        CheckState(now, MonkeyRule.TimeScaleOnlyWhilePaused, now.TimeScale == 0f && !now.PauseShown);
        last = now;
    }

    /// <summary>Records a violation found outside the per-frame rules (a soft-lock).</summary>
    public void Report(int frame, MonkeyRule rule, string detail)
    {
        var violation = new Violation(frame, rule, detail);
        Tally.Add(violation);
        Found?.Invoke(violation);
    }

    private static string Plural(int count, string one, string many) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + (count == 1 ? one : many);

    private void CheckStarts(in GameSnapshot now)
    {
        int starts = now.StagesStarted - last.StagesStarted;
        int presses = now.PlayPresses - last.PlayPresses;
        if (starts > 0 && (last.StageRunning || starts > 1))
        {
            Report(now.Frame, MonkeyRule.OneStageAtATime, "a stage started while another was running");
        }

        if (starts != presses)
        {
            Report(now.Frame, MonkeyRule.OneStartPerPlayPress, Plural(starts, "stage start", "stage starts") + " for " + Plural(presses, "press", "presses") + " of the play button taken by the shown menu");
        }
    }

    private void CheckEnds(in GameSnapshot now)
    {
        int results = now.StagesWon - last.StagesWon + (now.StagesLost - last.StagesLost);

        // A stage that stops running without a result was given up.
        int ends = results > 0 ? results : (last.StageRunning && !now.StageRunning ? 1 : 0);
        if (ends == 0)
        {
            return;
        }

        endsThisSession += ends;
        if (endsThisSession > now.StagesStarted)
        {
            Report(now.Frame, MonkeyRule.OneEndPerStage, Plural(endsThisSession, "stage end", "stage ends") + " for " + Plural(now.StagesStarted, "stage start", "stage starts"));
        }
    }

    private void CheckState(in GameSnapshot now, MonkeyRule rule, bool isBroken)
    {
        if (isBroken && !broken[(int)rule])
        {
            Report(now.Frame, rule, DescribeState(now, rule));
        }

        broken[(int)rule] = isBroken;
    }

    private string DescribeState(in GameSnapshot now, MonkeyRule rule) => rule switch
    {
        MonkeyRule.LevelNeverDrops => "the saved stage went from " + highestLevel.ToString(CultureInfo.InvariantCulture) + " to " + now.Level.ToString(CultureInfo.InvariantCulture),
        MonkeyRule.MoneyNeverNegative => "the saved coins are " + now.Money.ToString(CultureInfo.InvariantCulture),
        MonkeyRule.MpNeverNegative => "the tower's MP is " + now.MP.ToString(CultureInfo.InvariantCulture),
        _ => "the time scale is 0 and the pause screen is not shown",
    };
}
