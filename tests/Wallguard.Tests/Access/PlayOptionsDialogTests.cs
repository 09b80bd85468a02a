/*
 * Plays the options dialog and the keys dialog as a player does, from the menu through taps and
 * key strikes, and checks the result in PlayOptions.Current, KeyBindings.Current and the texts and
 * marks on screen. OpenKeys builds on OpenPlayOptions, so each dialog is reached through the one
 * before it. Rebind does one full exchange with the keys dialog, and leaves the judging of the
 * outcome to its caller. The last test leaves the dialogs out and checks that a new binding takes
 * effect in a running stage.
 */
using System.Linq;
using Wallguard.Automation;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Engine.Input;
using Wallguard.Engine.UI;
using Wallguard.Tests.Battle.Skills;
using Wallguard.Tests.UI.Dialogs;
using Wallguard.UI;

namespace Wallguard.Tests.Access;

/// <summary>"Play it your way" and its keys dialog, reached from the settings dialog and played through the pointer and the keys.</summary>
public sealed class PlayOptionsDialogTests
{
    private static DialogWorld OpenPlayOptions()
    {
        var world = DialogWorld.AtMenu();
        world.PressMenuButton("btn_lan");
        world.Tap(UI_Language.Instance!, "btns/bg/btns/btn_playOptions");
        Assert.True(DialogWorld.IsOpen<UI_PlayOptions>(), "the settings did not open play it your way");
        return world;
    }

    private static DialogWorld OpenKeys()
    {
        var world = OpenPlayOptions();
        world.Tap(UI_PlayOptions.Instance!, "btns/btn_keys");
        Assert.True(DialogWorld.IsOpen<UI_Keys>(), "the keys dialog did not open");
        return world;
    }

    /// <summary>
    /// Taps the action's key button, then strikes the key. It does not check that the key was
    /// accepted, so refusals can be played through it as well.
    /// </summary>
    private static void Rebind(DialogWorld world, KeyAction action, Key key)
    {
        // Rows are named by the action's number, so this path holds only while the dialog lays out
        // its rows by the KeyAction values.
        world.Tap(UI_Keys.Instance!, "btns/obj_rows/row" + (int)action + "/" + UI_Keys.KeyButtonName(action));
        // The strike counts as a binding only while the dialog waits for this action; without this
        // check a missed tap would look like a refused key.
        Assert.Equal(action, UI_Keys.Instance!.Listening);
        world.Host.Strike(key);
        world.Host.Step(2);
    }

    [Theory]
    [InlineData(LanguageCode.ChineseSimplified)]
    [InlineData(LanguageCode.ChineseTraditional)]
    [InlineData(LanguageCode.English)]
    public void Every_text_of_both_dialogs_is_in_the_chosen_language(LanguageCode language)
    {
        var world = OpenKeys();
        // The language changes with both dialogs already built. The keys dialog is closed and
        // opened again, but the options dialog is not, so its texts have to follow the change in
        // place.
        LanguageManager.ChangeLanguage(language);
        world.Close<UI_Keys>(byCloseButton: true);
        world.Tap(UI_PlayOptions.Instance!, "btns/btn_keys");
        var table = CFG_Language.Load().dataList.Select(row => language switch
        {
            LanguageCode.ChineseSimplified => row.chs,
            LanguageCode.ChineseTraditional => row.cht,
            _ => row.en,
        }).ToList();
        // A text passes when it equals an entry of the chosen language's column, or when it fits
        // an entry with a {0} that was filled in.
        bool FromTable(string text) => table.Exists(entry => entry == text || (entry.Contains("{0}") && Matches(entry, text)));

        var texts = Texts(UI_PlayOptions.Instance!.Transform).Concat(Texts(UI_Keys.Instance!.Transform));
        // The names on the key buttons are not looked for in the language table, so they are
        // gathered from the current bindings and let through below.
        var keyNames = Enumerable.Range(0, UI_Keys.Rows).Select(i => KeyMap.CapText(KeyBindings.Current.Of((KeyAction)i))).ToHashSet();

        var untranslated = texts.Where(t => !FromTable(t) && !keyNames.Contains(t)).ToList();
        Assert.Empty(untranslated);
    }

