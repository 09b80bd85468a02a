using System.Globalization;
using Wallguard.Core;
using Wallguard.Tests.UI.Menu;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>
/// The whole game booted to its menu (or, for the automatic rating prompt, to that prompt), with helpers that
/// open the menu's dialogs through their real buttons and read what they show.
/// </summary>
internal sealed class DialogWorld
{
    private DialogWorld(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public bool Online
    {
        get => Host.Platform.IsOnline();
        set => Host.Platform.SetOnline(value);
    }

    /// <summary>Boots to the open menu at <paramref name="level"/> (the automatic rating prompt already had its turn); <paramref name="prepare"/> runs before the boot.</summary>
    public static DialogWorld AtMenu(int level = 2, bool online = true, Action<SaveData>? prepare = null)
    {
        var menu = MenuWorld.Boot(level: level, prepare: prepare);
        return new DialogWorld(menu.Host) { Online = online };
    }

    /// <summary>Boots on a save at <paramref name="level"/> whose rating prompt was shown or not, and runs until the first screen after the start-up is open.</summary>
    public static DialogWorld Booted(int level, bool rateShown, bool online)
    {
        var host = GameBoot.Start(beforeScene: () =>
        {
            var earlierRun = new SaveData();
            earlierRun.SetString(Eu_PlayerData.Level, level.ToString(CultureInfo.InvariantCulture));
            earlierRun.SetString(Eu_PlayerData.HaveShowRate, rateShown ? "1" : "0");
            PlayerPrefs.SetString("ConsentInformation_status", "Obtained");
        });
        var world = new DialogWorld(host) { Online = online };
        Assert.True(host.RunUntil(() => IsOpen<UI_Menu>() || IsOpen<UI_Rate>(), 5f), "no screen opened after the start-up");
        host.Step();
        return world;
    }

    /// <summary>Whether the screen is open (shown, not closing).</summary>
    public static bool IsOpen<T>()
        where T : BaseUI<T> => BaseUI<T>.Instance is { UIState: UIState.Show } screen && screen.GameObject.ActiveInHierarchy;

    /// <summary>Whether the screen has finished closing (or never opened).</summary>
    public static bool IsClosed<T>()
        where T : BaseUI<T> => BaseUI<T>.Instance is not { } screen || (screen.UIState == UIState.Hide && !screen.GameObject.ActiveSelf);

    /// <summary>Taps a menu side button ("btn_book", "btn_lan") and lets the dialog's opening play.</summary>
    public void PressMenuButton(string name)
    {
        Tap(ChildLookup.FindObject(UI_Menu.Instance!.Transform, "body/btns/" + name));
        Host.RunSeconds(0.3f);
    }

    /// <summary>A tap where the player sees <paramref name="uiObject"/>, through the pointer.</summary>
    public void Tap(GameObject uiObject) => GameBoot.Tap(Host, uiObject);

    /// <summary>Taps the child at <paramref name="path"/> of a screen.</summary>
    public void Tap(Component screen, string path) => Tap(ChildLookup.FindObject(screen.Transform, path));

    /// <summary>Taps the dim backdrop of a dialog, near the bottom left corner of the screen where no panel lies.</summary>
    public void TapBackdrop()
    {
        Host.Tap(new Vector2(20f, 20f));
        Host.Step(2);
    }

    /// <summary>Closes the open dialog by its close button or by a tap on the backdrop, and runs until it has finished closing.</summary>
    public void Close<T>(bool byCloseButton)
        where T : BaseUI<T>
    {
        if (byCloseButton)
        {
            Tap(BaseUI<T>.Instance!, "btns/btn_close");
        }
        else
        {
            TapBackdrop();
        }

        WaitClosed<T>();
    }

    /// <summary>Runs until the screen has finished closing.</summary>
    public void WaitClosed<T>()
        where T : BaseUI<T> => Assert.True(Host.RunUntil(IsClosed<T>, 2f), typeof(T).Name + " did not close");
}
