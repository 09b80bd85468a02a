namespace Wallguard.Skills;

/// <summary>
/// The sounds of a skill, by the bank's names: its cast (an aimed one when released), its hit on an enemy,
/// one stroke of its work (a flame, a missile, a slash, a burst) and the loop heard while it works. None where
/// another sound covers the moment.
/// </summary>
public readonly record struct SkillCues(string? Cast, string? Hit = null, string? Stroke = null, string? Running = null);
