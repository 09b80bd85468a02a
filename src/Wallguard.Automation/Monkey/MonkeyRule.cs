namespace Wallguard.Automation.Monkey;

/// <summary>The rules the exerciser holds the game to, checked after every frame.</summary>
public enum MonkeyRule
{
    /// <summary>No frame logs an exception.</summary>
    Exception,

    /// <summary>No stage starts while another runs.</summary>
    OneStageAtATime,

    /// <summary>Each press of the play button that the shown menu takes starts exactly one stage, and nothing else starts one.</summary>
    OneStartPerPlayPress,

    /// <summary>A stage ends (won, lost or given up) at most once.</summary>
    OneEndPerStage,

    /// <summary>The saved stage number never goes down, also across restarts.</summary>
    LevelNeverDrops,

    /// <summary>The saved coins never go below 0, or below what the session started with when the save held fewer than 0.</summary>
    MoneyNeverNegative,

    /// <summary>The tower's MP never goes below 0: every cast is paid for by one MP that was there.</summary>
    MpNeverNegative,

    /// <summary>The time scale is 0 only while the pause screen is shown.</summary>
    TimeScaleOnlyWhilePaused,

    /// <summary>From any state, tapping what the screens offer leads back to the menu or to a running stage in time.</summary>
    SoftLock,
}
