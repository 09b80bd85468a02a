using System.Collections.Immutable;
using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>
/// The game's keys, all in one table, as the player has bound them (<see cref="KeyBindings"/>; the defaults
/// below). <see cref="KeyShortcuts"/> acts on them, and the slots' and the pause button's key caps show them:
/// Esc goes back (the topmost dialog's close button or backdrop; the pause screen goes on; an aim is given up;
/// during a stage it pauses); P and Space pause and go on; 1–5 tap the immediate bar's shown slots and Q W E R T
/// press the aimed bar's, counted from each bar's first shown slot, as the slots' caps say (the aim then follows the
/// pointer: a left click or the same key casts, the right button or Esc gives it up); M mutes; F steps the game's
/// speed; F11 and Alt+Enter switch fullscreen.
/// </summary>
public static class KeyMap
{
    public static Key Back => KeyBindings.Current.Of(KeyAction.Back);

    public static Key Mute => KeyBindings.Current.Of(KeyAction.Mute);

    /// <summary>Steps the game's speed through the offered ones.</summary>
    public static Key GameSpeed => KeyBindings.Current.Of(KeyAction.GameSpeed);

    /// <summary>Alt+Enter switches fullscreen too, whatever this key is.</summary>
    public static Key Fullscreen => KeyBindings.Current.Of(KeyAction.Fullscreen);

    /// <summary>Gives an aim up.</summary>
    public const Key CancelAim = Key.RightButton;

    /// <summary>Pause during a stage, go on from the pause screen.</summary>
    public static ImmutableArray<Key> Pause => KeyBindings.Current.PauseKeys;

    /// <summary>The immediate bar's shown slots, from the first shown one.</summary>
    public static ImmutableArray<Key> ImmediateSlots => KeyBindings.Current.ImmediateKeys;

    /// <summary>The aimed bar's shown slots, from the first shown one.</summary>
    public static ImmutableArray<Key> AppointedSlots => KeyBindings.Current.AimedKeys;

    /// <summary>The action of the shown slot at place <paramref name="slot"/> on the bar of <paramref name="fireType"/>; none past the keys.</summary>
    public static KeyAction? SlotAction(Eu_SkillFireType fireType, int slot)
    {
        var first = fireType == Eu_SkillFireType.Immediate ? KeyAction.Immediate1 : KeyAction.Aimed1;
        return slot >= 0 && slot < 5 ? first + slot : null;
    }

    /// <summary>The text on a key's cap: what is printed on the keyboard.</summary>
    public static string CapText(Key key) => key switch
    {
        >= Key.Alpha1 and <= Key.Alpha5 => ((char)('1' + (key - Key.Alpha1))).ToString(),
        >= Key.Alpha6 and <= Key.Alpha9 => ((char)('6' + (key - Key.Alpha6))).ToString(),
        Key.Alpha0 => "0",
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        _ => key.ToString(),
    };
}
