namespace Wallguard.Skills;

/// <summary>How the autoplay bot works a skill once its slot is tapped or pressed.</summary>
public enum BotUse
{
    /// <summary>Tapped, it works by itself (bolts, missiles).</summary>
    Tap = 0,

    /// <summary>Tapped, then held on the field while it sprays or burns.</summary>
    HoldOnField = 1,

    /// <summary>Tapped, then swiped across the enemies.</summary>
    Swipe = 2,

    /// <summary>Aimed at the densest circle of enemies.</summary>
    AimCircle = 3,

    /// <summary>Aimed at the densest band across the lanes.</summary>
    AimBand = 4,

    /// <summary>Aimed along the densest line from the tower.</summary>
    AimLine = 5,
}
