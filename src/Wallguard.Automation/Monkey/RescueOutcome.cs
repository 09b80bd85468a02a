namespace Wallguard.Automation.Monkey;

/// <summary>What the rescue check says after a frame.</summary>
public enum RescueOutcome
{
    /// <summary>No rescue runs.</summary>
    None,

    /// <summary>The game has been stuck long enough: a rescue starts with this frame.</summary>
    Started,

    /// <summary>A rescue runs and has not got there yet.</summary>
    Running,

    /// <summary>The rescue got back to the menu or a running stage.</summary>
    Rescued,

    /// <summary>The rescue ran out of time: the player is locked in.</summary>
    SoftLocked,
}
