namespace Wallguard.UI;

/// <summary>What a key of the game does; each has one key, which the player may bind anew.</summary>
public enum KeyAction
{
    Back,
    Pause,

    /// <summary>The pause's second key.</summary>
    PauseToo,
    Immediate1,
    Immediate2,
    Immediate3,
    Immediate4,
    Immediate5,
    Aimed1,
    Aimed2,
    Aimed3,
    Aimed4,
    Aimed5,
    Mute,
    GameSpeed,
    Fullscreen,
}
