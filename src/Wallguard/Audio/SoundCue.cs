namespace Wallguard.Audio;

/// <summary>The moments of the game that are heard; <see cref="CueTable"/> says with what.</summary>
public enum SoundCue
{
    /// <summary>The crossbow releases a volley.</summary>
    Volley,

    /// <summary>A coin of a reward lands on the money bar.</summary>
    CoinLanded,

    /// <summary>The money bar's count steps.</summary>
    CoinTick,

    /// <summary>A button is pressed.</summary>
    ButtonPress,

    DialogOpen,
    DialogClose,

    /// <summary>An attack or magic level is bought.</summary>
    UpgradeBought,

    /// <summary>Not enough coins, or no MP left.</summary>
    Refusal,

    /// <summary>A reward offer is granted.</summary>
    RewardClaimed,

    /// <summary>The battle begins: the horn.</summary>
    StageStart,

    Victory,
    Defeat,

    /// <summary>A lesson's hand comes into view.</summary>
    LessonHand,

    /// <summary>The wall takes a blow.</summary>
    WallHit,

    /// <summary>The wall falls.</summary>
    WallBreak,
}
