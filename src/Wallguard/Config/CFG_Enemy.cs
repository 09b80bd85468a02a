namespace Wallguard.Config;

/// <summary>The enemy table, packaged as "CFG/CFG_Enemy": one record per kind.</summary>
public sealed class CFG_Enemy
{
    public const string ResourcePath = "CFG/CFG_Enemy";

    public List<CFG_Enemy_Data> dataList = new();

    /// <summary>Loads the packaged table; a missing or unreadable file stops the start-up.</summary>
    public static CFG_Enemy Load() => ConfigTableLoader.Load<CFG_Enemy>(ResourcePath);
}
