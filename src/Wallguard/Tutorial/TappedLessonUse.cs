namespace Wallguard.Tutorial;

/// <summary>How the hand shows a tapped skill's use while it runs.</summary>
public enum TappedLessonUse
{
    /// <summary>Hold and sweep across the field (a spray).</summary>
    Sweep = 0,

    /// <summary>Hold on the enemy nearest the wall (a beam).</summary>
    PointAtNearest = 1,

    /// <summary>One swipe through the enemies, shown once (a slash).</summary>
    Swipe = 2,
}
