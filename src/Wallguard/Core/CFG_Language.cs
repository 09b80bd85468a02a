using Wallguard.Config;

namespace Wallguard.Core;

/// <summary>The text table, packaged as "CFG/CFG_Language": every player-facing text in three languages.</summary>
public sealed class CFG_Language
{
    public const string ResourcePath = "CFG/CFG_Language";

    public List<CFG_Language_Data> dataList = new();

    /// <summary>Loads the packaged table; a missing or unreadable file stops the start-up.</summary>
    public static CFG_Language Load() => ConfigTableLoader.Load<CFG_Language>(ResourcePath);
}
