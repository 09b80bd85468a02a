namespace Wallguard.Config;

public sealed partial class SkillManager
{
    /// <summary>The next skill-level breakpoint: which skill, at which magic level, to which level (2 or 3).</summary>
    public sealed class NextUpgradeSkillInfo
    {
        public NextUpgradeSkillInfo(Eu_SkillName skillID, int magicLevel, int skillLevel)
        {
            this.skillID = skillID;
            this.magicLevel = magicLevel;
            this.skillLevel = skillLevel;
        }

        public readonly Eu_SkillName skillID;

        public readonly int magicLevel;

        public readonly int skillLevel;
    }
}
