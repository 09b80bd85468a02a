/*
 * Drives a RescueHand by hand over two overlapping screens whose left buttons swap them, and
 * checks the order of its taps. Each round asks the hand for input, passes it to the host and only
 * then steps the game, so a swap shows in what the hand is offered next.
 */
using Wallguard.Automation.Monkey;
using Wallguard.Engine.UI;
using Wallguard.Tests.Engine;

namespace Wallguard.Tests.Monkey;

/// <summary>How the rescue taps its way out: every button before any one again, also while the screen changes under it.</summary>
public sealed class RescueHandTests
{
    [Fact]
    public void Each_tap_goes_to_the_least_tapped_of_what_is_offered_then()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var canvas = UiScene.Canvas();
        var first = UiScene.Node(canvas, "first screen", Vector2.Zero, new Vector2(1334f, 750f));
        var second = UiScene.Node(canvas, "second screen", Vector2.Zero, new Vector2(1334f, 750f));
        second.SetActive(false);
        Button(first, "a-next", -200f).Clicked += _ => Swap(first, second);
        Button(first, "a-stay", 200f);
        Button(second, "b-back", -200f).Clicked += _ => Swap(second, first);
        Button(second, "b-stay", 200f);
        var tapped = new List<string>();
        var gestures = new GestureLog();
        var hand = new RescueHand(new TapTargetFinder(), gestures);

        hand.Begin(firstChoice: 0);
        for (int frame = 0; tapped.Count < 6; frame++)
        {
            var input = hand.NextFrame(host.World, frame);
            host.MoveTo(input.Position);
            if (input.Held)
            {
                host.Press(input.Position);
                // Read before the step: a click swaps the screens, and a-next and b-back share one
                // place, so a later look could name the wrong button.
                tapped.Add(Under(input.Position));
            }
            else
            {
                host.Release();
            }

            host.Step();
        }

        // Tap counts explain the order. After a-next and b-back have one each, a-stay still has
        // none and goes first; then both are at one and the tie falls to a-next. Back on the
        // second screen b-stay has none, then b-back wins the tie.
        Assert.Equal(new[] { "a-next", "b-back", "a-stay", "a-next", "b-stay", "b-back" }, tapped);
        Assert.Contains("rescue: tap b-stay", gestures.Describe());
    }

    private static Button Button(GameObject screen, string name, float x) =>
        UiScene.Image(screen.Transform, name, new Vector2(x, 0f), new Vector2(120f, 80f)).GameObject.AddComponent<Button>();

    private static void Swap(GameObject from, GameObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }

    private static string Under(Vector2 screenPoint)
    {
        var hits = new List<RaycastHit>();
        World.Current!.EventSystem.RaycastAll(screenPoint, hits);
        return hits[0].GameObject.Name;
    }
}
