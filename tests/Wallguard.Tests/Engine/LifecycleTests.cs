/*
 * Pins down the order in which the engine calls components: on creation, through a frame, on
 * activation changes and after a fault. Nested probe components append "name.callback" entries to
 * one static Journal, and each test compares that list with the exact sequence it expects. A test
 * first makes a HeadlessHost, then builds objects, and drives frames with Step. Tests often clear
 * the Journal between phases so that an assertion covers just the calls since then.
 */
using Wallguard.Engine.Routines;
using Wallguard.Engine.Tweens;

namespace Wallguard.Tests.Engine;

public sealed class LifecycleTests
{
    /// <summary>
    /// Static because the nested components have no reference to the test instance; xUnit runs the
    /// tests of one class one after another, so they don't mix their entries.
    /// </summary>
    private static readonly List<string> Journal = new();

    public LifecycleTests()
    {
        // xUnit constructs the class anew for each test, so this drops what the previous test left
        // in the shared list.
        Journal.Clear();
    }

    [Fact]
    public void A_frame_runs_start_update_routines_tweens_late_update_and_end_of_frame_in_that_order()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        new GameObject("probe").AddComponent<FrameOrderProbe>();
        // Outside a build scope, Awake and OnEnable have already run when AddComponent returns; no
        // frame is needed.
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, Journal);

        Journal.Clear();
        host.Step();
        // The routine's entry precedes Update here because StartCoroutine, called in Start, runs
        // the routine to its first yield at once. The tween made in that same Start has no entry
        // yet.
        Assert.Equal(new[] { "probe.Start", "probe.routine", "probe.Update", "probe.LateUpdate", "probe.OnEndOfFrame" }, Journal);

        Journal.Clear();
        host.Step();
        // From the second frame on, the routine resumes after Update, and the tween follows it,
        // before LateUpdate.
        Assert.Equal(new[] { "probe.Update", "probe.routine", "probe.tween", "probe.LateUpdate", "probe.OnEndOfFrame" }, Journal);
    }

    [Fact]
    public void A_template_awakens_when_its_build_scope_closes_and_then_sees_its_whole_tree()
    {
        // The host isn't kept, but it must be made first: World.Current is used right after it.
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Recorder root;
        using (World.Current!.BeginBuild())
        {
            root = new GameObject("root").AddComponent<Recorder>();
            var body = new GameObject("body", root.Transform);
            new GameObject("btn_play", body.Transform).AddComponent<Recorder>();
            // Inside the scope even Awake is held back, although the components are already
            // attached.
            Assert.Empty(Journal);
        }

        // The whole tree awakens, parent first, before anything in it is enabled.
        Assert.Equal(new[] { "root.Awake", "btn_play.Awake", "root.OnEnable", "btn_play.OnEnable" }, Journal);
        Assert.True(root.FoundInAwake("body/btn_play"));
    }

    [Fact]
    public void A_template_built_inside_an_awake_waits_until_that_awake_has_returned()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        using (World.Current!.BeginBuild())
        {
            new GameObject("outer").AddComponent<BuildsInAwake>();
        }

        // The inner scope closes before "outer.Awake.end" is written, yet its object awakens only
        // after outer's OnEnable, so closing a nested scope doesn't run callbacks on the spot.
        Assert.Equal(new[] { "outer.Awake.begin", "outer.Awake.end", "outer.OnEnable", "inner.Awake", "inner.OnEnable" }, Journal);
    }

    [Fact]
    public void Deactivation_disables_and_stops_routines_and_reactivation_enables_without_a_second_start()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var parent = new GameObject("parent");
        var probe = new GameObject("probe", parent.Transform).AddComponent<Recorder>();
        host.Step();
        // Keeps the handle from before the deactivation, so that the check below is about the very
        // routine that was running.
        var routine = probe.Routine;
        Assert.True(routine.IsRunning);

        Journal.Clear();
        parent.SetActive(false);
        // Two frames pass while the parent is inactive; any frame callback that still reached the
        // child would show up beside OnDisable.
        host.Step(2);
        Assert.Equal(new[] { "probe.OnDisable" }, Journal);
        Assert.False(routine.IsRunning);
        Assert.False(probe.IsActiveAndEnabled);

        Journal.Clear();
        parent.SetActive(true);
        host.Step();
        // Neither "probe.Start" nor "probe.routine" appears: Start runs once, and the routine it
        // began isn't resumed by enabling.
        Assert.Equal(new[] { "probe.OnEnable", "probe.Update", "probe.LateUpdate", "probe.OnEndOfFrame" }, Journal);
    }

    [Fact]
    public void Deactivating_an_object_also_stops_the_routines_of_its_disabled_components()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var probe = new GameObject("probe").AddComponent<Recorder>();
        host.Step();
        probe.Enabled = false;
        host.Step();
        // Disabling the component alone leaves its routine running; only deactivating the object,
        // below, ends it.
        Assert.True(probe.Routine.IsRunning);

        probe.GameObject.SetActive(false);

        Assert.False(probe.Routine.IsRunning);
    }

    [Fact]
    public void A_component_created_during_an_update_gets_no_callback_before_its_start_in_the_next_frame()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // Lets the spawner get through a frame of its own before it is told to spawn.
        host.Step();
        spawner.SpawnNext = true;

        Journal.Clear();
        host.Step();
        // Awake and OnEnable come at once, but the rest of the frame passes the newcomer by: even
        // LateUpdate and OnEndOfFrame, which run after the spawning Update, are missing.
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable" }, Journal);

        Journal.Clear();
        host.Step();
        Assert.Equal(new[] { "spawned.Start", "spawned.routine", "spawned.Update", "spawned.LateUpdate", "spawned.OnEndOfFrame" }, Journal);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var logged = new List<LogType>();
        Log.MessageReceived += (_, _, type) => logged.Add(type);
        new GameObject("thrower").AddComponent<Thrower>();
        new GameObject("probe").AddComponent<Recorder>();
        // Drops the probe's Awake and OnEnable entries, leaving just the frame with the fault to
        // compare.
        Journal.Clear();

        host.Step();

        Assert.Contains(LogType.Exception, logged);
        // The probe gets its complete first frame, including the phases after the Update in which
        // the other component threw.
        Assert.Equal(new[] { "probe.Start", "probe.routine", "probe.Update", "probe.LateUpdate", "probe.OnEndOfFrame" }, Journal);
    }

    /// <summary>Writes every callback it gets to the journal; runs a routine that notes each of its steps once started.</summary>
    private class Recorder : Component
    {
        private readonly List<string> foundInAwake = new();

        public RoutineHandle Routine { get; private set; }

        public bool FoundInAwake(string path) => foundInAwake.Contains(path);

        protected override void Awake()
        {
            Note("Awake");
            // Looked up during Awake and remembered, since a later lookup would succeed even if
            // the tree had been incomplete at that moment.
            if (Transform.Find("body/btn_play") != null)
            {
                foundInAwake.Add("body/btn_play");
            }
        }

        protected override void OnEnable() => Note("OnEnable");

        protected override void Start()
        {
            Note("Start");
            // The first "routine" entry is written inside this call, before the handle is assigned
            // to Routine.
            Routine = StartCoroutine(EveryStep());
        }

        protected override void Update() => Note("Update");

        protected override void LateUpdate() => Note("LateUpdate");

        protected override void OnEndOfFrame() => Note("OnEndOfFrame");

        protected override void OnDisable() => Note("OnDisable");

        protected void Note(string callback) => Journal.Add(Name + "." + callback);

        private IEnumerator EveryStep()
        {
            while (true)
            {
                // Noted before the yield, so there is one entry when the routine starts and one
                // for each frame that resumes it.
                Note("routine");
                yield return null;
            }
        }
    }

    /// <summary>A recorder that also starts a long tween in its Start (a tween made during a frame first moves in the next).</summary>
    private sealed class FrameOrderProbe : Recorder
    {
        protected override void Start()
        {
            base.Start();
            // The setter writes an entry instead of storing the value, so each move of the tween
            // shows in the Journal; the length of 100 keeps it from finishing within the two
            // frames stepped.
            Tweening.To(() => 0f, _ => Note("tween"), 1f, 100f);
        }
    }

    /// <summary>
    /// Opens a build scope within its own Awake; the begin and end entries show whether the inner
    /// object's callbacks cut in between them.
    /// </summary>
    private sealed class BuildsInAwake : Component
    {
        protected override void Awake()
        {
            Journal.Add(Name + ".Awake.begin");
            using (GameObject.World.BeginBuild())
            {
                new GameObject("inner", Transform).AddComponent<Plain>();
            }

            Journal.Add(Name + ".Awake.end");
        }

        protected override void OnEnable() => Journal.Add(Name + ".OnEnable");
    }

    private sealed class Plain : Component
    {
        protected override void Awake() => Journal.Add(Name + ".Awake");

        protected override void OnEnable() => Journal.Add(Name + ".OnEnable");
    }

    private sealed class Spawner : Component
    {
        public bool SpawnNext { get; set; }

        protected override void Update()
        {
            if (SpawnNext)
            {
                // Reset before spawning, so one request yields one object and later frames add
                // none.
                SpawnNext = false;
                new GameObject("spawned").AddComponent<Recorder>();
            }
        }
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }
}
