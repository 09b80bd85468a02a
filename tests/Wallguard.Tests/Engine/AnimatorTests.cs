/*
 * Checks the animator by stepping a headless host with a fixed frame time and reading back the
 * states, parameters, raised events and transforms. Each test creates its host first, because
 * NewAnimator builds the object in World.Current, and then steps whole frames so that clip times
 * can be worked out by hand. Fighter supplies the state machine for the transition and reset
 * tests, while the others use a controller with a single state. Two receiver components on the
 * animator's own object record clip events, and one of them also switches that object off.
 */
using Wallguard.Engine.Animation;

namespace Wallguard.Tests.Engine;

public sealed class AnimatorTests
{
    /// <summary>
    /// The expected value is frames × 0.1 s × animator speed × state speed ÷ the clip's length of 1
    /// s, so 4 frames at a state speed of 0.5 give 0.2. Looping does not wrap it: 15 frames read
    /// 1.5, one full play and a half.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3, 0.3f)]
    [InlineData(1f, 1f, 15, 1.5f)]
    [InlineData(2f, 1f, 3, 0.6f)]
    [InlineData(1f, 0.5f, 4, 0.2f)]
    [InlineData(0f, 1f, 5, 0f)]
    public void Normalized_time_counts_plays_of_the_clip_at_the_animator_and_state_speeds(float speed, float stateSpeed, int frames, float expected)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var controller = new AnimatorController("c");
        controller.AddState("idle", new AnimationClip("idle", 1f, loop: true), stateSpeed);
        var animator = NewAnimator(controller);
        animator.Speed = speed;

