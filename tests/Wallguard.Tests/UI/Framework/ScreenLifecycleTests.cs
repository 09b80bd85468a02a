using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Framework;

/// <summary>The open and close lifecycle every screen goes through, on a probe screen with the game's animations.</summary>
public sealed class ScreenLifecycleTests
{
    [Fact]
    public void FirstShowBuildsTheScreenOnItsLayerAndASecondShowDoesNotOpenItAgain()
    {
        GameWorld.Boot();
        ProbeScreen.Register();

        var first = ProbeScreen.Show();
        var second = ProbeScreen.Show();

        Assert.Same(first, second);
        Assert.Equal((1, 1), (first.Inits, first.Opens));
        Assert.Equal(UIState.Show, first.UIState);
        Assert.Same(GameWorld.Layer.PopLayer, first.Transform.Parent);
        Assert.True(first.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ShowDuringTheCloseAnimationIsIgnoredAndTheScreenEndsHidden()
    {
        var world = GameWorld.Boot();
        ProbeScreen.Register();
        var screen = ProbeScreen.Show();

        screen.AnimationClose();
        world.Host.Step();
        ProbeScreen.Show();
        Assert.Equal(UIState.Hiding, screen.UIState);
        world.Host.RunSeconds(0.5f);

        Assert.Equal((1, 1), (screen.Opens, screen.Closes));
        Assert.Equal(UIState.Hide, screen.UIState);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACloseCallbackRegisteredWhileHiddenRunsAtTheNextCloseOnly()
    {
        var world = GameWorld.Boot();
        ProbeScreen.Register();
        var screen = ProbeScreen.Show();
        screen.CloseNow();
        int calls = 0;
        screen.RegisterCloseCallback(() => calls++);

        ProbeScreen.Show();
        screen.AnimationClose();
        world.Host.RunSeconds(0.5f);
        Assert.Equal(1, calls);

        ProbeScreen.Show();
        screen.AnimationClose();
        world.Host.RunSeconds(0.5f);
        Assert.Equal(1, calls);
        Assert.Equal(UIState.Hide, screen.UIState);
    }

    [Fact]
    public void ACallbackThatShowsTheSameScreenAgainFindsItClosingAndHasNoEffect()
    {
        GameWorld.Boot();
        ProbeScreen.Register();
        var screen = ProbeScreen.Show();
        screen.RegisterCloseCallback(() => ProbeScreen.Show());

        screen.CloseNow();

        Assert.Equal(1, screen.Opens);
        Assert.Equal(UIState.Hide, screen.UIState);
    }

    [Fact]
    public void ShowingTranslatesTheFixedTextsIntoTheCurrentLanguageOnce()
    {
        GameWorld.Boot();
        ProbeScreen.Register();
        LanguageManager.ChangeLanguage(LanguageCode.ChineseTraditional);
        var screen = ProbeScreen.Show();
        var title = screen.Transform.Find("txt_title")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("關卡", title.Content);

        screen.CloseNow();
        LanguageManager.ChangeLanguage(LanguageCode.English);
        ProbeScreen.Show();

        Assert.Equal("Stage", title.Content);
        Assert.Equal(LanguageCode.English, screen.fromLanguage);
    }
}
