using System.IO;
using Wallguard.Automation.Autoplay;
using Wallguard.Core;
using Wallguard.Tests.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>The whole loop between stages, played by the bot through the real screens, and a restart that continues it.</summary>
public sealed class AutoplayLoopTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wallguard-loop-" + Guid.NewGuid().ToString("N"));

    public AutoplayLoopTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void FromAFreshSaveTheBotPlaysThroughTheScreensAndSpendsItsCoins()
    {
        var world = MenuWorld.BootOn(folder);
        var log = new LogCapture();
        var bot = new AutoplayBot();

        world.PlayWith(bot, stages: 4, maxSeconds: 600f);

        Assert.Equal(4, bot.StagesPlayed);
        Assert.True(bot.UpgradesTapped > 0, "the bot never followed the finger to an upgrade");
        Assert.True(SaveData.Instance.GetInt(Eu_PlayerData.AtkLv) > 1);
        Assert.Equal(1 + bot.StagesWon, SaveData.Instance.GetInt(Eu_PlayerData.Level));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ARestartOnTheSameDataFolderContinuesFromTheSavedStage()
    {
        var first = MenuWorld.BootOn(folder);
        var bot = new AutoplayBot();
        first.PlayWith(bot, stages: 2, maxSeconds: 300f);
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        int atkLv = SaveData.Instance.GetInt(Eu_PlayerData.AtkLv);
        Assert.True(level > 1);

        MenuWorld.BootOn(folder, seed: 2);

        Assert.Equal(level, MenuWorld.Menu.level);
        Assert.Equal("Stage:" + level, MenuWorld.Menu.txt_stage.Content);
        Assert.Equal(atkLv, SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));
        Assert.NotEqual(UIState.Show, UI_Consent.Instance?.UIState ?? UIState.Hide);
    }
}
