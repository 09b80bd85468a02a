using Wallguard.Core;

namespace Wallguard.Skills;

/// <summary>What grows when a skill reaches level 2 and by how much, then at level 3, as the upgrade button previews it.</summary>
public readonly record struct LevelTips(Eu_TextID Text2, string Value2, Eu_TextID Text3, string Value3);