    /// <summary>
    /// Tells whether the text could be the format with its first {0} filled in, by comparing what
    /// stands before and after the placeholder.
    /// </summary>
    private static bool Matches(string format, string text)
    {
        int at = format.IndexOf("{0}", StringComparison.Ordinal);
        string head = format[..at];
        string tail = format[(at + 3)..];
        // The text must be longer than head and tail together, so the two cannot overlap and the
        // placeholder holds at least one character: for "a{0}b", "a1b" matches and "ab" does not.
        return text.Length > head.Length + tail.Length && text.StartsWith(head, StringComparison.Ordinal) && text.EndsWith(tail, StringComparison.Ordinal);
    }

    /// <summary>
    /// Walks the node and its children depth first and yields each text that is not empty; whether
    /// a node is active makes no difference.
    /// </summary>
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

    [Fact]
    public void The_boxes_and_the_speed_buttons_set_the_options_and_show_them()
    {
        var world = OpenPlayOptions();
        var dialog = UI_PlayOptions.Instance!;

        world.Tap(dialog.btn_handsFree.GameObject);
        world.Tap(dialog.btn_calmFlashes.GameObject);
        world.Tap(dialog.speedButtons[4].GameObject);

        var options = PlayOptions.Current;
        Assert.True(options.ShootWithoutHolding);
        Assert.True(options.CalmFlashes);
        Assert.Equal(2f, options.GameSpeed);
        Assert.True(ChildLookup.FindObject(dialog.Transform, "btns/obj_options/btn_handsFree/img_box/obj_handsFreeMark").ActiveSelf);
        // Exactly one speed is marked as current, the last of the five, which is the one tapped.
        Assert.Equal(new[] { false, false, false, false, true }, dialog.speedButtons.Select(b => ChildLookup.FindObject(b.Transform, "obj_current").ActiveSelf));

        world.Tap(dialog.btn_handsFree.GameObject);
        Assert.False(options.ShootWithoutHolding);
    }

    [Fact]
    public void A_key_in_use_is_refused_with_a_word_and_Esc_while_waiting_leaves_the_dialog_open()
    {
        var world = OpenKeys();
        var dialog = UI_Keys.Instance!;

        Rebind(world, KeyAction.Pause, Key.Q);
        Assert.Equal(Key.P, KeyBindings.Current.Of(KeyAction.Pause));
        Assert.Equal(LanguageManager.GetString("keyInUse"), dialog.txt_status.Content);

        // Escape belongs to Back, so it is refused for Mute, and while the dialog waits for a key
        // it must not act as the back key either.
        Rebind(world, KeyAction.Mute, Key.Escape);
        Assert.True(DialogWorld.IsOpen<UI_Keys>(), "Esc struck for a binding closed the dialog");
        Assert.Equal(Key.M, KeyBindings.Current.Of(KeyAction.Mute));

        Rebind(world, KeyAction.Mute, Key.LeftAlt);
        Assert.Equal(LanguageManager.GetString("keyNotBindable"), dialog.txt_status.Content);

        Rebind(world, KeyAction.Mute, Key.K);
        Assert.Equal(Key.K, KeyBindings.Current.Of(KeyAction.Mute));
        // An accepted key also clears the word left by the refusal before it.
        Assert.Equal(string.Empty, dialog.txt_status.Content);
        world.Tap(dialog, "btns/btn_reset");
        Assert.Equal(Key.M, KeyBindings.Current.Of(KeyAction.Mute));
    }

    [Fact]
    public void A_rebound_key_works_in_a_stage_the_old_one_does_not_and_the_cap_shows_it()
    {
        var battle = SkillBattle.Start();
        var host = battle.Host;
        var slot = UI_Main.Instance!.uiItem_ImmediateSkillBar.item_list[0]!;
        var cap = ChildLookup.Get<Text>(slot.Transform, "obj_keyCap/txt_key");
        Assert.Equal("1", cap.Content);

        Assert.True(KeyBindings.Current.TryBind(KeyAction.Pause, Key.K, out _));
        Assert.True(KeyBindings.Current.TryBind(KeyAction.Immediate1, Key.Alpha9, out _));
        // No frame is stepped between the binding and this read, so the cap has to change with the
        // binding itself.
        Assert.Equal("9", cap.Content);

        // The old key is tried first: once K has opened the pause screen, a P that still worked
        // could not be told apart.
        host.Strike(Key.P);
        host.Step(2);
        Assert.False(UI_Pause.Instance is { UIState: UIState.Show }, "the old key still pauses");
        host.Strike(Key.K);
        host.Step(2);
        Assert.True(UI_Pause.Instance is { UIState: UIState.Show }, "the new key does not pause");
    }
}
