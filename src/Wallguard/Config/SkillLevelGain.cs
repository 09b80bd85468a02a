using Wallguard.Core;

namespace Wallguard.Config;

/// <summary>
/// What a skill gains when it reaches a level: which skill, the level (2 or 3), what grows (the first field of
/// its parameters that changes) and by how much, in whole percent (rounded down).
/// </summary>
public sealed class SkillLevelGain
{
    public SkillLevelGain(Eu_SkillName skill, int level, Eu_TextID label, int percent)
    {
        Skill = skill;
        Level = level;
        Label = label;
        Percent = percent;
    }

    public Eu_SkillName Skill { get; }

    public int Level { get; }

    public Eu_TextID Label { get; }

    public int Percent { get; }
}
