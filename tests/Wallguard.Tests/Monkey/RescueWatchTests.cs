/*
 * Steps a RescueWatch frame by frame, telling it whether the game is usable, and checks the
 * outcome of each Update. The watch waits out a patience, starts a rescue, and ends it as rescued
 * or soft-locked. Update is called with consecutive frame numbers, and StartRescue brings a watch
 * to the moment a rescue begins for the tests that look at what follows.
 */
using Wallguard.Automation.Monkey;

namespace Wallguard.Tests.Monkey;

/// <summary>When the exerciser stops playing at random to get out, and when it calls the game soft-locked.</summary>
public sealed class RescueWatchTests
{
    [Fact]
    public void A_rescue_starts_after_a_patience_of_half_a_second_to_eight_seconds_away_from_menu_and_play()
    {
        // The patience depends on the random source, so twenty seeds sample the range instead of
        // testing one drawn value.
        for (int seed = 0; seed < 20; seed++)
        {
            var watch = new RescueWatch(new MonkeyRandom(seed));
            int frame = 0;
            while (watch.Update(frame, usable: false) != RescueOutcome.Started)
            {
                frame++;
            }

            // Frames count from 0, so a rescue starting at frame n has seen n + 1 unusable frames.
            Assert.InRange(frame + 1, RescueWatch.MinPatienceFrames, RescueWatch.MaxPatienceFrames);
            Assert.Equal(frame, watch.RescueStartFrame);
        }
    }

    [Fact]
    public void Getting_back_to_the_menu_or_play_at_any_time_restarts_the_patience()
    {
        var watch = new RescueWatch(new MonkeyRandom(3));
        for (int frame = 0; frame < 5000; frame++)
        {
            // Away for a little less than the least patience, then back for one frame.
            bool usable = frame % RescueWatch.MinPatienceFrames == RescueWatch.MinPatienceFrames - 1;
            Assert.Equal(RescueOutcome.None, watch.Update(frame, usable));
        }
    }

    /// <summary>
    /// The starting frame is the first of RescueFrames, and backAfter is how many further frames
    /// stay unusable. With RescueFrames - 2 the game is back on the very last permitted frame and
    /// is rescued. With RescueFrames - 1 that last frame is unusable too, which makes it a soft
    /// lock.
    /// </summary>
    [Theory]
    [InlineData(0, RescueOutcome.Rescued)]
    [InlineData(RescueWatch.RescueFrames - 2, RescueOutcome.Rescued)]
    [InlineData(RescueWatch.RescueFrames - 1, RescueOutcome.SoftLocked)]
    public void A_rescue_must_get_back_within_its_frames_counting_the_one_it_started_with(int backAfter, RescueOutcome expected)
    {
        var watch = StartRescue(out int start);

        // Starts as Running only to enter the loop; the first Update replaces it.
        var outcome = RescueOutcome.Running;
        for (int frame = start + 1; outcome == RescueOutcome.Running; frame++)
        {
            outcome = watch.Update(frame, usable: frame - start > backAfter);
        }

        Assert.Equal(expected, outcome);
        Assert.False(watch.IsRescuing);
        Assert.Equal(1, watch.Rescues);
    }

    [Fact]
    public void A_new_session_drops_a_running_rescue()
    {
        var watch = StartRescue(out int start);

        watch.Reset();

        Assert.False(watch.IsRescuing);
        // None, rather than Running or Started, shows that the patience starts over after a reset.
        Assert.Equal(RescueOutcome.None, watch.Update(start + 1, usable: false));
    }

    private static RescueWatch StartRescue(out int start)
    {
        var watch = new RescueWatch(new MonkeyRandom(1));
        // On return, start is the frame whose Update gave Started, so callers go on from start +
        // 1.
        start = 0;
        while (watch.Update(start, usable: false) != RescueOutcome.Started)
        {
            start++;
        }

        return watch;
    }
}
