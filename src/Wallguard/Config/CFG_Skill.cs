namespace Wallguard.Config;

/// <summary>The skill table, packaged as "CFG/CFG_Skill": one record per skill.</summary>
public sealed class CFG_Skill
{
    public const string ResourcePath = "CFG/CFG_Skill";

    public List<CFG_Skill_Data> dataList = new();

    /// <summary>Loads the packaged table; a missing or unreadable file stops the start-up.</summary>
    public static CFG_Skill Load() => ConfigTableLoader.Load<CFG_Skill>(ResourcePath);
}
