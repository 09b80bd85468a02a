using System.Linq;
using Wallguard.Automation;
using Wallguard.Core;
using Wallguard.Engine.Input;
using Wallguard.Engine.UI;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>The settings dialog's window part (the fullscreen box, which the keys switch too) and its texts, and the menu's button that opens it.</summary>
public sealed class SettingsDialogTests
{
    /// <summary>Every fixed text of the dialog, and the caption of the menu's button that opens it, is the table's text in the language chosen.</summary>
    [Theory]
    [InlineData(LanguageCode.ChineseSimplified, "设置")]
    [InlineData(LanguageCode.ChineseTraditional, "設定")]
    [InlineData(LanguageCode.English, "Settings")]
    public void Every_text_is_in_the_chosen_language(LanguageCode language, string settings)
    {
        var world = DialogWorld.AtMenu();
        LanguageManager.ChangeLanguage(language);
        world.PressMenuButton("btn_lan");
        var table = CFG_Language.Load().dataList.Select(row => language switch
        {
            LanguageCode.ChineseSimplified => row.chs,
            LanguageCode.ChineseTraditional => row.cht,
            _ => row.en,
        }).ToHashSet();
        var languageNames = LanguageManager.VaildLanguage.Select(l => LanguageManager.DisPlayLanDict[l]).ToHashSet();

        var untranslated = Texts(UI_Language.Instance!.Transform).Where(t => !table.Contains(t) && !languageNames.Contains(t)).ToList();

        Assert.Empty(untranslated);
        Assert.Equal(settings, ChildLookup.Get<Text>(UI_Menu.Instance!.Transform, "body/btns/btn_lan/txt_caption").Content);
    }

    /// <summary>The dialog's boxes count a click only once the dialog is fully open, as its buttons do: a double click that opens the dialog ticks nothing.</summary>
    [Theory]
    [InlineData("mute")]
    [InlineData("fullscreen")]
    public void A_box_clicked_while_the_dialog_opens_stays_as_it_was(string box)
    {
        var world = DialogWorld.AtMenu();
        world.Tap(ChildLookup.FindObject(UI_Menu.Instance!.Transform, "body/btns/btn_lan"));
        world.Host.Step(2);
        var dialog = UI_Language.Instance!;
        var sound = ChildLookup.Get<UIItem_SoundSettings>(dialog.Transform, "btns/obj_sound");
        var display = ChildLookup.Get<UIItem_FullscreenToggle>(dialog.Transform, "btns/obj_display");
        var button = box == "mute" ? sound.btn_mute.GameObject : display.btn_fullscreen.GameObject;
        bool Ticked() => box == "mute" ? sound.obj_muteMark.ActiveSelf : display.obj_fullscreenMark.ActiveSelf;

        // Straight through the pointer: the world's own tap waits for the opening, as a patient player does.
        world.Host.Tap(ScreenPoint.Of(button));
        world.Host.Step(2);
        bool tickedWhileOpening = Ticked();
        world.Host.RunSeconds(0.5f);
        world.Tap(button);

        Assert.False(tickedWhileOpening);
        Assert.True(Ticked());
    }

    [Fact]
    public void The_fullscreen_box_F11_and_Alt_Enter_switch_fullscreen_and_the_tick_follows()
    {
        var world = DialogWorld.AtMenu();
        world.PressMenuButton("btn_lan");
        var box = ChildLookup.Get<UIItem_FullscreenToggle>(UI_Language.Instance!.Transform, "btns/obj_display");
        var seen = new List<string>();
        void Note() => seen.Add((Screen.FullScreen ? "fullscreen" : "windowed") + (box.obj_fullscreenMark.ActiveSelf ? " ticked" : string.Empty));

        Note();
        world.Tap(box.btn_fullscreen.GameObject);
        Note();
        world.Host.Strike(Key.F11);
        world.Host.Step(2);
        Note();
        world.Host.Strike(Key.Enter);
        world.Host.Step(2);
        Note();
        var altEnter = new AltEnter();
        Assert.True(world.Host.RunUntil(() => altEnter.Done, 1f, altEnter), "the keys were not struck");
        Note();

        Assert.Equal(new[] { "windowed", "fullscreen ticked", "windowed", "windowed", "fullscreen ticked" }, seen);
    }

    private static IEnumerable<string> Texts(Transform node)
    {
        if (node.GameObject.GetComponent<Text>() is { Content.Length: > 0 } text)
        {
            yield return text.Content;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            foreach (string content in Texts(node.GetChild(i)))
            {
                yield return content;
            }
        }
    }

    /// <summary>Alt held, Enter struck under it, both let go.</summary>
    private sealed class AltEnter : IPointerSource
    {
        private int frames;

        public bool Done => frames >= 3;

        public PointerInput Next(float deltaTime) => new(Vector2.Zero, false, Keys: frames++ switch
        {
            0 => PointerInput.KeyBit(Key.LeftAlt),
            1 => PointerInput.KeyBit(Key.LeftAlt) | PointerInput.KeyBit(Key.Enter),
            _ => 0,
        });
    }
}
