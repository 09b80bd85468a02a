using System.Globalization;
using Wallguard.Automation;
using Wallguard.Automation.Autoplay;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Menu;

/// <summary>
/// The whole game in a headless host, started on a prepared save and run until the main menu is open (the
/// boot, the start-up screen and the menu's opening are real). Helpers tap UI objects where the player sees them.
/// </summary>
internal sealed class MenuWorld
{
    private MenuWorld(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public static UI_Menu Menu => UI_Menu.Instance!;

    /// <summary>Boots on a save at <paramref name="level"/> with <paramref name="money"/> coins; <paramref name="prepare"/> writes more items first.</summary>
    public static MenuWorld Boot(int level = 1, int money = 0, Action<SaveData>? prepare = null, int seed = 1)
    {
        // The save is read from the preferences at boot: write it there first, as an earlier run would have.
        var host = GameBoot.Start(seed, beforeScene: () =>
        {
            var earlierRun = new SaveData();
            earlierRun.SetString(Eu_PlayerData.Level, level.ToString(CultureInfo.InvariantCulture));
            earlierRun.SetString(Eu_PlayerData.Money, money.ToString(CultureInfo.InvariantCulture));
            earlierRun.SetString(Eu_PlayerData.HaveShowRate, "1");
            prepare?.Invoke(earlierRun);
        });
        GameBoot.RunUntilMenu(host);
        GameBoot.AgreeToPrivacy(host);
        return new MenuWorld(host);
    }

    /// <summary>
    /// Boots on the preferences file of a data folder as the desktop program does: a fresh folder is a new player, a
    /// used one continues. <paramref name="writeTemp"/> stands in for the disk's writes; <paramref name="beforeBoot"/>
    /// runs in the new world before anything reads the save (to listen to the log from the start).
    /// </summary>
    public static MenuWorld BootOn(string prefsFile, int seed = 1, Action<string, byte[]>? writeTemp = null, Action? beforeBoot = null)
    {
        var host = GameBoot.Start(seed, beforeScene: () =>
        {
            beforeBoot?.Invoke();
            PlayerPrefs.Store = PrefsStore.Open(prefsFile, writeTemp);
        });
        GameBoot.RunUntilMenu(host);
        return new MenuWorld(host);
    }

    /// <summary>Lets <paramref name="bot"/> drive the pointer until it has seen <paramref name="stages"/> stages end, or the time is up.</summary>
    public void PlayWith(AutoplayBot bot, int stages, float maxSeconds) => Host.RunUntil(() => bot.StagesPlayed >= stages, maxSeconds, bot);

    public void Tap(GameObject uiObject) => GameBoot.Tap(Host, uiObject);

    /// <summary>Presses on one UI object, moves to another one in steps, and releases there.</summary>
    public void Drag(GameObject from, GameObject to)
    {
        var start = ScreenPoint.Of(from);
        var end = ScreenPoint.Of(to);
        Host.Press(start);
        Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            Host.MoveTo(Vector2.Lerp(start, end, i / 5f));
            Host.Step();
        }

        Host.Release();
        Host.Step(2);
    }

    /// <summary>Closes the menu and opens it again, as after a stage, so it reads the save afresh.</summary>
    public void ReopenMenu()
    {
        Menu.AnimationClose();
        Assert.True(Host.RunUntil(() => Menu.UIState == UIState.Hide, 2f), "the menu did not close");
        UI_Menu.Show();
        Host.Step();
    }
}
