/*
 * Checks which state belongs to a session and how it moves with the running flow. World.Create
 * begins a new session and makes it current for the calling flow; settings such as the time scale,
 * the error count and SessionLocal values then start over, while the host's wiring is carried
 * along. The tests change state in one session and look at it from a second world, another task, a
 * pool thread or a world stepped from outside.
 */
using System.Threading;
using System.Threading.Tasks;

namespace Wallguard.Tests.Engine;

/// <summary>A session's state follows the flow that began it, and a new world leaves the last run behind.</summary>
public sealed class SessionTests
{
    /// <summary>
    /// The factory gives 7 to a session that has not set the value, so reading 7 means a fresh
    /// start.
    /// </summary>
    private static readonly SessionLocal<int> Counter = new(static () => 7);

    [Fact]
    public void A_new_world_starts_from_nothing_but_the_host_s_wiring()
    {
        Action<LogType, string> sink = (_, _) => { };
        var platform = new HeadlessPlatformServices();
        World.Create();
        Log.Sink = sink;
        Application.Platform = platform;
        Resources.Root = "/somewhere/assets";
        Counter.Value = 1;
        Time.TimeScale = 0f;
        Log.Error("a fault of the first run");
        Rand.InitState(1);
        int firstRunDraw = Rand.Range(0, 1000000);

        var second = World.Create();

        Assert.Same(second, World.Current);
        Assert.Same(second.Session, Session.Current);
        Assert.Equal(7, Counter.Value);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Same(sink, Log.Sink);
        Assert.Same(platform, Application.Platform);
        Assert.Equal("/somewhere/assets", Resources.Root);
        // The same seed must give the same draw in both worlds, so nothing from the first run may
        // leak into the random sequence.
        Rand.InitState(1);
        Assert.Equal(firstRunDraw, Rand.Range(0, 1000000));
    }

    [Fact]
    public async Task A_session_follows_its_flow_onto_other_threads_and_a_flow_beside_it_has_its_own()
    {
        var mine = World.Create().Session;
        Counter.Value = 1;
        // The task starts with the caller's session, and the world made inside replaces it for the
        // task alone. The caller still reads 1 afterwards.
        var otherFlow = Task.Run(() =>
        {
            World.Create();
            Counter.Value = 2;
            return (Session.Current, Counter.Value);
        });

        await Task.Yield();
        var (other, otherValue) = await otherFlow;
        int onPoolThread = -1;
        using (var done = new ManualResetEventSlim())
        {
            // Queued work carries the caller's flow along, so the pool thread should read 1. A
            // result of 7 would mean another session, and -1 that the work never ran.
            ThreadPool.QueueUserWorkItem(_ =>
            {
                onPoolThread = Counter.Value;
                done.Set();
            });
            done.Wait();
        }

        Assert.Same(mine, Session.Current);
        Assert.Equal(1, Counter.Value);
        Assert.NotSame(mine, other);
        Assert.Equal(2, otherValue);
        Assert.Equal(1, onPoolThread);
    }

    [Fact]
    public void Stepping_a_world_of_another_flow_steps_its_session_and_leaves_the_caller_s_as_it_was()
    {
        var mine = World.Create().Session;
        World? theirs = null;
        var thread = new Thread(() => theirs = World.Create());
        thread.Start();
        // Waits for the thread to end, so the variable is set before it is used.
        thread.Join();

        // The step has to run inside the other world's session and then bring the caller's back:
        // the frame is counted there, and here the count stays 0.
        theirs!.Step(0.5f);

        Assert.Same(mine, Session.Current);
        Assert.Equal(0, Time.FrameCount);
        // The entered session is current until the block ends, which lets this flow read the other
        // world's time.
        using (Session.Enter(theirs.Session))
        {
            Assert.Equal(1, Time.FrameCount);
            Assert.Equal(0.5f, Time.RealtimeSinceStartup);
        }

        Assert.Same(mine, Session.Current);
    }
}
