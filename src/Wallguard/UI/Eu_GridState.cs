namespace Wallguard.UI;

/// <summary>The state of an equip slot of the menu.</summary>
public enum Eu_GridState
{
    /// <summary>Open: takes a dragged skill, a click empties it.</summary>
    Normal = 0,

    /// <summary>The first closed slot: shows the lock.</summary>
    UnlockNext = 1,

    /// <summary>Further closed slots: hidden.</summary>
    Lock = 2,
}
