using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Tests.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Results;

/// <summary>Starts a stage the player's way (the menu's play button) and ends it as the battle would.</summary>
internal static class StageRun
{
    /// <summary>Boots on a save at <paramref name="level"/>, taps play and runs until the battle has begun.</summary>
    public static MenuWorld Start(int level, int money = 0, Action<SaveData>? prepare = null, int seed = 1)
    {
        var world = MenuWorld.Boot(level, money, prepare, seed);
        world.Tap(MenuWorld.Menu.btn_play.GameObject);
        Assert.True(GameLoader.Instance!.IsStageRunning, "the play button did not start the stage");
        world.Host.RunSeconds(1.5f);
        return world;
    }

    /// <summary>The player clears the field as fast as the plan fills it, until the running stage is won.</summary>
    public static void ClearUntilWon(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => !GameLoader.Instance!.IsStageRunning || ClearField(), 120f), "the stage was never won");
    }

    /// <summary>Wins the running stage and runs until the win screen is open.</summary>
    public static UI_StageWin Win(MenuWorld world)
    {
        GameLoader.Instance!.StageWin();
        Assert.True(world.Host.RunUntil(() => UI_StageWin.Instance is { UIState: UIState.Show }, 2f), "the win screen did not open");
        return UI_StageWin.Instance!;
    }

    /// <summary>Loses the running stage and runs until the lose screen is open.</summary>
    public static UI_StageLose Lose(MenuWorld world)
    {
        GameLoader.Instance!.StageFail();
        Assert.True(world.Host.RunUntil(() => UI_StageLose.Instance is { UIState: UIState.Show }, 1f), "the lose screen did not open");
        return UI_StageLose.Instance!;
    }

    /// <summary>Kills every enemy on the field; false, so a wait goes on.</summary>
    private static bool ClearField()
    {
        while (EnemyManager.GetEnemyNumber() > 0)
        {
            EnemyManager.AllEnemies[0].Die(true);
        }

        return false;
    }
}
