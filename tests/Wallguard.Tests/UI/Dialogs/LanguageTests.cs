/*
 * Drives the language dialog with taps and checks the results in the language manager, the saved
 * preference, the opened pages and the screens around the dialog. Each test boots its own world to
 * the menu through DialogWorld, opens the dialog with the btn_lan side button and only then takes
 * UI_Language.Instance. Ticked and Texts reduce the dialog to plain lists, so that its state can
 * be compared before and after a tap.
 */
using System.Linq;
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>The language and settings dialog opened from the menu: its buttons, the switch of language, the privacy page and the rating prompt.</summary>
public sealed class LanguageTests
{
    [Fact]
    public void TheOfferedLanguagesGetOneButtonEachInListOrderAndReopeningAddsNone()
    {
        var world = DialogWorld.AtMenu();
        world.PressMenuButton("btn_lan");
        var dialog = UI_Language.Instance!;
        // ToList takes a snapshot; holding lanBtnList itself would compare the list with itself
        // after the reopening and prove nothing.
        var first = dialog.lanBtnList.ToList();

        dialog.AnimationClose();
        world.WaitClosed<UI_Language>();
        world.PressMenuButton("btn_lan");

        Assert.Equal(first, dialog.lanBtnList);
        Assert.Equal(
            new[] { (LanguageCode.ChineseSimplified, "简体中文"), (LanguageCode.ChineseTraditional, "繁體中文"), (LanguageCode.English, "English") },
            dialog.lanBtnList.Select(b => (b.lanID, b.txt_lanName.Content)));
        var panel = ChildLookup.Find(dialog.Transform, "btns");
        // Counts the button components among the panel's direct children, so a leftover button
        // that had dropped out of lanBtnList would still be found.
        Assert.Equal(3, Enumerable.Range(0, panel.ChildCount).Count(i => panel.GetChild(i).GameObject.GetComponent<UIItem_LanBtn>() != null));

        // One below the other, none on top of another.
        var heights = dialog.lanBtnList.Select(b => Automation.ScreenPoint.Of(b.GameObject).Y).ToList();
        // Screen Y grows upwards, so strictly falling values put index 0 at the top; two buttons
        // at the same height fail as well.
        Assert.True(heights[0] > heights[1] && heights[1] > heights[2], string.Join(", ", heights));
    }

    /// <summary>A tap switches at once, remembers the choice, tells the screens, moves the tick to it, and the dialog stays up in the new language.</summary>
    [Theory]
    [InlineData(0, LanguageCode.ChineseSimplified, "设置")]
    [InlineData(1, LanguageCode.ChineseTraditional, "設定")]
    [InlineData(2, LanguageCode.English, "Settings")]
    public void ALanguageButtonSwitchesTheGameAndTheDialogStays(int index, LanguageCode language, string title)
    {
        var world = DialogWorld.AtMenu();
        world.PressMenuButton("btn_lan");
        var dialog = UI_Language.Instance!;
        int changes = 0;
        // Registered after the dialog is open, so only events raised from the tap onwards are
        // counted.
        EventManager.Instance.Registe(Eu_Event.OnLanguageChange, () => changes++);
        // The game starts in English, so the case with index 2 taps the language already in use
        // and must still raise one event.
        Assert.Equal(new[] { LanguageCode.English }, Ticked(dialog));

        world.Tap(dialog.lanBtnList[index].GameObject);

        Assert.Equal(new[] { language }, Ticked(dialog));
        Assert.Equal(language, LanguageManager.CurLanguage);
        // The choice is stored under the enum member's name, for example "ChineseTraditional", not
        // its number.
        Assert.Equal(language.ToString(), PlayerPrefs.GetString(LanguageManager.LanguagePreference));
        Assert.Equal(1, changes);
        Assert.True(DialogWorld.IsOpen<UI_Language>());
        Assert.Equal(title, ChildLookup.Get<Text>(dialog.Transform, "btns/txt_tittle").Content);
        // GetString runs after the switch, so the expected caption is in the new language and the
        // menu beneath the dialog must have rewritten its own text; the 2 is AtMenu's default
        // level.
        Assert.Equal(LanguageManager.GetString(Eu_TextID.level) + ":2", UI_Menu.Instance!.txt_stage.Content);
    }

