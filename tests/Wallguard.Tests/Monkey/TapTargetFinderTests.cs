/*
 * Checks which handlers TapTargetFinder reports and at which point, first on a hand-built canvas
 * with one obstacle per button, then on the real menu while it closes.
 */
using Wallguard.Automation.Monkey;
using Wallguard.Engine.UI;
using Wallguard.Tests.Engine;
using Wallguard.UI;

namespace Wallguard.Tests.Monkey;

/// <summary>What the exerciser counts as offered to a finger: handlers a tap would really reach.</summary>
public sealed class TapTargetFinderTests
{
    [Fact]
    public void Only_handlers_a_tap_reaches_are_offered_at_a_point_that_reaches_them()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var canvas = UiScene.Canvas();
        Button(canvas, "open", new Vector2(-400f, 0f));
        Button(canvas, "covered", new Vector2(-200f, 0f));
        // At 120 by 120 the panel overhangs the 100 by 100 button by 10 on each side, leaving no
        // point free.
        UiScene.Image(canvas, "panel over covered", new Vector2(-200f, 0f), new Vector2(120f, 120f));
        Button(canvas, "corner free", new Vector2(0f, 0f));
        // Only the middle 20 by 20 is blocked, so the button stays reachable, but at another point
        // than its centre.
        UiScene.Image(canvas, "badge over its middle", new Vector2(0f, 0f), new Vector2(20f, 20f));
        Button(canvas, "greyed", new Vector2(200f, 0f)).Interactable = false;
        // Its left edge is at 850, while a canvas 1334 wide ends at 667.
        Button(canvas, "off screen", new Vector2(900f, 0f));
        var slot = UiScene.Image(canvas, "slot", new Vector2(400f, 0f), new Vector2(80f, 80f));
        slot.GameObject.AddComponent<EventTrigger>();
        // The icon lies over the slot's centre but is its child and has no handler, so a tap there
        // still goes to the slot, whose centre is expected below.
        UiScene.Image(slot.Transform, "slot icon", Vector2.Zero, new Vector2(60f, 60f));

        var targets = new List<TapTarget>();
        new TapTargetFinder().Find(World.Current!, targets);

        Assert.Equal(new[] { "open", "corner free", "slot" }, targets.ConvertAll(t => t.Name));
        Assert.Equal(UiScene.ToScreen(new Vector2(-400f, 0f)), targets[0].Point);
        Assert.NotEqual(UiScene.ToScreen(Vector2.Zero), targets[1].Point);
        Assert.Equal(UiScene.ToScreen(new Vector2(400f, 0f)), targets[2].Point);
    }

    [Fact]
    public void A_closing_screen_offers_nothing_to_a_finder_of_shown_screens_only()
    {
        var host = GameBoot.Booted();
        GameBoot.AgreeToPrivacy(host);
        Assert.True(host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 2f), "the menu did not open");
        var menu = UI_Menu.Instance!;
        var finder = new TapTargetFinder();
        var targets = new List<TapTarget>();

        finder.Find(host.World, targets, shownScreensOnly: true);
        Assert.Contains(targets, t => t.Object == menu.btn_play.GameObject);

        menu.AnimationClose();
        // No step runs after AnimationClose, so the button must drop out at once; reusing the list
        // also shows that Find discards earlier results.
        finder.Find(host.World, targets, shownScreensOnly: true);
        Assert.DoesNotContain(targets, t => t.Object == menu.btn_play.GameObject);

        // Without the filter the button is still found, which proves that the closing state hid it
        // above, not a missing or covered button.
        finder.Find(host.World, targets);
        Assert.Contains(targets, t => t.Object == menu.btn_play.GameObject);
    }

    private static Button Button(Transform canvas, string name, Vector2 centre) =>
        UiScene.Image(canvas, name, centre, new Vector2(100f, 100f)).GameObject.AddComponent<Button>();
}
