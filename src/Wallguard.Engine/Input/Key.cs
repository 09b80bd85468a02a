namespace Wallguard.Engine.Input;

/// <summary>The keyboard keys the game reacts to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    F11,
    F12,
    LeftAlt,
    RightAlt,
    P,

    /// <summary>Mutes and unmutes the sound.</summary>
    M,
    Count,
}
