namespace Wallguard.Tutorial;

/// <summary>The sub-steps of the lessons that teach a skill the player starts by a tap.</summary>
public enum Teach_LaserStep
{
    /// <summary>Offer the skill's slot.</summary>
    TeachClickSkill_Enter = 0,

    /// <summary>Wait for the player to start the skill.</summary>
    TeachClickSkill_Update = 1,

    /// <summary>The skill runs: show how to use it.</summary>
    TeachClickEnemy_Enter = 2,

    /// <summary>The demonstration runs by itself: wait for the skill to end.</summary>
    TeachClickEnemy_Update = 3,
}
