namespace Wallguard.Tutorial;

/// <summary>
/// What the battle finger guide follows. The HUD's hint uses the enemy modes and the skill-slot rest; 2, 3 and
/// 5 are the appointed-skill and swipe demonstrations of the skill lessons.
/// </summary>
public enum FingerState
{
    /// <summary>Follows one given enemy and hides when it dies.</summary>
    OnEnemy = 0,

    /// <summary>Follows the enemy nearest the wall and moves on to the next one when it dies.</summary>
    OnEnemyAuto = 1,

    /// <summary>Rests on an immediate skill's slot; nothing moves it.</summary>
    OnImmediateSkill = 4,
}
