namespace Wallguard.Tutorial;

/// <summary>One wave of a lesson: its enemies and how long they walk in before the lesson acts.</summary>
internal sealed class TeachWave
{
    public TeachWave(float walkInSeconds, TestTeach[] records)
    {
        Records = records;
        WalkIn = new WaitForSeconds(walkInSeconds);
    }

    /// <summary>Spawned together, in this order.</summary>
    public TestTeach[] Records { get; }

    public WaitForSeconds WalkIn { get; }
}
