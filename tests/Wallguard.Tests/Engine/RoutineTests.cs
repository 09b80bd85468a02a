/*
 * Checks how coroutines wait, fail and end as a headless host steps frames. The nested Runner
 * starts a routine for each wait and notes in a Waiter the frame in which it resumed, so a test
 * steps the host and then compares frame numbers. The other tests hold on to routine handles to
 * see whether a finished or broken routine still counts as running.
 */
using Wallguard.Engine.Routines;

namespace Wallguard.Tests.Engine;

public sealed class RoutineTests
{
    [Fact]
    public void A_paused_game_freezes_scaled_waits_while_real_time_waits_run_on()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 1f / 60f);
        var runner = new GameObject("runner").AddComponent<Runner>();
        var scaled = runner.Track(new WaitForSeconds(0.5f));
        var realtime = runner.Track(new WaitForSecondsRealtime(0.5f));

        host.Step(10);
        // The host goes on stepping through these ten frames, but game time stands still. The
        // real-time wait uses them up, while the scaled wait needs ten frames more.
        Time.TimeScale = 0f;
        host.Step(10);
        Time.TimeScale = 1f;
        host.Step(30);

        // Waits count from the frame after the yield: 30 frames of 1/60 s, plus the 10 paused ones for game time.
        Assert.Equal(30, realtime.ResumedAtFrame);
        Assert.Equal(40, scaled.ResumedAtFrame);
    }

    [Fact]
    public void A_throwing_wait_condition_ends_its_routine_and_the_frame_goes_on()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        int exceptionsBefore = Log.ExceptionCount;
        var runner = new GameObject("runner").AddComponent<Runner>();
        // Started before the healthy routine, so the healthy one shows that the throw does not
        // stop the routines after it.
        var broken = runner.Track(new WaitUntil(() => throw new InvalidOperationException("broken on purpose")));
        var healthy = runner.Track(new WaitForSeconds(0f));

        host.Step();

        Assert.False(broken.Handle.IsRunning);
        // Zero is the value a Waiter starts with: the code after the yield never ran.
        Assert.Equal(0, broken.ResumedAtFrame);
        Assert.Equal(1, healthy.ResumedAtFrame);
        // Measured as a difference, so exceptions counted before the test do not matter.
        Assert.Equal(exceptionsBefore + 1, Log.ExceptionCount);
    }

    [Fact]
    public void The_handle_of_a_finished_routine_stays_not_running_when_its_record_is_reused()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var runner = new GameObject("runner").AddComponent<Runner>();
        var finished = runner.StartCoroutine(OneFrame());
        host.Step(2);
        Assert.False(finished.IsRunning);

        var next = runner.StartCoroutine(Forever());
        // Stopping through the old handle must do nothing. If it matched the reused record by
        // position alone, it would end the new routine.
        runner.StopCoroutine(finished);
        host.Step();

        Assert.False(finished.IsRunning);
        Assert.True(next.IsRunning);
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    private static IEnumerator Forever()
    {
        // Never ends by itself, so if it is found stopped, the stale handle must have stopped it.
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Waiter
    {
        public RoutineHandle Handle { get; set; }

        public int ResumedAtFrame { get; set; }
    }

    private sealed class Runner : Component
    {
        public Waiter Track(object wait)
        {
            // Made before the routine starts, since the routine writes into it. The handle can be
            // filled in just after StartCoroutine returns.
            var waiter = new Waiter();
            waiter.Handle = StartCoroutine(WaitThenNote(wait, waiter));
            return waiter;
        }

        private static IEnumerator WaitThenNote(object wait, Waiter waiter)
        {
            yield return wait;
            waiter.ResumedAtFrame = Time.FrameCount;
        }
    }
}
