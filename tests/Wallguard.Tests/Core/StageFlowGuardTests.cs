using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Services.Analytics;
using Wallguard.UI;

namespace Wallguard.Tests.Core;

/// <summary>The stage flow runs once per stage whatever calls it, and a start that fails leaves the player on a menu that works.</summary>
public sealed class StageFlowGuardTests
{
    private const string RefusedStart = "RealStageStart: a stage is already running; this start is refused";

    private static GameLoader Loader => GameLoader.Instance!;

    private static bool IsUp<T>(T? screen)
        where T : BaseUI<T> => screen is { UIState: UIState.Show };

    [Theory]
    // seconds after the play button at which a second start is asked for
    [InlineData(0.1f)] // the menu still closing
    [InlineData(1f)] // the HUD up, the battle not begun
    [InlineData(2f)] // the battle running
    public void A_start_while_a_stage_starts_or_runs_is_refused_with_one_error_line(float after)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        world.PressPlay();
        world.Host.RunSeconds(after);

        Loader.RealStageStart();
        world.Host.RunSeconds(2.5f - after);

        Assert.Equal(new[] { RefusedStart }, world.Errors);
        Assert.Equal(1, world.Count("onStageStart"));
        Assert.Equal(1, SpawnManager.Instance!.Slots.Routines);
        Assert.True(Loader.IsStageRunning);
    }

    /// <summary>Whichever end comes first is the stage's only end: its record, its screen, its effect on the save.</summary>
    [Theory]
    [InlineData("Win", "Win")]
    [InlineData("Win", "Lose")]
    [InlineData("Win", "GiveUp")]
    [InlineData("Lose", "Win")]
    [InlineData("Lose", "GiveUp")]
    [InlineData("GiveUp", "Win")]
    [InlineData("GiveUp", "GiveUp")]
    public void A_stage_ends_once_whatever_end_is_called_after_it(string first, string second)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        int busResults = 0;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, _ => busResults++);
        world.PressPlay();
        world.Host.RunSeconds(1.5f);

        End(first);
        End(second);
        world.Host.RunSeconds(1f);

        Assert.Equal(1, world.Count("onStageResult"));
        Assert.Equal(first, world.Last("onStageResult")[4]);
        Assert.Equal(first == "GiveUp" ? 0 : 1, busResults);
        Assert.Equal(first == "Win" ? 6 : 5, SaveData.Instance.GetInt(Eu_PlayerData.Level));
        Assert.Equal(first == "Win", IsUp(UI_StageWin.Instance));
        Assert.Equal(first == "Lose", IsUp(UI_StageLose.Instance));
        Assert.Equal(first == "GiveUp", IsUp(UI_Menu.Instance));
    }

    [Fact]
    public void The_pause_button_shows_only_while_the_battle_HUD_is_up()
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        var pause = TopBar.Instance!.btn_pause.GameObject;
        world.PressPlay();

        for (int frame = 0; frame < 120; frame++)
        {
            world.Host.Step();
            Assert.True(!pause.ActiveSelf || IsUp(UI_Main.Instance), "the pause button showed without the HUD");
        }

        Assert.True(pause.ActiveSelf);

        // In the frame the stage ends the button is still up: a click on it then opens no pause screen.
        Loader.StageWin();
        TopBar.Instance.btn_pause.Click();
        world.Host.RunSeconds(1f);

        Assert.False(IsUp(UI_Pause.Instance));
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>Given up while the menu still plays its 0.2 s close (from a pause opened in it): the menu comes back and starts the next stage.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Giving_up_while_the_menu_still_closes_leaves_a_menu_that_starts_the_next_stage(bool throughPause)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        GameBoot.Tap(world.Host, UI_Menu.Instance!.btn_play.GameObject);
        Assert.Equal(UIState.Hiding, UI_Menu.Instance.UIState);
        if (throughPause)
        {
            var pause = UI_Pause.Show();
            world.Host.RunSeconds(0.5f);
            Assert.Equal(UIState.Hiding, UI_Menu.Instance.UIState);
            GameBoot.Tap(world.Host, pause.btn_home.GameObject);
        }
        else
        {
            Loader.StageGiveUp();
        }

        world.Host.RunSeconds(1f);

        Assert.True(IsUp(UI_Menu.Instance), "no menu after the give-up");
        Assert.False(Loader.IsStageRunning);
        Assert.False(IsUp(UI_Main.Instance) || IsUp(UI_Pause.Instance));
        Assert.Equal(1f, Time.TimeScale);
        GameBoot.Tap(world.Host, UI_Menu.Instance.btn_play.GameObject);
        world.Host.RunSeconds(1.5f);
        Assert.True(Loader.IsStageRunning);
        Assert.True(IsUp(UI_Main.Instance));
        Assert.True(TopBar.Instance!.btn_pause.GameObject.ActiveSelf);
    }

    /// <summary>A start that throws half-way, at once or in one of its delayed steps, is taken back: the menu is up and starts the stage once the fault is gone.</summary>
    [Theory]
    [InlineData("plan")] // the spawn plan, built at the button
    [InlineData("hud")] // the HUD, opened at 0.4 s
    [InlineData("battle")] // the tower, started at 1.4 s
    public void A_stage_start_that_fails_half_way_is_rolled_back_to_a_working_menu(string fault)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        var attackRows = new List<AttackConfig>(ConfigManager.Instance.AttackConfigList);
        var templates = ObjectPool.Instance!.templateDict;
        var hud = templates[nameof(UI_Main)];
        if (fault == "plan")
        {
            ConfigManager.Instance.AttackConfigList.Clear();
        }
        else if (fault == "hud")
        {
            templates[nameof(UI_Main)] = () => throw new InvalidOperationException("the HUD cannot be built");
        }

        world.PressPlay();
        if (fault == "battle")
        {
            world.Host.RunSeconds(1f);
            ConfigManager.Instance.AttackConfigList.Clear();
        }

        world.Host.RunSeconds(2f);
        int frames = Loader.frameCount;
        world.Host.RunSeconds(0.5f);

        Assert.Single(world.Errors);
        Assert.False(Loader.IsStageRunning);
        Assert.Equal(frames, Loader.frameCount);
        Assert.True(IsUp(UI_Menu.Instance), "no menu after the failed start");
        Assert.Equal(0, EnemyManager.GetEnemyNumber());
        Assert.False(TopBar.Instance!.btn_pause.GameObject.ActiveSelf);

        ConfigManager.Instance.AttackConfigList.AddRange(attackRows);
        templates[nameof(UI_Main)] = hud;
        GameBoot.Tap(world.Host, UI_Menu.Instance!.btn_play.GameObject);
        world.Host.RunSeconds(1.5f);
        Assert.True(Loader.IsStageRunning);
        Assert.True(IsUp(UI_Main.Instance));
        Assert.Single(world.Errors);
    }

    private static void End(string ending)
    {
        switch (ending)
        {
            case "Win":
                Loader.StageWin();
                break;
            case "Lose":
                Loader.StageFail();
                break;
            default:
                Loader.StageGiveUp();
                break;
        }
    }
}