    [Fact]
    public void ChoosingTheLanguageInUseStillTellsTheScreensAndChangesNoText()
    {
        var world = DialogWorld.AtMenu();
        world.PressMenuButton("btn_lan");
        var dialog = UI_Language.Instance!;
        // The contents are copied as strings, so a text rewritten later cannot change this list.
        var before = Texts(dialog);
        int changes = 0;
        EventManager.Instance.Registe(Eu_Event.OnLanguageChange, () => changes++);

        // Index 2 is the English button, the language the game started in.
        world.Tap(dialog.lanBtnList[2].GameObject);

        Assert.Equal(LanguageCode.English, LanguageManager.CurLanguage);
        Assert.Equal(1, changes);
        Assert.Equal(before, Texts(dialog));
    }

    [Fact]
    public void ThePrivacyButtonOpensThePrivacyPageAndTheDialogStays()
    {
        var world = DialogWorld.AtMenu();
        world.PressMenuButton("btn_lan");

        world.Tap(UI_Language.Instance!, "btns/bg/btns/btn_privacy");

        // Comparing the whole list also fails if the page is opened twice or another one opens
        // with it.
        Assert.Equal(new[] { GameSettings.Current.privacyPolicyUrl }, world.Host.Platform.OpenedUrls);
        Assert.True(DialogWorld.IsOpen<UI_Language>());
    }

    [Fact]
    public void TheRatingButtonOpensThePromptAboveAndClosingItReturnsToTheDialog()
    {
        var world = DialogWorld.AtMenu();
        world.PressMenuButton("btn_lan");
        var dialog = UI_Language.Instance!;

        world.Tap(dialog, "btns/bg/btns/btn_rate");
        // Lets the prompt's opening play, because IsOpen accepts a screen only in the Show state.
        world.Host.RunSeconds(0.3f);
        var rate = UI_Rate.Instance!;
        Assert.True(DialogWorld.IsOpen<UI_Rate>());
        // Sibling indexes can be compared only under one parent, so this has to hold before the
        // next check means anything.
        Assert.Same(dialog.Transform.Parent, rate.Transform.Parent);
        // Among siblings the later one is drawn on top, hence the greater index for the prompt.
        Assert.True(rate.Transform.GetSiblingIndex() > dialog.Transform.GetSiblingIndex(), "the prompt opened under the dialog");

        world.Tap(rate, "btns/btn_no");
        world.WaitClosed<UI_Rate>();

        Assert.True(DialogWorld.IsOpen<UI_Language>());
        Assert.True(DialogWorld.IsOpen<UI_Menu>());
    }

    /// <summary>Either way out shows the menu finger's picture again.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingShowsTheMenuFingerAgain(bool closeButton)
    {
        var world = DialogWorld.AtMenu(1);
        // Gives the finger time to come up at level 1; its model is read right after and must
        // exist by then.
        world.Host.RunSeconds(1.5f);
        var finger = UI_Menu.Instance!.teachFinger.model!;
        world.PressMenuButton("btn_lan");
        // The finger has to be hidden while the dialog is up, otherwise finding it active at the
        // end would not show that closing brought it back.
        Assert.False(finger.ActiveSelf);

        // Close returns only once the dialog has finished closing, so the finger is read after the
        // whole closing has played.
        world.Close<UI_Language>(closeButton);
        Assert.True(finger.ActiveSelf);
    }

    private static List<string> Texts(Component screen)
    {
        var texts = new List<Text>();
        // Fills the list passed in; with inactive objects included, a change in a hidden text is
        // noticed too.
        screen.GameObject.GetComponentsInChildren(texts, includeInactive: true);
        return texts.Select(t => t.Content).ToList();
    }

    /// <summary>The languages whose button shows the tick of the language in use.</summary>
    private static LanguageCode[] Ticked(UI_Language dialog) => dialog.lanBtnList.Where(b => b.obj_current.ActiveSelf).Select(b => b.lanID).ToArray();
}
