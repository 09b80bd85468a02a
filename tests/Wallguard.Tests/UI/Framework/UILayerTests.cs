using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>The UI root: its input blocker, the UI camera's fitting and the placing of world points on the UI.</summary>
public sealed class UILayerTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheBlockerLetsGoByItselfAtTheFourthTap(int taps, bool stillBlocking)
    {
        var world = GameWorld.Boot();
        GameWorld.Layer.SetBlockInput(true);

        for (int i = 0; i < taps; i++)
        {
            world.Tap(GameWorld.Layer.blockInput);
        }

        Assert.Equal(stillBlocking, GameWorld.Layer.blockInput.ActiveSelf);
    }

    [Fact]
    public void BlockingAgainStartsTheTapCountFromZero()
    {
        var world = GameWorld.Boot();
        GameWorld.Layer.SetBlockInput(true);
        world.Tap(GameWorld.Layer.blockInput);
        world.Tap(GameWorld.Layer.blockInput);

        GameWorld.Layer.SetBlockInput(true);
        for (int i = 0; i < 3; i++)
        {
            world.Tap(GameWorld.Layer.blockInput);
        }

        Assert.True(GameWorld.Layer.blockInput.ActiveSelf);
        Assert.Equal(3, GameWorld.Layer.blockClickCount);
    }

    /// <summary>
    /// The start-up fitting keeps the whole design width on screens narrower than 16:9 and leaves wider ones as
    /// they are; either way a world point lands on the UI at 100 UI units per world unit, so HP bars and the
    /// finger guide stand over the enemies in battle.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 375f)]
    [InlineData(1920, 1080, 375.1875f)]
    [InlineData(1500, 750, 375f)]
    [InlineData(1024, 768, 500.25f)]
    public void TheUICameraIsFittedToTheScreen(int width, int height, float expectedSize)
    {
        // In battle: the menu zooms the field in a little.
        GameWorld.Boot(screenWidth: width, screenHeight: height).StartStage();

        Assert.Equal(expectedSize, GameWorld.Layer.UICamera.OrthographicSize, 2);
        var wallTop = GameWorld.Layer.WorldToUI(new Vector3(-4.4f, 2.4f, 0f));
        Assert.Equal(-440f, wallTop.X, 1);
        Assert.Equal(240f, wallTop.Y, 1);
    }

    [Fact]
    public void TheFingerGuideIsMadeOnceDirectlyUnderTheLayer()
    {
        GameWorld.Boot();

        var finger = GameWorld.Layer.GetUIFinger();

        Assert.Same(finger, GameWorld.Layer.GetUIFinger());
        Assert.Same(GameWorld.Layer.Transform, finger.Transform.Parent);
    }

    [Fact]
    public void ACoinDropShowsItsNumberOverTheWorldPoint()
    {
        GameWorld.Boot().StartStage();

        GameWorld.Layer.DropCoin(new Vector3(2f, -1f, 0f), 25);

        var drop = GameWorld.Layer.HPBarLayer.GetChild(GameWorld.Layer.HPBarLayer.ChildCount - 1).GameObject.GetComponent<DropCoin>()!;
        Assert.Equal("25", drop.txt_coinNumber.Content);
        Assert.Equal(new Vector2(200f, -100f), new Vector2(drop.Transform.Position.X, drop.Transform.Position.Y));
    }
}
