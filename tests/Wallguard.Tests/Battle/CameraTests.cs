using Wallguard.Battle;
using Wallguard.Tests.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Tests.Battle;

/// <summary>
/// The world camera fitted to the window at start-up, so the whole 13.34 × 7.5 design shows whatever the window's
/// shape, and its zoom in and out as the menu opens and closes.
/// </summary>
public sealed class CameraTests
{
    private const float DesignHalfWidth = 6.67f;
    private const float DesignHalfHeight = 3.75f;

    [Theory]
    // window width, height → fitted orthographic size
    [InlineData(1334, 750, 3.75f)] // the design's own shape
    [InlineData(2000, 1000, 3.75f)] // wider: fits by height, more of the sides shows
    [InlineData(2560, 1080, 3.75f)]
    [InlineData(1024, 768, 5.0025f)] // 4:3 fits by width: 1.7786666 × 3 / 4 × 3.75
    [InlineData(1280, 750, 3.9082f)] // a little narrower than the design
    [InlineData(1920, 1200, 4.1687f)] // 16:10
    [InlineData(750, 1334, 11.8637f)] // standing on end
    public void TheCameraFitsTheWholeDesignIntoTheWindow(int width, int height, float size)
    {
        var host = GameBoot.Start(screenWidth: width, screenHeight: height);
        GameBoot.RunUntilMenu(host);
        var camera = CameraManager.Instance!;
        Assert.Equal(size, camera.size, 0.0005f);

        // Unzoomed, the camera sees at least the design on both axes and exactly it on one of them.
        float halfWidth = camera.size * width / height;
        Assert.True(halfWidth >= DesignHalfWidth - 0.001f && camera.size >= DesignHalfHeight - 0.001f, "part of the design is cut off");
        Assert.True(MathF.Abs(halfWidth - DesignHalfWidth) < 0.001f || MathF.Abs(camera.size - DesignHalfHeight) < 0.001f, "the design fills neither side");
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1024, 768)]
    [InlineData(2000, 1000)]
    public void TheMenuZoomsInAsItOpensAndBackOutAsItClosesInAThirdOfASecondEachWay(int width, int height)
    {
        var host = GameBoot.Start(screenWidth: width, screenHeight: height);
        GameBoot.RunUntilMenu(host);
        host.RunSeconds(1f);
        var camera = CameraManager.Instance!;
        float fitted = camera.size;
        Assert.Equal(fitted / 1.1f, camera.myCamera.OrthographicSize, 4);

        int outFrames = ZoomFrames(host, fitted, () => MenuWorld.Menu.AnimationClose());
        Assert.True(host.RunUntil(() => MenuWorld.Menu.UIState == UIState.Hide, 2f), "the menu did not close");
        int inFrames = ZoomFrames(host, fitted / 1.1f, () => UI_Menu.Show());

        // 0.3 s at 60 frames a second, give or take the frame that lands on the size.
        Assert.InRange(outFrames, 18, 19);
        Assert.InRange(inFrames, 18, 19);
    }

    [Fact]
    public void AZoomToTheSizeTheCameraAlreadyHasLeavesItAlone()
    {
        var host = GameBoot.Start();
        GameBoot.RunUntilMenu(host);
        host.RunSeconds(1f);
        var camera = CameraManager.Instance!;
        float zoomed = camera.myCamera.OrthographicSize;

        camera.Zoom(-1f);
        host.Step(30);

        Assert.Equal(zoomed, camera.myCamera.OrthographicSize);
    }

    /// <summary>
    /// Starts a zoom with <paramref name="start"/> and counts the frames from the first one the camera moves in to
    /// the one it lands on <paramref name="target"/>, checking it moves only toward it.
    /// </summary>
    private static int ZoomFrames(HeadlessHost host, float target, Action start)
    {
        var camera = CameraManager.Instance!.myCamera;
        float from = camera.OrthographicSize;
        start();
        Assert.True(host.RunUntil(() => camera.OrthographicSize != from, 2f), "the camera never moved");
        int frames = 1;
        float last = camera.OrthographicSize;
        while (camera.OrthographicSize != target)
        {
            Assert.True(frames < 120, "the zoom never landed on " + target);
            host.Step();
            frames++;
            float now = camera.OrthographicSize;
            Assert.True(MathF.Abs(target - now) <= MathF.Abs(target - last), "the zoom moved away from its target");
            last = now;
        }

        return frames;
    }
}
