using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>
/// The game's keys, all in one table (<see cref="KeyShortcuts"/> acts on them, the slots' and the pause
/// button's key caps are labelled from it):
/// Esc goes back (the topmost dialog's close button or backdrop; the pause screen goes on; an aim is given up;
/// during a stage it pauses); P and Space pause and go on; 1–5 tap the immediate bar's shown slots and Q W E R T
/// press the aimed bar's, counted from each bar's first shown slot, as the slots' caps say (the aim then follows the pointer: a left click or the same key casts, the right button
/// or Esc gives it up); M mutes; F11 and Alt+Enter switch fullscreen.
/// </summary>
public static class KeyMap
{
    public const Key Back = Key.Escape;

    public const Key Mute = Key.M;

    public const Key Fullscreen = Key.F11;

    /// <summary>Gives an aim up.</summary>
    public const Key CancelAim = Key.RightButton;

    /// <summary>Pause during a stage, go on from the pause screen.</summary>
    public static readonly Key[] Pause = { Key.P, Key.Space };

    /// <summary>The immediate bar's shown slots, from the first shown one.</summary>
    public static readonly Key[] ImmediateSlots = { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5 };

    /// <summary>The aimed bar's shown slots, from the first shown one.</summary>
    public static readonly Key[] AppointedSlots = { Key.Q, Key.W, Key.E, Key.R, Key.T };

    /// <summary>The key of the shown slot at place <paramref name="slot"/> on the bar of <paramref name="fireType"/>; none past the keys.</summary>
    public static Key? SlotKey(Eu_SkillFireType fireType, int slot)
    {
        var keys = fireType == Eu_SkillFireType.Immediate ? ImmediateSlots : AppointedSlots;
        return slot >= 0 && slot < keys.Length ? keys[slot] : null;
    }

    /// <summary>The text on a key's cap: what is printed on the keyboard.</summary>
    public static string CapText(Key key) => key switch
    {
        Key.Alpha1 => "1",
        Key.Alpha2 => "2",
        Key.Alpha3 => "3",
        Key.Alpha4 => "4",
        Key.Alpha5 => "5",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
