/*
 * Drives one headless game through its screens and gathers the layout faults in a single list.
 * Walk boots the game, then runs WalkOneLanguage for each language on the same host, so the save
 * and the open menu left by one scene carry into the next. A scene is opened by Dialog, by
 * ReopenMenu or by a direct call, gets some game time to settle, and goes to Look, which renders
 * it and runs both checks. Battle closes each language's walk and calls WinScreen and
 * OrdinaryBattle; each of these stages starts through ReopenMenu and afterwards waits for the
 * menu, which the next step relies on.
 */
using System.Globalization;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.Layout;

/// <summary>
/// Walks the game at one window size through every screen, dialog, HUD state, tip and lesson line, in every
/// language, and hands each settled frame to a <see cref="TextBoxCheck"/>. Numbers are taken at their widest: a
/// balance of two billion coins, rewards of six digits, the upgrade cards at high levels.
/// </summary>
internal sealed class LayoutTour
{
    /// <summary>
    /// Ten digits wide, yet still an int: 147,483,647 remain before int.MaxValue.
    /// </summary>
    public const int RichBalance = 2_000_000_000;

    private readonly HeadlessHost host;
    private readonly TextBoxCheck check;
    /// <summary>
    /// Leads each scene name, as in "1334x750 pause", so a fault line tells which window it came
    /// from.
    /// </summary>
    private readonly string size;

    private LayoutTour(HeadlessHost host, TextBoxCheck check, string size)
    {
        this.host = host;
        this.check = check;
        this.size = size;
    }

    /// <summary>Every fault the walk finds at a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static List<string> Walk(int width, int height)
    {
        // The save is written in the beforeScene hook, so the level, balance and upgrades are set
        // ahead of the first scene.
        var host = GameBoot.Start(1, beforeScene: () => WriteSave(21, 7, 5), screenWidth: width, screenHeight: height);
        GameBoot.RunUntilMenu(host);
        GameBoot.AgreeToPrivacy(host);
        var check = new TextBoxCheck();
        var tour = new LayoutTour(host, check, width + "x" + height);
        foreach (var language in LanguageManager.VaildLanguage)
        {
            LanguageManager.ChangeLanguage(language);
            // Two frames pass before the first look, giving shown texts time to take up the new
            // language.
            host.Step(2);
            tour.WalkOneLanguage();
        }

        return check.Faults;
    }

    /// <summary>
    /// Numbers go in as invariant-culture strings, so the machine's locale cannot change how they
    /// are written.
    /// </summary>
    private static void WriteSave(int level, int atkLv, int skillLv)
    {
        var save = new SaveData();
        save.SetString(Eu_PlayerData.Level, level.ToString(CultureInfo.InvariantCulture));
        save.SetString(Eu_PlayerData.Money, RichBalance.ToString(CultureInfo.InvariantCulture));
        save.SetString(Eu_PlayerData.AtkLv, atkLv.ToString(CultureInfo.InvariantCulture));
        save.SetString(Eu_PlayerData.SkillLv, skillLv.ToString(CultureInfo.InvariantCulture));
        save.SetString(Eu_PlayerData.HaveShowRate, "1");
    }

    private void WalkOneLanguage()
    {
        foreach (int level in new[] { 2, 15, 21, 46 })
        {
            SaveData.Instance.SetInt(Eu_PlayerData.Level, level);
            ReopenMenu();
            Look("menu at stage " + level);
        }

        // The loop above ends with 46 in the save, so the skill cards and the dialogs below are
        // seen at that level.
        var menu = UI_Menu.Instance!;
        // Runs over the enum's numeric order with both ends included. A skill placed between Fire
        // and ArcaneWall joins the walk by itself; one outside that range does not.
        for (var skill = Eu_SkillName.Fire; skill <= Eu_SkillName.ArcaneWall; skill++)
        {
            menu.uiItem_SkillInfo.Show(skill);
            host.Step(2);
            Look("skill card of " + skill);
        }

        menu.uiItem_SkillInfo.Hide();

        Dialog("settings", () => UI_Language.Show());
        Dialog("privacy question", () => UI_Consent.Show());
        Dialog("bestiary", () => UI_Book.Show());
        Dialog("more coins offer", () =>
        {
            // The amount is set inside the opener, so it is in place before Dialog lets the offer
            // settle and looks at it.
            var offer = UI_ADMoreMoney.Show();
            offer.SetData(3);
            return offer;
        });
        Dialog("upgrade offer", () => UI_ADUpgrade.Show());
        Dialog("auto-shoot offer", () => UI_AutoShoot.Show());
        foreach (var notice in new[]
        {
            LanguageManager.GetString(Eu_TextID.networkTips),
            LanguageManager.GetString(Eu_TextID.noADSTips),
            LanguageManager.GetString(Eu_TextID.saveFailedTips),
            LanguageManager.GetString(Eu_TextID.rateFailed) + LanguageManager.GetString(Eu_TextID.openGooglePlay),
            LanguageManager.GetString(Eu_TextID.rateFailed) + LanguageManager.GetString(Eu_TextID.networkTips),
        })
        {
            UI_TopTips.ShowTips(notice, 1);
            host.RunSeconds(0.5f);
            Look("notice");
        }

        // Notices follow one another every half second; this longer wait gives the last one time
        // to go, so that its text does not mix with the next dialog's.
        host.RunSeconds(3f);
        Dialog("no network", () => UI_NoNet.Show());
        Dialog("rate prompt", () => UI_Rate.Show());

        Battle();
    }

