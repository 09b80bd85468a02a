namespace Wallguard.Engine.Platform;

/// <summary>Why a data folder's lock could not be taken.</summary>
public enum FolderLockFault
{
    None,

    /// <summary>Another program holds the folder.</summary>
    InUse,

    /// <summary>The folder itself stands in the way: it cannot be opened, or its lock file cannot be made or written.</summary>
    Unusable,
}
