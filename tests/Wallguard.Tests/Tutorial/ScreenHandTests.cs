/*
 * Brings up the menu or a won stage, waits for the guide hand, checks the name of the button it
 * targets and then watches two seconds of rendered frames. Both tests pass the finger and the root
 * of its screen to WatchTaps, which compares the hand's drawn box with the screen's edges, the
 * target and the boxes gathered by OtherButtons. The hand must be up before WatchTaps is called,
 * because the target is read there at once.
 */
using System.Globalization;
using Wallguard.Core;
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;
using Wallguard.Tests.Engine;
using Wallguard.Tests.UI.Menu;
using Wallguard.Tests.UI.Results;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Tests.Tutorial;

/// <summary>
/// A screen's guide hand taps beside the button it points at: through its taps and pauses it stays inside the
/// screen and off that button (its caption, its price or amount) and off the screen's other buttons.
/// </summary>
public sealed class ScreenHandTests
{
    /// <summary>
    /// The rows differ in level, money and upgrade levels: with attack at 2 and 1000 to spend, the
    /// hand is expected on the skill upgrade instead of the attack one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, "btn_play")]
    [InlineData(2, 500, 1, 1, "UIItem_UpgradeBtnAtk")]
    [InlineData(5, 1000, 2, 1, "UIItem_UpgradeBtnSkill")]
    public void TheMenusHandTapsBesideItsButton(int level, int money, int atkLv, int skillLv, string target)
    {
        var world = MenuWorld.Boot(level, money, save =>
        {
            save.SetString(Eu_PlayerData.AtkLv, atkLv.ToString(CultureInfo.InvariantCulture));
            save.SetString(Eu_PlayerData.SkillLv, skillLv.ToString(CultureInfo.InvariantCulture));
        });
        var finger = MenuWorld.Menu.teachFinger;
        Assert.True(world.Host.RunUntil(() => finger.GameObject.ActiveSelf, 3f), "the hand never came");
        Assert.Equal(target, finger.target!.Name);

        WatchTaps(world.Host, finger, MenuWorld.Menu.Transform);
    }

    [Theory]
    [InlineData(5, "btn_normal")]
    [InlineData(9, "btn_ADS")]
    public void TheWinScreensHandTapsBesideTheRewardToTakeAndThenBesideClose(int played, string reward)
    {
        var world = StageRun.Start(level: played);
        var screen = StageRun.Win(world);
        var finger = screen.teachFinger;
        Assert.True(world.Host.RunUntil(() => finger.GameObject.ActiveSelf, 4f), "the hand never came");
        Assert.Equal(reward, finger.target!.Name);
        WatchTaps(world.Host, finger, screen.Transform);

        world.Tap(screen.btn_normal.GameObject);
        // The plain reward is taken in both rows, even where the hand pointed at btn_ADS. The name
        // belongs in the condition because the hand may still be up on the reward just after the
        // tap.
        Assert.True(world.Host.RunUntil(() => finger.GameObject.ActiveSelf && finger.target!.Name == "btn_close", 6f), "the hand never went to close");
        WatchTaps(world.Host, finger, screen.Transform);
    }

    /// <summary>Two seconds of taps and pauses, every frame checked.</summary>
    private static void WatchTaps(HeadlessHost host, TeachFinger finger, Transform screen)
    {
        // Read once, so the hand is held to this one button through the whole watch.
        var button = finger.target!;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            var items = host.Render().Items;
            // A frame in which the hand is hidden or draws nothing has no box to compare, so it is
            // skipped.
            if (!finger.GameObject.ActiveInHierarchy || DrawnBoxes.Of(items, finger.Transform.Find("img/hand")!) is not { } hand)
            {
                continue;
            }

            // A target that is not drawn stops the test, since an overlap check against no box
            // would prove nothing.
            var target = DrawnBoxes.Of(items, button) ?? throw new InvalidOperationException(button.Name + " is not drawn");
            Assert.True(DrawnBoxes.Inside(hand, 1334f, 750f), "the hand " + DrawnBoxes.Describe(hand) + " leaves the screen");
            Assert.False(DrawnBoxes.Overlap(hand, target), "the hand " + DrawnBoxes.Describe(hand) + " covers " + button.Name + " " + DrawnBoxes.Describe(target));
            foreach (var other in OtherButtons(screen, button, target, items))
            {
                Assert.False(DrawnBoxes.Overlap(hand, other.Box), "the hand " + DrawnBoxes.Describe(hand) + " covers " + other.Name + " " + DrawnBoxes.Describe(other.Box));
            }
        }
    }

    /// <summary>The screen's other buttons as drawn, without the backdrops and panels the target stands on.</summary>
    private static List<(string Name, Rect Box)> OtherButtons(Transform screen, Transform target, Rect targetBox, List<DrawItem> items)
    {
        var found = new List<(string, Rect)>();
        // A button whose box contains this point lies around or beneath the target, so Collect
        // leaves it out as a backdrop.
        var middle = new Vector2(targetBox.X + (targetBox.Width * 0.5f), targetBox.Y + (targetBox.Height * 0.5f));
        Collect(screen);
        return found;

        void Collect(Transform node)
        {
            // Ends the whole branch: nothing under a hidden node is collected, and the target's
            // own children are not taken for other buttons.
            if (!node.GameObject.ActiveInHierarchy || node == target)
            {
                return;
            }

            if (node.GameObject.GetComponent<Wallguard.Engine.UI.Button>() != null && DrawnBoxes.Of(items, node) is { } box && !box.Contains(middle))
            {
                found.Add((node.Name, box));
            }

            for (int i = 0; i < node.ChildCount; i++)
            {
                Collect(node.GetChild(i));
            }
        }
    }
}
