/*
 * Feeds hand-made game snapshots to an InvariantChecker and reads the verdict from its tally. Menu
 * and Playing build the usual frames, and each test changes only the fields its case needs.
 * CheckAll opens a session on a new checker, passes the frames in order and hands the checker
 * back, so a test can go on with a second session. Order matters, since many rules compare a frame
 * with what came before it.
 */
using Wallguard.Automation.Monkey;

namespace Wallguard.Tests.Monkey;

/// <summary>The exerciser's rules over hand-made frames: each planted fault is flagged at its frame, a sound game is not.</summary>
public sealed class InvariantCheckerTests
{
    /// <summary>A booted game on the menu at stage 3 with no coins.</summary>
    private static GameSnapshot Menu(int frame) =>
        new() { Frame = frame, Booted = true, Level = 3, TimeScale = 1f, Usable = true };

    /// <summary>The play button was pressed on the shown menu and the stage runs.</summary>
    private static GameSnapshot Playing(int frame, int presses = 1, int starts = 1) =>
        Menu(frame) with { PlayPresses = presses, StagesStarted = starts, StageRunning = true };

    /// <summary>Each fault: the frames that plant it, the rule it breaks and the frame it is flagged at.</summary>
    private static readonly Dictionary<string, (GameSnapshot[] Frames, MonkeyRule Rule, int Frame)> Planted = new()
    {
        ["the play button starts two stages"] = (new[] { Menu(1), Playing(2), Playing(3, starts: 2) }, MonkeyRule.OneStageAtATime, 3),
        ["a stage starts with no press"] = (new[] { Menu(1), Playing(2, presses: 0) }, MonkeyRule.OneStartPerPlayPress, 2),
        ["a press starts no stage"] = (new[] { Menu(1), Menu(2) with { PlayPresses = 1 } }, MonkeyRule.OneStartPerPlayPress, 2),
        ["one stage is won twice"] = (new[] { Menu(1), Playing(2), Playing(3) with { StageRunning = false, StagesWon = 1 }, Playing(4) with { StageRunning = false, StagesWon = 2 } }, MonkeyRule.OneEndPerStage, 4),
        ["a stage is won and then lost"] = (new[] { Menu(1), Playing(2), Playing(3) with { StageRunning = false, StagesWon = 1 }, Playing(4) with { StageRunning = false, StagesWon = 1, StagesLost = 1 } }, MonkeyRule.OneEndPerStage, 4),
        ["the saved stage drops"] = (new[] { Menu(1), Menu(2) with { Level = 2 } }, MonkeyRule.LevelNeverDrops, 2),
        ["the coins go below 0"] = (new[] { Menu(1), Menu(2) with { Money = -500 } }, MonkeyRule.MoneyNeverNegative, 2),
        ["the game freezes with no pause screen"] = (new[] { Playing(1), Playing(2) with { TimeScale = 0f } }, MonkeyRule.TimeScaleOnlyWhilePaused, 2),
        ["a frame throws"] = (new[] { Menu(1), Menu(2) with { NewExceptions = 1 } }, MonkeyRule.Exception, 2),
    };

    /// <summary>
    /// Only the names are handed to the theory, so each case shows up under a readable string; the
    /// test looks its frames up again in Planted.
    /// </summary>
    public static TheoryData<string> PlantedFaults => new(Planted.Keys);

    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void A_planted_fault_is_flagged_with_its_rule_at_its_frame(string fault)
    {
        var (frames, rule, frame) = Planted[fault];
        var checker = CheckAll(frames);

        // The expected detail is copied from the actual one, so only frame and rule are compared,
        // not the wording. Being the first violation, it also settles which rule speaks first: in
        // the case with two starts for one press, OneStageAtATime must be the first at frame 3.
        Assert.Equal(new Violation(frame, rule, checker.Tally.First!.Value.Detail), checker.Tally.First);
        // Counts this rule alone: a fault that lasts or is seen twice must not be tallied again.
        Assert.Equal(1, checker.Tally.CountOf(rule));
    }

