namespace Wallguard.Tutorial;

/// <summary>
/// What the battle finger guide follows. The HUD's hint uses the enemy modes; the lessons use every mode: the
/// skill-slot rest, the aimed-skill demonstrations (from the slot to an enemy or a point) and the swipe.
/// </summary>
public enum FingerState
{
    /// <summary>Follows one given enemy and hides when it dies.</summary>
    OnEnemy = 0,

    /// <summary>Follows the enemy nearest the wall and moves on to the next one when it dies.</summary>
    OnEnemyAuto = 1,

    /// <summary>Slides from an aimed skill's slot to an enemy, again and again; a dead target gives way to a random enemy.</summary>
    OnAppoiontSkillEnemy = 2,

    /// <summary>Slides from an aimed skill's slot to a fixed field position, again and again.</summary>
    OnAppoiontSkillPos = 3,

    /// <summary>Rests on an immediate skill's slot; nothing moves it.</summary>
    OnImmediateSkill = 4,

    /// <summary>Acts out a finger-slash swipe from one enemy to another.</summary>
    TeachFingerSlash = 5,
}