        host.Step(frames);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("idle"));
        Assert.Equal(expected, info.NormalizedTime, 3);
    }

    [Fact]
    public void A_trigger_is_consumed_only_by_the_transition_it_fires_and_an_exit_time_returns_after_one_play()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var animator = NewAnimator(Fighter());

        animator.SetTrigger("attack");
        // The frame that takes the transition also plays 0.1 s of the attack. Four more frames
        // therefore bring the 0.5 s clip to a normalized time of exactly 1.
        host.Step();
        Assert.Equal("attack", State(animator));

        // Set again during the attack: no transition from "attack" tests it, so it waits for "idle".
        animator.SetTrigger("attack");
        host.Step(4);
        Assert.Equal("attack", State(animator));
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        // A time of 1 is reached while still in "attack"; the exit is taken one frame later. The
        // trigger kept from before then fires from "idle" on the following frame, which proves
        // that the exit-time transition did not consume it.
        host.Step();
        Assert.Equal("idle", State(animator));

        host.Step();
        Assert.Equal("attack", State(animator));

        // One more play of the attack and back to idle, where nothing sets the trigger again.
        host.Step(8);
        Assert.Equal("idle", State(animator));
    }

    [Fact]
    public void Deactivation_returns_the_animator_to_its_default_state_and_parameters()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var animator = NewAnimator(Fighter());
        animator.SetBool("dead", true);
        animator.SetInteger("combo", 3);
        host.Step(2);
        Assert.Equal("die", State(animator));

        // The reset has to cover the parameters as well as the state: with "dead" still true, the
        // any-state transition would lead back to "die" during the three steps below. "combo" goes
        // back to its declared default of 1, not to 0.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);

        Assert.Equal("idle", State(animator));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.False(animator.GetBool("dead"));
        Assert.Equal(1, animator.GetInteger("combo"));
        host.Step(3);
        Assert.Equal("idle", State(animator));
    }

    /// <summary>A clip with events at its start and middle: each is raised once per play, however the frames cut the loops.</summary>
    [Theory]
    [InlineData(true, 0.3f, 0.1f, 8, 3, 3)]
    [InlineData(true, 0.3f, 0.8f, 1, 3, 3)]
    [InlineData(true, 0.3f, 0.05f, 16, 3, 3)]
    [InlineData(true, 0.2f, 1f / 60f, 110, 10, 9)]
    [InlineData(true, 0.08f, 1f / 60f, 40, 9, 8)]
    [InlineData(false, 0.3f, 0.1f, 8, 1, 1)]
    public void Clip_events_are_raised_once_per_play_also_across_loops(bool loop, float length, float dt, int frames, int starts, int middles)
    {
        // Counts follow from the total time. 110 frames of 1/60 s make 1.83 s, so a 0.2 s loop
        // starts at 0, 0.2 … 1.8 (10 times) and passes its middle at 0.1 … 1.7 (9 times). The
        // single 0.8 s frame spans several loops and must still raise each of their events.
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, dt);
        var clip = new AnimationClip("pulse", length, loop).Event(0f, "start").Event(length / 2f, "middle");
        var controller = new AnimatorController("c");
        controller.AddState("pulse", clip);
        var animator = NewAnimator(controller);
        var receiver = animator.GameObject.AddComponent<EventCounter>();

        host.Step(frames);

        Assert.Equal(starts, receiver.Count("start"));
        Assert.Equal(middles, receiver.Count("middle"));
    }

    [Fact]
    public void An_event_that_switches_its_object_off_leaves_the_events_of_the_next_activation_intact()
    {
        // A one-shot effect hides itself from its clip's closing event; shown again, it must raise that event again.
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        // The event comes at 0.2 s of a 0.3 s clip, so the object goes inactive in the middle of a
        // play, while the animator is raising events.
        var clip = new AnimationClip("flash", 0.3f).Event(0.2f, "done");
        var controller = new AnimatorController("c");
        controller.AddState("flash", clip);
        var animator = NewAnimator(controller);
        var hider = animator.GameObject.AddComponent<HideOnEvent>();

        host.Step(5);
        Assert.False(animator.GameObject.ActiveSelf);

        animator.GameObject.SetActive(true);
        host.Step(5);

        // One event per activation: a total of 1 would mean the second showing lost its event, and
        // the object would then have stayed visible.
        Assert.Equal(2, hider.Raised);
        Assert.False(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clip_tracks_drive_the_objects_at_their_paths()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        // Both tracks are read at 0.4 s: the arm is 0.4 of the way from 1 to 2, giving 1.4, and
        // the position is 0.4 / 0.5 of the way to 10, giving 8. The second track moves the
        // animator's own transform.
        var clip = new AnimationClip("grow", 1f)
            .Track("body/arm", AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(1f, 2f))
            .Track(string.Empty, AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(0.5f, 10f));
        var controller = new AnimatorController("c");
        controller.AddState("grow", clip);
        var animator = NewAnimator(controller, withArm: true);
        var arm = animator.Transform.Find("body/arm")!;

        host.Step(4);
        Assert.Equal(1.4f, arm.LocalScale.X, 3);
        Assert.Equal(8f, animator.Transform.LocalPosition.Y, 3);

        // At 1.4 s the clip, which does not loop, is over; each track holds its last key's value.
        host.Step(10);
        Assert.Equal(2f, arm.LocalScale.X, 3);
        Assert.Equal(10f, animator.Transform.LocalPosition.Y, 3);
    }

    /// <summary>idle ⇄ attack (the "attack" trigger there, an exit time of one play back), any state → die while "dead".</summary>
    private static AnimatorController Fighter()
    {
        var controller = new AnimatorController("fighter");
        var idle = controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        var attack = controller.AddState("attack", new AnimationClip("attack", 0.5f));
        var die = controller.AddState("die", new AnimationClip("die", 1f));
        controller.AddParameter("attack", ParameterType.Trigger)
            .AddParameter("dead", ParameterType.Bool)
            .AddParameter("combo", ParameterType.Int, 1);
        controller.AddTransition(idle, attack).When("attack", ConditionMode.If);
        // No condition is attached, so the exit time alone decides, and a trigger set during the
        // attack stays untouched.
        controller.AddTransition(attack, idle, exitTime: 1f);
        // A null source state stands for any state.
        controller.AddTransition(null, die).When("dead", ConditionMode.If);
        return controller;
    }

    private static Animator NewAnimator(AnimatorController controller, bool withArm = false)
    {
        Animator animator;
        // The arm and the controller are put in place before the build scope closes, so the
        // animator is complete by then. World.Current must exist, hence the host created first in
        // each test.
        using (World.Current!.BeginBuild())
        {
            var owner = new GameObject("owner");
            if (withArm)
            {
                new GameObject("arm", new GameObject("body", owner.Transform).Transform);
            }

            animator = owner.AddComponent<Animator>();
            animator.Controller = controller;
        }

        return animator;
    }

    private static string State(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).Name;

    private sealed class HideOnEvent : Component, IAnimationEventReceiver
    {
        public int Raised { get; private set; }

        public void OnAnimationEvent(string functionName, string parameter)
        {
            // Counted before the object is switched off; the component and its count outlive the
            // deactivation, so the total covers both activations.
            Raised++;
            GameObject.SetActive(false);
        }
    }

    private sealed class EventCounter : Component, IAnimationEventReceiver
    {
        /// <summary>
        /// Every event name received, repeats included, so that Count can tell a doubled event from
        /// a single one.
        /// </summary>
        private readonly List<string> received = new();

        public int Count(string functionName) => received.FindAll(name => name == functionName).Count;

        public void OnAnimationEvent(string functionName, string parameter) => received.Add(functionName);
    }
}
