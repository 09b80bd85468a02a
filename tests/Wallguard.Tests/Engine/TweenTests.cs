/*
 * Checks the timing of tweens and sequences by stepping a headless host with a fixed frame length,
 * so that a number of frames stands for a known time. The tweens write into local variables
 * through their setters, and callbacks go through Note, which records the frame they ran on. The
 * tests then compare the values and the journal with what the timeline gives.
 */
using Wallguard.Engine.Tweens;

namespace Wallguard.Tests.Engine;

public sealed class TweenTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so the journal starts
    /// empty every time.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// The sequence, at 0.1 s a frame: a 0.3 s interval, callback A, x to 1 over 0.2 s joined by y to 1 over 0.4 s,
    /// callback B at 0.7 s, then the completion C. It is made between frames, so it first moves in frame 1.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "A@3 B@7 C@7", 1f, 1f)]
    [InlineData(2, false, "", 0f, 0f)]
    [InlineData(4, false, "A@3", 0.5f, 0.25f)]
    [InlineData(4, true, "A@3 B@4 C@4", 1f, 1f)]
    [InlineData(0, true, "A@0 B@0 C@0", 1f, 1f)]
    public void A_sequence_fires_its_callbacks_on_their_frames_and_a_killed_one_only_what_its_kill_completes(
        int killAfterFrames, bool complete, string expected, float expectedX, float expectedY)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        float x = 0f;
        float y = 0f;
        var sequence = Tweening.Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(() => Note("A"))
            .Append(Tweening.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear))
            .Join(Tweening.To(() => y, v => y = v, 1f, 0.4f).SetEase(Ease.Linear))
            .AppendCallback(() => Note("B"));
        sequence.OnComplete(() => Note("C"));

        // A negative count leaves the sequence to play out. Killed after 4 frames, at 0.4 s, both
        // tweens have run for 0.1 s: x is at 0.1 / 0.2 = 0.5 and y at 0.1 / 0.4 = 0.25. A
        // completing kill instead takes both to 1 and fires the remaining callbacks on the current
        // frame.
        if (killAfterFrames >= 0)
        {
            host.Step(killAfterFrames);
            sequence.Kill(complete);
        }

        // These frames outlast the 0.7 s sequence, and after a kill they show that nothing moves
        // or fires any more.
        host.Step(12);

        Assert.Equal(expected, string.Join(" ", journal));
        Assert.Equal(expectedX, x, 3);
        Assert.Equal(expectedY, y, 3);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_join_after_an_insert_starts_with_the_inserted_tween()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        float x = 0f;
        float y = 0f;
        Tweening.Sequence()
            .Insert(0.5f, Tweening.To(() => x, v => x = v, 1f, 0.2f))
            .Join(Tweening.To(() => y, v => y = v, 1f, 0.2f));

        // At 0.3 s a join placed at the start of the sequence would already have moved y.
        host.Step(3);
        Assert.Equal(0f, y);

        // Seven frames make 0.7 s, the end of both tweens: 0.5 s of delay and 0.2 s of play.
        host.Step(4);
        Assert.Equal(1f, x);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void Callbacks_passed_in_one_long_frame_run_in_time_order()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 1f);
        // "late" is added before "early", so running callbacks in the order they were added would
        // fail here.
        Tweening.Sequence()
            .InsertCallback(0.6f, () => Note("late"))
            .InsertCallback(0.2f, () => Note("early"))
            .AppendCallback(() => Note("end"));

        host.Step();

        Assert.Equal("early@1 late@1 end@1", string.Join(" ", journal));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Only_a_tween_on_real_time_plays_while_the_game_is_paused(bool realTime, float expected)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        float value = 0f;
        Tweening.To(() => value, v => value = v, 1f, 0.5f).SetUpdate(realTime);
        Time.TimeScale = 0f;

        // Six frames give 0.6 s of real time, enough to finish the 0.5 s tween, while scaled time
        // stands still.
        host.Step(6);

        Assert.Equal(expected, value);
    }

    private void Note(string name) => journal.Add(name + "@" + Time.FrameCount);
}
