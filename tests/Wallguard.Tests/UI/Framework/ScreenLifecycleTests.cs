/*
 * Takes a probe screen through showing, animated closing, immediate closing and showing again,
 * checking its counters and UIState along the way. Each test boots a world and registers the probe
 * before the first Show, then moves time on by hand through the world's host. AnimationClose
 * leaves the screen in Hiding until enough time has run, while CloseNow and FinishClosing complete
 * the close within the call. A Show that arrives during a close is dropped, so a test that reopens
 * the screen must let the close end first.
 */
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
        // One step puts the close animation under way without ending it, so the next Show meets a
        // screen in Hiding.
        world.Host.Step();
        ProbeScreen.Show();
        Assert.Equal(UIState.Hiding, screen.UIState);
        // Half a second outlasts the close animation. A Show that was queued instead of dropped
        // would surface here as a second open.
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
        // The close comes before the registration, so the callback has to survive the next Show to
        // be run by the close after it.
        screen.CloseNow();
        int calls = 0;
        screen.RegisterCloseCallback(() => calls++);

        ProbeScreen.Show();
        screen.AnimationClose();
        world.Host.RunSeconds(0.5f);
        Assert.Equal(1, calls);

        // A second full round: the count stays at 1 because a callback is dropped once it has run.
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
        // The callback runs inside CloseNow, before the state reaches Hide, so its Show is refused
        // like one during the animation. Opens staying at 1 shows that the close is not undone
        // from within.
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
        // The component is fetched once and read again after the second showing, so the same text
        // object must be translated anew, from Chinese to English.
        var title = screen.Transform.Find("txt_title")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("關卡", title.Content);

        screen.CloseNow();
        LanguageManager.ChangeLanguage(LanguageCode.English);
        ProbeScreen.Show();

        Assert.Equal("Stage", title.Content);
        Assert.Equal(LanguageCode.English, screen.fromLanguage);
    }

    /// <summary>
    /// A screen counts a click only once its opening has played and until it starts to close, so the second
    /// click of a double-click neither acts twice on a closing screen nor lands on one that just opened.
    /// </summary>
    [Theory]
    // seconds after the screen was shown, its close button tapped first → clicks counted
    [InlineData(0.03f, false, 0)] // the opening still plays
    [InlineData(0.1f, false, 0)]
    [InlineData(0.25f, false, 0)] // the pop-up has played (0.18 s), but a double-click's second click could still come
    [InlineData(0.4f, false, 1)]
    [InlineData(0.4f, true, 0)] // its close animation plays
    public void AScreenTakesAClickOnlyWhileFullyShown(float tapAfter, bool closeFirst, int counted)
    {
        var world = GameWorld.Boot();
        ProbeScreen.Register();
        var screen = ProbeScreen.Show();
        world.Host.RunSeconds(tapAfter);
        // The guard outlasts the pop-up itself: at 0.25 s the screen still counts as opening, at
        // 0.4 s it no longer does.
        Assert.Equal(tapAfter < ProbeScreen.OpeningGuardSeconds, screen.IsOpening);
        if (closeFirst)
        {
            world.Tap(screen.btn_close.GameObject);
            Assert.Equal(UIState.Hiding, screen.UIState);
        }

        world.Host.Tap(Wallguard.Automation.ScreenPoint.Of(screen.btn_probe.GameObject));
        world.Host.Step(2);

        Assert.Equal(counted, screen.Clicks);
        Assert.Equal(counted == 1, screen.TakesTaps);
    }

    [Fact]
    public void EachShowingPlaysItsOpeningBeforeTheScreenTakesClicks()
    {
        var world = GameWorld.Boot();
        ProbeScreen.Register();
        var screen = ProbeScreen.Show();
        world.Host.RunSeconds(0.5f);
        screen.AnimationClose();
        world.Host.RunSeconds(0.5f);

        ProbeScreen.Show();

        // No step lies between Show and this check, so the call itself must restart the opening
        // guard, even on a screen that had already been fully shown once.
        Assert.True(screen.IsOpening);
        Assert.False(screen.TakesTaps);
        Assert.True(world.Host.RunUntil(() => screen.TakesTaps, 0.5f), "the second opening never ended");
    }

    [Fact]
    public void FinishingAClosingScreenClosesItAtOnceSoItCanBeShownAgain()
    {
        var world = GameWorld.Boot();
        ProbeScreen.Register();
        var screen = ProbeScreen.Show();
        int callbacks = 0;
        screen.RegisterCloseCallback(() => callbacks++);
        screen.AnimationClose();
        world.Host.Step();

        screen.FinishClosing();
        ProbeScreen.Show();

        Assert.Equal(1, callbacks);
        // Two opens against one close: the second Show really opened the screen, since
        // FinishClosing had already taken it out of Hiding.
        Assert.Equal((2, 1), (screen.Opens, screen.Closes));
        Assert.Equal(UIState.Show, screen.UIState);
        // Runs past the moment the interrupted animation would have ended, so a leftover of it
        // that still hid the reopened screen would be caught.
        world.Host.RunSeconds(0.5f);
        Assert.Equal(UIState.Show, screen.UIState);
    }
}
