using Wallguard.Core;
using Wallguard.Engine.Animation;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Results;

/// <summary>The pause screen freezes the game, plays its own animations on real time, and hands the time back before going on or giving up.</summary>
public sealed class PauseScreenTests
{
    [Fact]
    public void PausingFreezesTheGameWhileThePauseScreenStillAnimates()
    {
        var world = StageRun.Start(level: 2);
        var pause = UI_Pause.Show();
        float frozenAt = Time.GameTime;

        world.Host.RunSeconds(0.5f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(frozenAt, Time.GameTime);
        var opening = pause.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Open", opening.Name);
        Assert.True(opening.NormalizedTime >= 1f, "the opening did not play on real time");
    }

    [Fact]
    public void GivingUpRestoresTheTimeScaleBeforeTheStageEnds()
    {
        var world = StageRun.Start(level: 2);
        var pause = UI_Pause.Show();
        world.Host.RunSeconds(0.3f);
        float scaleWhenTheMenuOpened = -1f;
        Action onMenu = () => scaleWhenTheMenuOpened = Time.TimeScale;
        EventManager.Instance.Registe(Eu_Event.OnMenuShow, onMenu);

        world.Tap(pause.btn_home.GameObject);

        Assert.Equal(1f, scaleWhenTheMenuOpened);
        Assert.False(GameLoader.Instance!.IsStageRunning);
        Assert.True(world.Host.RunUntil(() => pause.UIState == UIState.Hide, 1f), "the pause screen did not close");
        Assert.True(UI_Menu.Instance is { UIState: UIState.Show });
    }

    [Fact]
    public void GoingOnResumesTheStage()
    {
        var world = StageRun.Start(level: 2);
        var pause = UI_Pause.Show();
        world.Host.RunSeconds(0.3f);

        world.Tap(pause.btn_gono.GameObject);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(world.Host.RunUntil(() => pause.UIState == UIState.Hide, 1f), "the pause screen did not close");
        Assert.True(GameLoader.Instance!.IsStageRunning);
    }
}
