/*
 * Checks how an armature plays its animations, raises events and passes colour, flash and sorting
 * on to its parts. ArmatureFixture supplies the puppet and its event log; its "attack" lasts 0.25
 * s and "run" loops every 0.4 s, and most expected numbers follow from those times and a 0.1 s
 * frame. A test creates its host before calling fixture.Build, which needs a current world, then
 * plays an animation and steps frames. The last test only parses JSON and needs no host.
 */
using Wallguard.Engine.Armatures;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.Mathematics;

namespace Wallguard.Tests.Engine;

public sealed class ArmatureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with an empty
    /// event log and its own temporary folder, which Dispose deletes.
    /// </summary>
    private readonly ArmatureFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A count of -1 falls back to the animation's own playTimes, which is 1 for "attack", and 0
    /// repeats without end. In the endless case 10 frames make 1 s, or four passes of 0.25 s, hence
    /// 4 hits and no completion. Three plays cut off after 2 frames have reached only 0.2 s: past
    /// both events, but short of the first end.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 1, true)]
    [InlineData(2, 10, 1, 2, true)]
    [InlineData(-1, 10, 1, 1, true)]
    [InlineData(0, 10, 0, 4, false)]
    [InlineData(3, 2, 0, 1, false)]
    public void An_animation_plays_its_repeat_count_then_completes_once(int times, int frames, int completes, int hits, bool completed)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var armature = fixture.Build();

        armature.Animation.Play("attack", times);
        host.Step(frames);

        Assert.Equal(completes, fixture.Count("complete:attack"));
        Assert.Equal(hits, fixture.Count("frameEvent:hit"));
        Assert.Equal(hits, fixture.Count("frameEvent:fx"));
        Assert.Equal(completed, armature.Animation.IsCompleted);
        Assert.Equal("attack", armature.Animation.LastAnimationName);
    }

    /// <summary>
    /// The two scales multiply the frame time alike: at 0.4 a frame advances 0.04 s, and 0.25 /
    /// 0.04 = 6.25 needs a 7th frame. With either scale at 0 the animation never completes, which
    /// -1 stands for.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3)]
    [InlineData(0.4f, 1f, 7)]
    [InlineData(1f, 0.4f, 7)]
    [InlineData(1f, 0f, -1)]
    [InlineData(0f, 1f, -1)]
    public void Playback_runs_on_game_time_at_the_armature_time_scale(float armatureScale, float gameScale, int completedAtFrame)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var armature = fixture.Build();
        armature.Animation.TimeScale = armatureScale;
        Time.TimeScale = gameScale;

        armature.Animation.Play("attack", 1);
        // The limit ends the run in the cases where playback stands still.
        bool done = host.RunUntil(() => armature.Animation.IsCompleted, 4f);

        Assert.Equal(completedAtFrame, done ? Time.FrameCount : -1);
    }

    [Fact]
    public void Parts_take_their_keys_from_the_rest_pose_and_reset_returns_them_there()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var armature = fixture.Build();
        var body = armature.FindPart("body")!;
        var bodyRenderer = body.GameObject.GetComponent<SpriteRenderer>()!;
        armature.SetColor(1f, 0f, 0f, 0.8f);

        armature.Animation.Play("attack");
        host.Step();
        // The track has a single key, at 0.25 s, so the rest pose serves as its start: 0.1 / 0.25
        // of the way from 0° to 90° is 36°.
        Assert.Equal(36f, body.LocalRotationZ, 3);

        host.Step(5);
        Assert.Equal(90f, body.LocalRotationZ, 3);
        // The part's keyed alpha of 0.5 times the armature's 0.8. The finished animation holds its
        // last pose, so the value stays after the end.
        Assert.Equal(0.4f, bodyRenderer.Color.A, 3);
        Assert.Equal(0f, bodyRenderer.Color.G);

        armature.Animation.Reset();
        host.Step(5);

        Assert.Equal(string.Empty, armature.Animation.LastAnimationName);
        Assert.False(armature.Animation.IsCompleted);
        Assert.False(armature.Animation.IsPlaying);
        Assert.Equal(0f, body.LocalRotationZ);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), body.LocalPosition);
        // Reset undoes only what the animation changed; the armature's own colour remains, so the
        // alpha is 0.8 and not 1.
        Assert.Equal(0.8f, bodyRenderer.Color.A, 3);
        Assert.Equal("frameEvent:hit frameEvent:fx complete:attack", string.Join(" ", fixture.Heard));
    }

    [Fact]
    public void A_looping_animation_raises_its_start_event_on_every_pass()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var armature = fixture.Build();

        armature.Animation.Play("run");
        host.Step(10);

        // Passes begin at 0, 0.4 and 0.8 s.
        Assert.Equal(3, fixture.Count("frameEvent:step"));
        Assert.Equal(0, fixture.Count("complete:run"));
        // After 1 s the third pass is 0.2 s old, halfway through its 0.4 s, so x is half of 4.
        Assert.Equal(2f, armature.FindPart("body")!.LocalPosition.X, 3);
    }

    [Fact]
    public void Restarting_the_animation_from_its_own_event_drops_the_rest_of_the_old_pass()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, 0.1f);
        var armature = fixture.Build();
        bool restarted = false;
        // "hit" at 0.12 s and "fx" at 0.14 s fall in the same 0.1 s frame, so the restart happens
        // while "fx" of the old pass is still due. The flag limits this to one restart; otherwise
        // each new "hit" would start the attack over and "fx" would never come.
        armature.AddEventListener(ArmatureEvent.FrameEvent, (_, e) =>
        {
            if (e.Name == "hit" && !restarted)
            {
                restarted = true;
                armature.Animation.Play("attack");
            }
        });

        armature.Animation.Play("attack");
        host.Step(4);

        Assert.Equal("frameEvent:hit frameEvent:hit frameEvent:fx", string.Join(" ", fixture.Heard));
    }

    [Fact]
    public void Parts_draw_in_their_order_on_the_armature_sorting_layer_and_order()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var armature = fixture.Build();

        armature.SortingLayerName = "Enemy1";
        armature.SortingOrder = 7;

        var body = armature.FindPart("body")!.GameObject.GetComponent<SpriteRenderer>()!;
        var front = armature.FindPart("front")!.GameObject.GetComponent<SpriteRenderer>()!;
        // The sub-order is the part's rank by "order", not the number itself or its place in the
        // JSON: "front" is listed first with order 2, yet gets 1 behind "body" with 0.
        Assert.Equal(("Enemy1", 7, 0), (body.SortingLayerName, body.SortingOrder, body.SubOrder));
        Assert.Equal(("Enemy1", 7, 1), (front.SortingLayerName, front.SortingOrder, front.SubOrder));
        Assert.Null(armature.FindPart("anchor")!.GameObject.GetComponent<SpriteRenderer>());
        // The 40 × 80 px picture at 100 pixels a unit.
        Assert.Equal(new Vector2(0.4f, 0.8f), body.Size);
        Assert.Equal(new Vector2(0.5f, 0f), body.Sprite!.Pivot);
    }

    /// <summary>"attack" fades "body" to half at its end; a flash on the armature fades with each part, and with the whole.</summary>
    [Fact]
    public void A_flash_reaches_every_part_as_faint_as_the_part_is()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var armature = fixture.Build();
        var body = armature.FindPart("body")!.GameObject.GetComponent<SpriteRenderer>()!;
        var front = armature.FindPart("front")!.GameObject.GetComponent<SpriteRenderer>()!;

        armature.Flash = new Color(1f, 0.2f, 0.2f, 0.8f);
        Assert.Equal(new Color(1f, 0.2f, 0.2f, 0.8f), body.Flash);
        Assert.Equal(0.8f, front.Flash.A);

        armature.Animation.Play("attack", 1);
        host.RunSeconds(0.3f);
        // Flash alpha 0.8 times the 0.5 that "attack" leaves on "body"; "front" has no track and
        // keeps the full 0.8.
        Assert.Equal(0.4f, body.Flash.A, 3);
        Assert.Equal(0.8f, front.Flash.A, 3);

        armature.Color = new Color(1f, 1f, 1f, 0f);
        Assert.Equal(0f, front.Flash.A);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "animations": [ { "name": "a" } ] }""")]
    [InlineData("""{ "parts": [], "animations": [] }""")]
    [InlineData("""{ "parts": [ { "name": "p", "pivot": [0.5] } ], "animations": [ { "name": "a" } ] }""")]
    [InlineData("""{ "parts": [ { "name": "p" } ], "animations": [ { "name": "a", "tracks": [ { "part": "q", "keys": [] } ] } ] }""")]
    [InlineData("""{ "parts": [ { "name": "p" } ], "animations": [ { "name": "a", "duration": "long" } ] }""")]
    public void A_malformed_armature_is_a_format_error(string json)
    {
        // Assert.Throws accepts exactly this type, so an exception of the JSON reader has to be
        // turned into a FormatException, just like missing parts, a one-number pivot, a track for
        // an unknown part or a duration given as text.
        Assert.Throws<FormatException>(() => ArmatureLibrary.Parse(json, "broken"));
    }
}
