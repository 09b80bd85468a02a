using Wallguard.Automation;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Services.Analytics;
using Wallguard.Tests.UI.Menu;
using Wallguard.Tests.UI.Results;
using Wallguard.UI;

namespace Wallguard.Tests.Core;

/// <summary>
/// A desktop player double-clicks: the second click lands a few frames after the first, on whatever the first
/// one left under the pointer. The buttons that lead from screen to screen act once.
/// </summary>
public sealed class StageFlowDoubleClickTests
{
    private static GameLoader Loader => GameLoader.Instance!;

    [Theory]
    // frames between the two presses (80 ms is 5 frames)
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void A_double_click_on_play_starts_one_stage_whose_win_counts_once(int gap)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        int results = 0;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, _ => results++);
        GameBoot.WaitWhileOpening(world.Host, UI_Menu.Instance!.GameObject);

        DoubleClick(world.Host, UI_Menu.Instance.btn_play.GameObject, gap);
        world.Host.RunSeconds(1.5f);

        Assert.Equal(1, world.Count("OnClickStageStart"));
        Assert.Equal(1, world.Count("onStageStart"));
        Assert.Equal(1, SpawnManager.Instance!.Slots.Routines);
        StageRun.ClearUntilWon(world.Host);
        world.Host.RunSeconds(3f);
        Assert.Equal(1, results);
        Assert.Equal(6, SaveData.Instance.GetInt(Eu_PlayerData.Level));
    }

    /// <summary>The menu closes as the battle starts: its side buttons under a second click open no dialog over the battle.</summary>
    [Theory]
    [InlineData("btn_book", 2)]
    [InlineData("btn_book", 8)]
    [InlineData("btn_lan", 2)]
    [InlineData("btn_lan", 8)]
    [InlineData("btn_moreArrow", 2)]
    [InlineData("btn_moreArrow", 8)]
    public void A_side_button_clicked_right_after_play_opens_no_dialog_over_the_battle(string button, int gap)
    {
        var world = MenuWorld.Boot(level: ConfigManager.AutoShootUnlockLevel);
        var menu = MenuWorld.Menu;
        GameBoot.WaitWhileOpening(world.Host, menu.GameObject);
        var side = menu.Transform.Find("body/btns/" + button)!.GameObject;
        Assert.True(side.ActiveInHierarchy, button + " is not on the menu");

        world.Host.Tap(ScreenPoint.Of(menu.btn_play.GameObject));
        world.Host.Step(gap);
        world.Host.Tap(ScreenPoint.Of(side));
        world.Host.RunSeconds(2f);

        Assert.False(IsUp(UI_Book.Instance) || IsUp(UI_Language.Instance) || IsUp(UI_AutoShoot.Instance), "a dialog opened over the battle");
        Assert.True(Loader.IsStageRunning);
        Assert.True(IsUp(UI_Main.Instance));
    }

    /// <summary>The menu's own widgets take their clicks themselves: one clicked while the menu closes under a battle does nothing.</summary>
    [Theory]
    [InlineData("atk", 2)]
    [InlineData("atk", 8)]
    [InlineData("magic", 2)]
    [InlineData("magic", 8)]
    public void An_upgrade_clicked_right_after_play_buys_nothing(string upgrade, int gap)
    {
        var world = MenuWorld.Boot(level: ConfigManager.AutoShootUnlockLevel, money: 100_000);
        var menu = MenuWorld.Menu;
        GameBoot.WaitWhileOpening(world.Host, menu.GameObject);
        var button = upgrade == "atk" ? menu.uiItem_UpgradeBtnAtk : menu.uiItem_UpgradeBtnSkill;
        int atk = SaveData.Instance.GetInt(Eu_PlayerData.AtkLv);
        int magic = SaveData.Instance.GetInt(Eu_PlayerData.SkillLv);

        world.Host.Tap(ScreenPoint.Of(menu.btn_play.GameObject));
        world.Host.Step(gap);
        world.Host.Tap(ScreenPoint.Of(button.GameObject));
        world.Host.RunSeconds(2f);

        Assert.True(Loader.IsStageRunning);
        Assert.Equal(100_000, SaveData.Instance.GetInt(Eu_PlayerData.Money));
        Assert.Equal(atk, SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));
        Assert.Equal(magic, SaveData.Instance.GetInt(Eu_PlayerData.SkillLv));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void A_double_click_on_the_pause_screens_home_button_gives_up_once(int gap)
    {
        using var world = AnalyticsWorld.Boot(online: false);
        AnalyticsWorld.Set(Eu_PlayerData.Level, 5);
        world.PressPlay();
        world.Host.RunSeconds(1.5f);
        GameBoot.Tap(world.Host, TopBar.Instance!.btn_pause.GameObject);
        var pause = UI_Pause.Instance!;
        GameBoot.WaitWhileOpening(world.Host, pause.GameObject);

        DoubleClick(world.Host, pause.btn_home.GameObject, gap);
        world.Host.RunSeconds(1f);

        Assert.Equal(1, world.Count("onStageResult"));
        Assert.Equal("GiveUp", world.Last("onStageResult")[4]);
        Assert.True(IsUp(UI_Menu.Instance));
        Assert.False(IsUp(UI_Pause.Instance));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>From stage 22 on, the first close of the win screen brings the rating prompt: the second click must not dismiss it, as it never comes back.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void A_double_click_on_the_win_screens_close_button_leaves_the_rating_prompt_up(int gap)
    {
        using var world = AnalyticsWorld.Boot(online: true);
        AnalyticsWorld.Set(Eu_PlayerData.Level, ConfigManager.ShowRateStage);
        world.PressPlay();
        world.Host.RunSeconds(1.5f);
        Loader.StageWin();
        Assert.True(world.Host.RunUntil(() => IsUp(UI_StageWin.Instance), 2f), "the win screen did not open");
        var win = UI_StageWin.Instance!;
        GameBoot.Tap(world.Host, win.btn_normal.GameObject);

        DoubleClick(world.Host, win.btn_close.GameObject, gap);
        world.Host.RunSeconds(2f);

        Assert.True(IsUp(UI_Rate.Instance), "the rating prompt did not stay");
        Assert.False(IsUp(UI_Menu.Instance));
        Assert.False(IsUp(win));
        Assert.Equal(1, SaveData.Instance.GetInt(Eu_PlayerData.HaveShowRate));
    }

    private static bool IsUp<T>(T? screen)
        where T : BaseUI<T> => screen is { UIState: UIState.Show };

    /// <summary>Two clicks at the middle of <paramref name="target"/>, the second pressed <paramref name="gap"/> frames after the first.</summary>
    private static void DoubleClick(HeadlessHost host, GameObject target, int gap)
    {
        var point = ScreenPoint.Of(target);
        host.Tap(point);
        host.Step(gap);
        host.Tap(point);
        host.Step(2);
    }
}
