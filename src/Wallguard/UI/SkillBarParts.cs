namespace Wallguard.UI;

/// <summary>The parts of a skill bar <see cref="UIItem_SkillBar"/>: the key cap of each slot, by slot (none past the keys).</summary>
public sealed record SkillBarParts(IReadOnlyList<KeyCap?> caps);
