/*
 * Checks two UI widgets by stepping a headless host a counted number of frames, then reading their
 * transforms and active flags. The arrow tests need only a bare host and a UIArrow under a plain
 * holder. The finger test boots the whole game world, because its hand hangs under the UI layer
 * and is measured through the UI camera. That world must be up before Finger() runs, which reads
 * both the current world and the layer.
 */
using Wallguard.Tests.UI.Framework;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>The two self-running widgets: the arrow that flies off and hides, and the hand that follows the pointer.</summary>
public sealed class WidgetTests
{
    /// <summary>Frames of 1/64 s add up to whole seconds exactly, so the last frame of the flight is known.</summary>
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Expected offsets are 1500 units per second times the life time, split along the rotation:
    /// -45 degrees for 0.25 s gives 375 × 0.7071 = 265.165 to the right and as much downward.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1500f, 0f)]
    [InlineData(90f, 1f, 0f, 1500f)]
    [InlineData(180f, 0.5f, -750f, 0f)]
    [InlineData(-45f, 0.25f, 265.165f, -265.165f)]
    public void TheArrowFliesAlongItsOwnAxisAndHidesAfterItsLifeTime(float rotation, float lifeTime, float dx, float dy)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, Frame);
        var arrow = Arrow(rotation, lifeTime);
        // Each life time is a whole number of 1/64 s frames (0.25 s is 16), so the cast drops
        // nothing.
        int frames = (int)(lifeTime / Frame);

        host.Step(frames - 1);
        Assert.True(arrow.GameObject.ActiveSelf, "the arrow hid before its life time");
        host.Step();

        Assert.False(arrow.GameObject.ActiveSelf);
        // Arrow() starts it at (10, 20), so that start is taken off to leave the flight alone.
        var moved = arrow.Transform.LocalPosition - new Vector3(10f, 20f, 0f);
        Assert.Equal(dx, moved.X, 0.05f);
        Assert.Equal(dy, moved.Y, 0.05f);
    }

    [Fact]
    public void AShownAgainArrowFliesAFullLifeTimeAgain()
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height, Frame);
        var arrow = Arrow(0f, 0.5f);
        host.Step(32);
        Assert.False(arrow.GameObject.ActiveSelf);

        // The first flight moved the arrow; from zero, the final X is the second flight only, 0.5
        // s × 1500 = 750.
        arrow.Transform.LocalPosition = Vector3.Zero;
        arrow.GameObject.SetActive(true);
        host.Step(31);
        Assert.True(arrow.GameObject.ActiveSelf);
        host.Step();

        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Equal(750f, arrow.Transform.LocalPosition.X, 0.05f);
    }

    /// <summary>The hand sits under the pointer whatever the screen's shape, pressing while the pointer is held.</summary>
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1024, 768)]
    [InlineData(2000, 900)]
    public void TheVideoFingerFollowsThePointerAndPressesWhileHeld(int width, int height)
    {
        var world = GameWorld.Boot(screenWidth: width, screenHeight: height);
        var finger = Finger();
        var point = new Vector2(width * 0.3f, height * 0.7f);

        world.Host.Press(point);
        world.Host.Step();
        Assert.True(finger.down.ActiveSelf);
        Assert.False(finger.up.ActiveSelf);
        var onScreen = GameWorld.Layer.UICamera.WorldToScreenPoint(finger.Transform.Position);
        Assert.Equal(point.X, onScreen.X, 0.5f);
        Assert.Equal(point.Y, onScreen.Y, 0.5f);

        // Move and release fall in the same frame, so the hand must both reach the new point and
        // switch to its raised picture in one step.
        world.Host.MoveTo(point + new Vector2(100f, -50f));
        world.Host.Release();
        world.Host.Step();
        Assert.False(finger.down.ActiveSelf);
        Assert.True(finger.up.ActiveSelf);
        onScreen = GameWorld.Layer.UICamera.WorldToScreenPoint(finger.Transform.Position);
        Assert.Equal(point.X + 100f, onScreen.X, 0.5f);
    }

    private static UIArrow Arrow(float rotation, float lifeTime)
    {
        var holder = new GameObject("holder", null, isUI: true);
        var arrowObject = new GameObject("arrow", holder.Transform, isUI: true);
        arrowObject.Transform.LocalRotationZ = rotation;
        arrowObject.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        var arrow = arrowObject.AddComponent<UIArrow>();
        arrow.lifeTime = lifeTime;
        return arrow;
    }

    private static FingerForVideo Finger()
    {
        // The hand's children and its Parts record are all in place before the build scope closes.
        using (World.Current!.BeginBuild())
        {
            var finger = new GameObject("FingerForVideo", GameWorld.Layer.Transform, isUI: true);
            var up = new GameObject("up", finger.Transform, isUI: true);
            var down = new GameObject("down", finger.Transform, isUI: true);
            var widget = finger.AddComponent<FingerForVideo>();
            widget.Parts = new FingerForVideoParts(up, down);
            return widget;
        }
    }
}
