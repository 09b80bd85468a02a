namespace Wallguard.Engine.Input;

/// <summary>The keyboard keys the game reacts to, and the mouse's right button, which is read like a key.</summary>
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

    /// <summary>The digit keys of the main keyboard (the number pad's are not read).</summary>
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    Alpha5,
    Q,
    W,
    E,
    R,
    T,

    /// <summary>Steps the game's speed.</summary>
    F,

    /// <summary>The mouse's right button: never the finger (only the left button is), read as a key.</summary>
    RightButton,

    // Keys the game does not use until a player binds one of its actions to them.
    Alpha0,
    Alpha6,
    Alpha7,
    Alpha8,
    Alpha9,
    A,
    B,
    C,
    D,
    G,
    H,
    I,
    J,
    K,
    L,
    N,
    O,
    S,
    U,
    V,
    X,
    Y,
    Z,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    Tab,
    Backspace,
    Count,
}