    [Fact]
    public void A_sound_game_breaks_no_rule_through_start_pause_win_give_up_and_a_restart()
    {
        // Holds the permitted look-alikes of the planted faults. Frame 0 is not booted and has
        // level 0, frame 3 stands still but shows the pause screen, and frame 5 wins once and
        // raises the level to 4. At frame 8 the second stage stops with neither a win nor a loss
        // added, which is giving up.
        var frames = new[]
        {
            new GameSnapshot { Frame = 0, TimeScale = 1f },
            Menu(1),
            Playing(2),
            Playing(3) with { TimeScale = 0f, PauseShown = true, Usable = false },
            Playing(4),
            Playing(5) with { StageRunning = false, StagesWon = 1, Level = 4, Money = 120 },
            Menu(6) with { PlayPresses = 1, StagesStarted = 1, StagesWon = 1, Level = 4, Money = 120 },
            Playing(7, presses: 2, starts: 2) with { StagesWon = 1, Level = 4, Money = 120 },
            Menu(8) with { PlayPresses = 2, StagesStarted = 2, StagesWon = 1, Level = 4, Money = 120 },
        };
        var checker = CheckAll(frames);

        // The game is started again: its counts begin anew, the saved stage carries on.
        checker.BeginSession();
        // Presses and starts fall from 2 to 0 and wins from 1 to 0, which is sound only because a
        // new session was begun; the level stays at 4.
        checker.Check(Menu(9) with { Level = 4 });
        checker.Check(Playing(10) with { Level = 4 });

        Assert.Equal(0, checker.Tally.Count);
        Assert.Null(checker.Tally.First);
    }

    [Fact]
    public void A_wrong_state_counts_once_while_it_lasts_and_again_when_it_comes_back()
    {
        var checker = CheckAll(new[]
        {
            Menu(1), Menu(2) with { Money = -1 }, Menu(3) with { Money = -1 }, Menu(4), Menu(5) with { Money = -3 },
        });

        // Frames 2 and 3 share one count, frame 4 is back at 0 coins, and frame 5 brings the
        // second. First keeps pointing at frame 2.
        Assert.Equal(2, checker.Tally.CountOf(MonkeyRule.MoneyNeverNegative));
        Assert.Equal(2, checker.Tally.First!.Value.Frame);
    }

    [Fact]
    public void A_save_that_starts_below_0_coins_is_flagged_only_when_play_takes_them_lower()
    {
        // Coming back to -20 at frame 4, after 12 coins, is still no fault, because the session
        // began there; -21 at frame 5 is the first balance below that start.
        var checker = CheckAll(new[]
        {
            Menu(1) with { Money = -20 }, Menu(2) with { Money = -20 }, Menu(3) with { Money = 12 }, Menu(4) with { Money = -20 }, Menu(5) with { Money = -21 },
        });

        Assert.Equal(new Violation(5, MonkeyRule.MoneyNeverNegative, "the saved coins are -21"), checker.Tally.First);
        Assert.Equal(1, checker.Tally.Count);
    }

    [Fact]
    public void A_restart_that_comes_back_at_a_lower_stage_is_flagged()
    {
        var checker = CheckAll(new[] { Menu(1) with { Level = 7 } });
        checker.BeginSession();
        // A frame before boot carries level 0. It must neither count as a drop nor replace the
        // remembered 7, or the violation expected at frame 3 would have another frame or text.
        checker.Check(new GameSnapshot { Frame = 2, TimeScale = 1f });
        checker.Check(Menu(3) with { Level = 1 });

        Assert.Equal(new Violation(3, MonkeyRule.LevelNeverDrops, "the saved stage went from 7 to 1"), checker.Tally.First);
    }

    [Fact]
    public void A_reported_soft_lock_is_tallied_and_announced()
    {
        // No session is begun and no frame checked: Report alone must both raise Found and add to
        // the tally.
        var checker = new InvariantChecker();
        var heard = new List<Violation>();
        checker.Found += heard.Add;

        checker.Report(40, MonkeyRule.SoftLock, "stuck");

        Assert.Equal(new[] { new Violation(40, MonkeyRule.SoftLock, "stuck") }, heard);
        Assert.Equal(1, checker.Tally.CountOf(MonkeyRule.SoftLock));
    }

    private static InvariantChecker CheckAll(GameSnapshot[] frames)
    {
        var checker = new InvariantChecker();
        // The session is opened before the first frame, so that frame is the starting point later
        // ones are measured against.
        checker.BeginSession();
        foreach (var frame in frames)
        {
            checker.Check(frame);
        }

        return checker;
    }
}
