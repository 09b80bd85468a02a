/*
 * Lets the autoplay bot drive the real menus and stages over several rounds, with the save kept in
 * a preferences file in a temporary folder. The tests then compare the saved progress with the
 * bot's own counters, look at each press made between stages, or boot again on the same file.
 * PressWatch sits between the bot and the host as the pointer source, so it sees the same input as
 * the game without changing it.
 */
using System.IO;
using Wallguard.Engine.Input;
using Wallguard.Engine.UI;
using Wallguard.Automation.Autoplay;
using Wallguard.Core;
using Wallguard.Tests.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>The whole loop between stages, played by the bot through the real screens, and a restart that continues it.</summary>
public sealed class AutoplayLoopTests : IDisposable
{
    /// <summary>
    /// The random part gives each test case its own folder, so no test starts from another one's
    /// save.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wallguard-loop-" + Guid.NewGuid().ToString("N"));

    public AutoplayLoopTests()
    {
        Directory.CreateDirectory(folder);
    }

    private string PrefsFile => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void FromAFreshSaveTheBotPlaysThroughTheScreensAndSpendsItsCoins()
    {
        var world = MenuWorld.BootOn(PrefsFile);
        // Must exist before the bot plays, so that errors from the whole run are collected.
        var log = new LogCapture();
        var bot = new AutoplayBot();

        world.PlayWith(bot, stages: 4, maxSeconds: 600f);

        Assert.Equal(4, bot.StagesPlayed);
        Assert.True(bot.UpgradesTapped > 0, "the bot never followed the finger to an upgrade");
        Assert.True(SaveData.Instance.GetInt(Eu_PlayerData.AtkLv) > 1);
        // Only a won stage moves the save on: from stage 1, three wins in four stages leave it at
        // 4.
        Assert.Equal(1 + bot.StagesWon, SaveData.Instance.GetInt(Eu_PlayerData.Level));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void BetweenStagesTheBotPressesOnlyOnScreensThatTakeTaps()
    {
        var world = MenuWorld.BootOn(PrefsFile);
        var bot = new AutoplayBot();
        var watch = new PressWatch(bot);

        // The watch is passed in place of the bot and asks it for input itself, so the bot still
        // plays while its presses are examined.
        world.Host.RunUntil(() => bot.StagesPlayed >= 3, 300f, watch);

        Assert.Equal(3, bot.StagesPlayed);
        // Guards the next assertion, which would pass emptily if hardly any press had been seen.
        Assert.True(watch.Presses >= 6, "the bot pressed " + watch.Presses + " times between three stages");
        Assert.Empty(watch.OnBusyScreens);
    }

    [Fact]
    public void ARestartOnTheSameDataFolderContinuesFromTheSavedStage()
    {
        var first = MenuWorld.BootOn(PrefsFile);
        var bot = new AutoplayBot();
        first.PlayWith(bot, stages: 2, maxSeconds: 300f);
        // Both values are taken before the second boot, so the later checks compare what was
        // loaded with what was saved.
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        int atkLv = SaveData.Instance.GetInt(Eu_PlayerData.AtkLv);
        Assert.True(level > 1);

        // Same file but another seed, so the matching stage has to come from the save.
        MenuWorld.BootOn(PrefsFile, seed: 2);

        Assert.Equal(level, MenuWorld.Menu.level);
        Assert.Equal("Stage:" + level, MenuWorld.Menu.txt_stage.Content);
        Assert.Equal(atkLv, SaveData.Instance.GetInt(Eu_PlayerData.AtkLv));
        // A consent screen that was never created counts as hidden; the restart must not ask
        // again.
        Assert.NotEqual(UIState.Show, UI_Consent.Instance?.UIState ?? UIState.Hide);
    }

    /// <summary>The bot's pointer, and for each new press between stages whether the screen under it took taps.</summary>
    private sealed class PressWatch : IPointerSource
    {
        private readonly AutoplayBot bot;
        private readonly List<RaycastHit> hits = new();
        private bool wasHeld;

        public PressWatch(AutoplayBot bot) => this.bot = bot;

        public int Presses { get; private set; }

        public List<string> OnBusyScreens { get; } = new();

        public PointerInput Next(float deltaTime)
        {
            var input = bot.Next(deltaTime);
            // Only the change from released to held counts as a press, and only while a GameLoader
            // exists with no stage running. A finger held for 20 frames is one press.
            if (input.Held && !wasHeld && GameLoader.Instance is { IsStageRunning: false })
            {
                Presses++;
                World.Current!.EventSystem.RaycastAll(input.Position, hits);
                // Looks at the first hit and the tap gate above it. A press on nothing, or on an
                // object without a gate, is counted but not reported as busy.
                if (hits.Count > 0 && hits[0].GameObject.GetComponentInParent<ITapGate>() is { TakesTaps: false } screen)
                {
                    OnBusyScreens.Add(((Component)screen).Name + " at " + Time.FrameCount);
                }
            }

            // Updated during stages too, so a finger still held when a stage ends is not taken for
            // a new press in the menu.
            wasHeld = input.Held;
            return input;
        }
    }
}
