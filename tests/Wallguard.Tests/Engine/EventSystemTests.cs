using Wallguard.Engine.Input;
using Wallguard.Engine.UI;

namespace Wallguard.Tests.Engine;

public sealed class EventSystemTests
{
    /// <summary>
    /// Places in canvas units from the centre, y up. A covers −250 to −150 across and −50 to 50 up,
    /// and its icon −185 to −155 and 15 to 45. So "A" hits the button beside its icon, and "none"
    /// lies above the row.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["A"] = new Vector2(-230f, -30f),
        ["icon"] = new Vector2(-170f, 30f),
        ["B"] = new Vector2(200f, 0f),
        ["none"] = new Vector2(0f, 300f),
    };

    /// <summary>
    /// xUnit makes a new instance for each test case, so the counts start at 0. Both keys must be
    /// present, because the handlers increment through the indexer, which throws on a missing key.
    /// </summary>
    private readonly Dictionary<string, int> clicks = new() { ["A"] = 0, ["B"] = 0 };

    /// <summary>A pointer script: where it goes down, where it moves while held (one frame each), where it goes up.</summary>
    [Theory]
    [InlineData("A A", 1, 0)]
    [InlineData("A none", 0, 0)]
    [InlineData("none A", 0, 0)]
    [InlineData("A B", 0, 0)]
    [InlineData("A none A", 1, 0)]
    [InlineData("icon A", 1, 0)]
    [InlineData("A icon", 1, 0)]
    [InlineData("B B", 0, 1)]
    public void A_click_needs_the_press_and_the_release_over_the_same_click_handler(string script, int clicksOnA, int clicksOnB)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var buttons = BuildButtons();
        var steps = script.Split(' ');

        host.Press(UiScene.ToScreen(Points[steps[0]]));
        host.Step();
        bool pressedA = buttons.A.IsPressed;
        for (int i = 1; i < steps.Length; i++)
        {
            host.MoveTo(UiScene.ToScreen(Points[steps[i]]));
            host.Step();
        }

        host.Release();
        host.Step();

        Assert.Equal(steps[0] is "A" or "icon", pressedA);
        Assert.False(buttons.A.IsPressed);
        Assert.Equal(clicksOnA, clicks["A"]);
        Assert.Equal(clicksOnB, clicks["B"]);
    }

    /// <summary>
    /// A key's tap on A lands where a finger's would: at A's middle, else near a corner that nothing covers (a
    /// dialog's panel over its backdrop); a cover over all of A, a hidden A or a press elsewhere held meanwhile
    /// take nothing from it.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("middle", true)]
    [InlineData("all", false)]
    [InlineData("hidden", false)]
    public void A_key_taps_a_button_only_where_the_finger_could(string cover, bool lands)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var buttons = BuildButtons();
        var canvas = buttons.A.Transform.Parent!.Parent!;
        var a = buttons.A.Transform.Parent!.InverseTransformPoint(buttons.A.Transform.Position);
        switch (cover)
        {
            case "middle":
                UiScene.Image(canvas, "panel", new Vector2(a.X, a.Y), new Vector2(60f, 60f));
                break;
            case "all":
                UiScene.Image(canvas, "cover", new Vector2(a.X, a.Y), new Vector2(140f, 140f));
                break;
            case "hidden":
                buttons.A.GameObject.SetActive(false);
                break;
        }

        host.Press(UiScene.ToScreen(Points["B"]));
        host.Step();
        bool tapped = host.World.EventSystem.Tap(buttons.A.GameObject);
        host.Release();
        host.Step();

        Assert.Equal(lands, tapped);
        Assert.Equal(lands ? 1 : 0, clicks["A"]);
        Assert.Equal(1, clicks["B"]);
        Assert.False(buttons.A.IsPressed);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_while_it_and_every_canvas_group_above_it_are_interactable(bool button, bool group, int expected)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var buttons = BuildButtons();
        buttons.A.Interactable = button;
        buttons.A.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = group;

        host.Press(UiScene.ToScreen(Points["A"]));
        host.Step();
        Assert.Equal(expected == 1, buttons.A.IsPressed);
        host.Release();
        host.Step();
        buttons.A.Click();

        Assert.Equal(expected * 2, clicks["A"]);
    }

    /// <summary>A pointer handler that throws is logged like a component callback: the frame's updates still run, and later taps still work.</summary>
    [Theory]
    [InlineData(EventTriggerType.PointerDown)]
    [InlineData(EventTriggerType.PointerUp)]
    [InlineData(EventTriggerType.PointerClick)]
    public void A_throwing_pointer_handler_is_logged_and_the_frame_goes_on(EventTriggerType failing)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var buttons = BuildButtons();
        var failingTrigger = UiScene.Image(buttons.A.Transform.Parent!, "C", Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<EventTrigger>();
        failingTrigger.Add(failing, _ => throw new InvalidOperationException("handler fault"));
        var updates = new GameObject("updates").AddComponent<UpdateCounter>();
        var exceptions = new List<string>();
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Exception)
            {
                exceptions.Add(message);
            }
        };
        host.Step();
        int updatesBefore = updates.Count;

        host.Tap(UiScene.ToScreen(Vector2.Zero));
        host.Step(2);
        host.Tap(UiScene.ToScreen(Points["A"]));
        host.Step(2);

        Assert.Equal(new[] { "InvalidOperationException: handler fault" }, exceptions);
        Assert.Equal(updatesBefore + 4, updates.Count);
        Assert.Equal(1, clicks["A"]);
    }

    /// <summary>
    /// The frame's raycast at the pointer is shared, but never past a change: a press handler that hides the cover
    /// under the pointer is seen by the updates of the same frame, and a change between frames by the next question.
    /// </summary>
    [Fact]
    public void What_lies_under_the_pointer_is_asked_afresh_after_a_pointer_handler_or_a_frame()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var canvas = UiScene.Canvas();
        var cover = UiScene.Image(canvas, "cover", Vector2.Zero, new Vector2(100f, 100f)).GameObject;
        cover.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, _ => cover.SetActive(false));
        var asker = new GameObject("asker").AddComponent<PointerOverUiAsker>();
        var point = UiScene.ToScreen(Vector2.Zero);

        host.MoveTo(point);
        host.Step();
        Assert.True(asker.OverUi);

        host.Press(point);
        host.Step();
        Assert.False(asker.OverUi);

        cover.SetActive(true);
        Assert.True(World.Current!.EventSystem.IsPointerOverUI(point));
    }

    /// <summary>
    /// The handlers use the button's name as the key, so the object names here must match the keys
    /// of clicks.
    /// </summary>
    private (Button A, Button B) BuildButtons()
    {
        var canvas = UiScene.Canvas();
        var row = UiScene.Node(canvas, "row", Vector2.Zero, new Vector2(800f, 200f));
        var a = UiScene.Image(row.Transform, "A", new Vector2(-200f, 0f), new Vector2(100f, 100f)).GameObject.AddComponent<Button>();
        UiScene.Image(a.Transform, "icon", new Vector2(30f, 30f), new Vector2(30f, 30f));
        var b = UiScene.Image(row.Transform, "B", new Vector2(200f, 0f), new Vector2(100f, 100f)).GameObject.AddComponent<Button>();
        a.Clicked += button => clicks[button.Name]++;
        b.Clicked += button => clicks[button.Name]++;
        return (a, b);
    }

    private sealed class UpdateCounter : Component
    {
        public int Count { get; private set; }

        protected override void Update() => Count++;
    }

    /// <summary>Asks in its update, as the game's touch hub does, whether the pointer is over the UI.</summary>
    private sealed class PointerOverUiAsker : Component
    {
        public bool OverUi { get; private set; }

        protected override void Update() => OverUi = GameObject.World.EventSystem.IsPointerOverUI(Pointer.Position);
    }
}