    private void Battle()
    {
        SaveData.Instance.SetInt(Eu_PlayerData.Level, 21);
        ReopenMenu();
        GameBoot.Tap(host, UI_Menu.Instance!.btn_play.GameObject);
        host.RunSeconds(1.5f);
        var hud = UI_Main.Instance!;
        Look("lesson at stage 21");
        // Also relies on enum order: the captions from lessonShoot to lessonSpearsNext must stay
        // contiguous. Each is put up directly by its name, with no need to play the lesson.
        for (var line = Eu_TextID.lessonShoot; line <= Eu_TextID.lessonSpearsNext; line++)
        {
            hud.lessonCaption.Show(line.ToString());
            host.Step(2);
            Look("lesson line");
        }

        hud.lessonCaption.Hide();
        var pause = UI_Pause.Show();
        host.RunSeconds(1f);
        Look("pause");
        GameBoot.Tap(host, pause.Transform.Find("btns/btn_gono")!.GameObject);
        host.RunSeconds(1f);

        GameLoader.Instance!.StageFail();
        // Waits for the screen's state first, then a little longer for it to settle, since the
        // state alone does not say that its opening motion is over.
        host.RunUntil(() => UI_StageLose.Instance is { UIState: UIState.Show }, 2f);
        host.RunSeconds(0.4f);
        var lose = UI_StageLose.Instance!;
        // Each tip is written straight into the label of one lose screen, so a single lost stage
        // covers the whole range from loseTipShoot to loseTipAim.
        for (var tip = Eu_TextID.loseTipShoot; tip <= Eu_TextID.loseTipAim; tip++)
        {
            lose.txt_tip.Content = LanguageManager.GetString(tip);
            host.Step();
            Look("lose screen");
        }

        // Nothing is tapped here; the lose screen has to give way to the menu by itself before
        // WinScreen can begin.
        host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 5f);
        WinScreen();
        OrdinaryBattle();
    }

    /// <summary>An ordinary stage with every bar up: the squad banner over a running laser's energy bar.</summary>
    private void OrdinaryBattle()
    {
        SaveData.Instance.SetInt(Eu_PlayerData.Level, 47);
        ReopenMenu();
        GameBoot.Tap(host, UI_Menu.Instance!.btn_play.GameObject);
        host.RunSeconds(1.5f);
        var hud = UI_Main.Instance!;
        Look("battle at stage 47");
        // Bar and banner are raised by hand so that both stand in the same frame, which ordinary
        // play would bring about only by timing.
        hud.ShowEnergyBar(30f, Eu_SkillName.Laser);
        hud.SetEnergyBarValue(0.5f);
        hud.OnSquadCome();
        host.RunSeconds(0.5f);
        Look("squad banner over the energy bar");
        hud.SetEnergyBarValue(0f);
        GameLoader.Instance!.StageFail();
        host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 5f);
    }

    /// <summary>The win screen with the offer (the first offer comes after stage 9), the reward at six digits.</summary>
    private void WinScreen()
    {
        SaveData.Instance.SetInt(Eu_PlayerData.Level, 9);
        ReopenMenu();
        GameBoot.Tap(host, UI_Menu.Instance!.btn_play.GameObject);
        host.RunSeconds(1.5f);
        // Overridden after the stage has started but before StageWin, so the win is played out
        // with the large reward in the configuration.
        ConfigManager.Instance.RewardCoin_StageClear = 49_999;
        GameLoader.Instance!.StageWin();
        host.RunUntil(() => UI_StageWin.Instance is { UIState: UIState.Show }, 2f);
        host.RunSeconds(0.5f);
        var win = UI_StageWin.Instance!;
        Look("win screen, the offer");
        GameBoot.Tap(host, win.btn_normal.GameObject);
        host.RunSeconds(1f);
        Look("win screen, the plain reward taken");
        GameBoot.Tap(host, win.btn_close.GameObject);
        host.RunUntil(() => UI_Menu.Instance is { UIState: UIState.Show }, 5f);
    }

    /// <summary>
    /// Callers put the level in the save first. A shown menu is closed and awaited until hidden, so
    /// Show opens it anew instead of meeting one still on screen; a missing or hidden menu is
    /// simply opened.
    /// </summary>
    private void ReopenMenu()
    {
        var menu = UI_Menu.Instance;
        if (menu is { UIState: UIState.Show })
        {
            menu.AnimationClose();
            host.RunUntil(() => menu.UIState == UIState.Hide, 2f);
        }

        UI_Menu.Show();
        host.RunSeconds(1f);
    }

    /// <summary>Opens a dialog, looks at it at rest, and closes it again.</summary>
    private void Dialog(string scene, Func<Component> open)
    {
        var dialog = open();
        host.RunSeconds(1f);
        Look(scene);
        // The dialogs are known here only as Component, so the close is found by name at run time.
        // Each dialog passed in needs a public AnimationClose without parameters; renaming it
        // compiles but fails here.
        dialog.GetType().GetMethod("AnimationClose")!.Invoke(dialog, null);
        host.RunSeconds(1f);
    }

    private void Look(string scene)
    {
        var frame = host.Render();
        check.Check(frame, size + " " + scene);
        // Adds its faults to the text check's own list, the one Walk returns. The language is
        // appended here because LayerCheck does not name it, while TextBoxCheck puts it in its
        // lines itself.
        LayerCheck.Check(frame.Items, size + " " + scene + " [" + LanguageManager.CurLanguage + "]", check.Faults);
    }
}
